using Vinto.Engine;

namespace Vinto.Ui.Type;

/// <summary>A size of the type scale in one of the two weights.</summary>
public readonly record struct TypeStyle(float Size, FontWeight Weight)
{
    public TypeStyle Bold => this with { Weight = FontWeight.Bold };
    public TypeStyle Regular => this with { Weight = FontWeight.Regular };
}
