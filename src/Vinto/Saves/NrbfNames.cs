/*
 * Keeps the exact type and member names of the stream in one place and builds the one name that
 * depends on the library.
 */
namespace Vinto.Saves;

/// <summary>Type and member names that saved-game streams use besides the records' own.</summary>
internal static class NrbfNames
{
    public const string GridType = "System.Int32[,]";
    public const string ListDefinition = "System.Collections.Generic.List`1";
    public const string TargetClass = "ALMTargetNum";
    public const string TargetArray = TargetClass + "[]";
    /// <summary>
    /// SaveJson uses this name and the next as JSON keys too, so changing them changes both forms.
    /// </summary>
    public const string TargetNum = "targetNum";
    public const string TargetStatus = "targetStatus";
    public const string Items = "_items";
    public const string Size = "_size";
    public const string Version = "_version";

    /// <summary>
    /// The inner brackets enclose the element type with its library, whose comma would otherwise
    /// separate two type arguments.
    /// </summary>
    public static string TargetListType(string libraryName) =>
        $"{ListDefinition}[[{TargetClass}, {SaveLibrary.FullName(libraryName)}]]";
}
