using Vinto.Board;

namespace Vinto.Modes.TimeChallenge;

/// <summary>Time challenge's side of the boosters and the continue: the snapshot is a <see cref="TCMSave"/>.</summary>
public sealed partial class TCMGameManager
{
    protected override void ApplySnapshot(BoardOperation operation)
    {
        var record = CreateSaveGameObject();
        StopCascade();
        record.Apply(operation, operation == BoardOperation.RemoveRandomFour ? Draws.Begin() : null);
        SetScene(record);
    }
}
