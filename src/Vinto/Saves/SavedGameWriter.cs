namespace Vinto.Saves;

/// <summary>
/// Encodes a saved-game record as one MS-NRBF stream, laid out as the .NET BinaryFormatter lays out the same classes:
/// <list type="number">
/// <item>SerializationHeader (root 1, header −1, version 1.0); BinaryLibrary 2 with the library's full name.</item>
/// <item>ClassWithMembersAndTypes 1: the class name, the members in declaration order, their MemberTypeInfo, library 2;
/// then the values: bools as one byte, Int32 and Single as four bytes little-endian, every object as a
/// MemberReference.</item>
/// <item>The referred objects in order of first reference, ids 3, 4, ….
/// TilePlaces: BinaryArray, Rectangular, rank 2, lengths 4 and 4, Primitive Int32, 16 values row by row.
/// An Int32 array: ArraySinglePrimitive Int32.</item>
/// <item>A list of ALMTargetNum, as BinaryFormatter writes <c>List&lt;T&gt;</c> of a class of the game's library:
/// SystemClassWithMembersAndTypes "System.Collections.Generic.List`1[[ALMTargetNum, &lt;library&gt;]]" with the members
/// <c>_items</c> (BinaryType Class, ClassTypeInfo "ALMTargetNum[]" in library 2), <c>_size</c> and <c>_version</c>
/// (Primitive Int32); the values are a MemberReference to the item array, the count and 0. The item array is a
/// BinaryArray, Single, rank 1, length = the count (no spare capacity), element type Class "ALMTargetNum" in library 2,
/// holding a MemberReference per element (ArraySingleObject is only for arrays of System.Object). The elements follow
/// as objects of their own: the first as ClassWithMembersAndTypes "ALMTargetNum" (targetNum Int32, targetStatus
/// Boolean, library 2), the later ones as ClassWithId pointing at the first.</item>
/// <item>MessageEnd.</item>
/// </list>
/// Class names are the records' own names without a namespace ("Save", "ALMTargetNum"), so the file does not depend on
/// where the classes live in the code.
/// </summary>
public static class SavedGameWriter
{
    public static byte[] Encode<T>(T record, string libraryName)
        where T : class, ISavedRecord<T> => Encode(T.Schema, record, libraryName);

    /// <summary>Encodes the record; a record the file cannot hold is refused before anything is written.</summary>
    public static byte[] Encode(SaveSchema schema, object record, string libraryName)
    {
        if (SaveLibrary.Problem(libraryName) is { } badName) throw new ArgumentException(badName, nameof(libraryName));
        if (schema.Check(record) is { } problem) throw new ArgumentException($"{schema.ClassName} cannot be saved: {problem}", nameof(record));

        var stream = new SaveStreamBuilder(libraryName);
        stream.Header();
        stream.ClassRecord(schema, record);
        stream.ReferredObjects();
        return stream.End();
    }
}
