namespace Vinto.Engine;

/// <summary>Positions and sizes its children once per frame, before drawing.</summary>
public interface ILayoutGroup
{
    void ApplyLayout();
}
