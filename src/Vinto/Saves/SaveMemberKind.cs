namespace Vinto.Saves;

/// <summary>The kinds of value a saved-game record holds, each with one fixed encoding.</summary>
public enum SaveMemberKind
{
    Boolean,
    Int32,
    Single,
    /// <summary>The 4 by 4 board, [row, column].</summary>
    Int32Grid,
    Int32Array,
    /// <summary>A list of level targets (<c>ALMTargetNum</c>).</summary>
    TargetNumList,
}
