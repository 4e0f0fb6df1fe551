/*
 * Builds the bytes of one saved game in the NRBF format. The calls must come in the order Header,
 * ClassRecord, ReferredObjects, End, since each appends to the same writer. ClassRecord writes
 * primitive values in place but only references for boards, arrays and lists; Refer queues those
 * objects, and ReferredObjects writes them out until the queue is empty. The id counter, the queue
 * and the target class id last as long as the instance, so each stream needs a new builder. Values
 * are not validated here and must already satisfy SaveSchema.Check.
 */
using System.Formats.Nrbf;

namespace Vinto.Saves;

/// <summary>Writes the records of one saved-game stream, handing out object ids in order of first reference.</summary>
internal sealed class SaveStreamBuilder
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    /// <summary>
    /// Ids 1 and 2 are taken by the root and the library, so referred objects count up from 3.
    /// </summary>
    private const int FirstObjectId = 3;

    private readonly NrbfWriter _writer = new();
    private readonly string _libraryName;
    /// <summary>
    /// First in, first out, so objects are written in the order of their ids.
    /// </summary>
    private readonly Queue<(int Id, Pending Kind, object Value)> _pending = new();
    private int _nextId = FirstObjectId;
    /// <summary>
    /// Id of the first target written, whose record carries the class layout; 0 means none yet,
    /// which cannot clash with a real id as those start at 3.
    /// </summary>
    private int _targetClassId;

    public SaveStreamBuilder(string libraryName) => _libraryName = libraryName;

    private enum Pending { Grid, IntArray, TargetList, TargetItems, Target }

    public byte[] End()
    {
        _writer.Record(SerializationRecordType.MessageEnd);
        return _writer.ToArray();
    }

    public void Header()
    {
        _writer.Record(SerializationRecordType.SerializedStreamHeader);
        // The header holds the root id, the header id and the format's major and minor version, in
        // that order.
        _writer.Int32(RootId);
        _writer.Int32(-1);
        _writer.Int32(1);
        _writer.Int32(0);
        // The library must be defined before the class records that refer to it by id.
        _writer.Record(SerializationRecordType.BinaryLibrary);
        _writer.Int32(LibraryId);
        _writer.String(SaveLibrary.FullName(_libraryName));
    }

    public void ClassRecord(SaveSchema schema, object record)
    {
        _writer.Record(SerializationRecordType.ClassWithMembersAndTypes);
        _writer.Int32(RootId);
        _writer.String(schema.ClassName);
        _writer.Int32(schema.Members.Count);
        // The format groups all names, then all type tags, then the extra type details, so these
        // loops cannot be merged. All of them follow schema order, which is what matches a value
        // to its name.
        foreach (var member in schema.Members)
            _writer.String(member.Name);
        foreach (var member in schema.Members)
            _writer.Type(BinaryTypeOf(member.Kind));
        foreach (var member in schema.Members)
            AdditionalInfo(member.Kind);
        _writer.Int32(LibraryId);
        // References get their ids here: with a board and then a list of two targets, the board is
        // 3 and the list 4; later the list's array becomes 5 and its targets 6 and 7.
        foreach (var member in schema.Members)
            Value(member.Kind, member.GetValue(record));
    }

    public void ReferredObjects()
    {
        // Writing a list queues its array, and writing that array queues its targets, so the queue
        // grows while it drains. It ends because boards, integer arrays and targets queue nothing.
        while (_pending.TryDequeue(out var next))
        {
            switch (next.Kind)
            {
                case Pending.Grid: Grid(next.Id, (int[,])next.Value); break;
                case Pending.IntArray: IntArray(next.Id, (int[])next.Value); break;
                case Pending.TargetList: TargetList(next.Id, (List<SavedTarget>)next.Value); break;
                case Pending.TargetItems: TargetArray(next.Id, (List<SavedTarget>)next.Value); break;
                case Pending.Target: Target(next.Id, (SavedTarget)next.Value); break;
            }
        }
    }

    /// <summary>
    /// The tag chosen here decides which detail AdditionalInfo must write for the same kind, so the
    /// two have to change together. A board is tagged as a system class, named by its type, because
    /// the primitive array tag covers one-dimensional arrays only.
    /// </summary>
    private static NrbfBinaryType BinaryTypeOf(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.Int32Grid or SaveMemberKind.TargetNumList => NrbfBinaryType.SystemClass,
        SaveMemberKind.Int32Array => NrbfBinaryType.PrimitiveArray,
        _ => NrbfBinaryType.Primitive,
    };

    private void AdditionalInfo(SaveMemberKind kind)
    {
        switch (kind)
        {
            case SaveMemberKind.Boolean: _writer.Primitive(NrbfPrimitiveType.Boolean); break;
            case SaveMemberKind.Single: _writer.Primitive(NrbfPrimitiveType.Single); break;
            case SaveMemberKind.Int32 or SaveMemberKind.Int32Array: _writer.Primitive(NrbfPrimitiveType.Int32); break;
            case SaveMemberKind.Int32Grid: _writer.String(NrbfNames.GridType); break;
            case SaveMemberKind.TargetNumList: _writer.String(NrbfNames.TargetListType(_libraryName)); break;
        }
    }

    private void Value(SaveMemberKind kind, object value)
    {
        switch (kind)
        {
            case SaveMemberKind.Boolean: _writer.Bool((bool)value); break;
            case SaveMemberKind.Int32: _writer.Int32((int)value); break;
            case SaveMemberKind.Single: _writer.Single((float)value); break;
            case SaveMemberKind.Int32Grid: Refer(Pending.Grid, value); break;
            case SaveMemberKind.Int32Array: Refer(Pending.IntArray, value); break;
            case SaveMemberKind.TargetNumList: Refer(Pending.TargetList, value); break;
        }
    }

    private void Refer(Pending kind, object value)
    {
        // Each call takes a new id even for an object met before, so nothing is shared in the
        // stream and the reader's count per member holds.
        var id = _nextId++;
        _pending.Enqueue((id, kind, value));
        _writer.MemberReference(id);
    }

    private void Grid(int id, int[,] grid)
    {
        _writer.Record(SerializationRecordType.BinaryArray);
        _writer.Int32(id);
        _writer.Byte((byte)NrbfArrayType.Rectangular);
        _writer.Int32(2);
        // The size is a constant, not taken from the array: a smaller board would throw in the
        // loops below, and a larger one would lose cells.
        _writer.Int32(SaveLimits.GridSize);
        _writer.Int32(SaveLimits.GridSize);
        _writer.Type(NrbfBinaryType.Primitive);
        _writer.Primitive(NrbfPrimitiveType.Int32);
        // Row by row, the column changing fastest, as the format orders rectangular arrays: cell
        // [1, 2] is value 1 * 4 + 2 = 6, counted from 0.
        for (var row = 0; row < SaveLimits.GridSize; row++)
            for (var col = 0; col < SaveLimits.GridSize; col++)
                _writer.Int32(grid[row, col]);
    }

    private void IntArray(int id, int[] values)
    {
        _writer.Record(SerializationRecordType.ArraySinglePrimitive);
        _writer.Int32(id);
        _writer.Int32(values.Length);
        _writer.Primitive(NrbfPrimitiveType.Int32);
        foreach (var value in values)
            _writer.Int32(value);
    }

    private void TargetList(int id, List<SavedTarget> list)
    {
        _writer.Record(SerializationRecordType.SystemClassWithMembersAndTypes);
        _writer.Int32(id);
        _writer.String(NrbfNames.TargetListType(_libraryName));
        // The list is written as a class with three members: a reference to its item array, the
        // entry count and a version number.
        _writer.Int32(3);
        _writer.String(NrbfNames.Items);
        _writer.String(NrbfNames.Size);
        _writer.String(NrbfNames.Version);
        _writer.Type(NrbfBinaryType.Class);
        _writer.Type(NrbfBinaryType.Primitive);
        _writer.Type(NrbfBinaryType.Primitive);
        // Details follow the three type tags above: class name and library id for the array, then
        // Int32 for each of the two numbers.
        _writer.String(NrbfNames.TargetArray);
        _writer.Int32(LibraryId);
        _writer.Primitive(NrbfPrimitiveType.Int32);
        _writer.Primitive(NrbfPrimitiveType.Int32);
        // The same list object is queued again under another kind, this time to be written as the
        // array. That array gets exactly Count entries, with no spare capacity.
        Refer(Pending.TargetItems, list);
        _writer.Int32(list.Count);
        _writer.Int32(0);
    }

    private void TargetArray(int id, List<SavedTarget> list)
    {
        _writer.Record(SerializationRecordType.BinaryArray);
        _writer.Int32(id);
        _writer.Byte((byte)NrbfArrayType.Single);
        _writer.Int32(1);
        _writer.Int32(list.Count);
        _writer.Type(NrbfBinaryType.Class);
        _writer.String(NrbfNames.TargetClass);
        _writer.Int32(LibraryId);
        // Entries are references only; the targets follow later, in list order.
        foreach (var target in list)
            Refer(Pending.Target, target);
    }

    private void Target(int id, SavedTarget target)
    {
        // Only the first target spells out the class; later ones name that record's id and reuse
        // its layout. This works because the queue writes the first target before the others, and
        // it also spans several lists in one record.
        if (_targetClassId == 0)
        {
            _targetClassId = id;
            _writer.Record(SerializationRecordType.ClassWithMembersAndTypes);
            _writer.Int32(id);
            _writer.String(NrbfNames.TargetClass);
            _writer.Int32(2);
            _writer.String(NrbfNames.TargetNum);
            _writer.String(NrbfNames.TargetStatus);
            _writer.Type(NrbfBinaryType.Primitive);
            _writer.Type(NrbfBinaryType.Primitive);
            _writer.Primitive(NrbfPrimitiveType.Int32);
            _writer.Primitive(NrbfPrimitiveType.Boolean);
            _writer.Int32(LibraryId);
        }
        else
        {
            _writer.Record(SerializationRecordType.ClassWithId);
            _writer.Int32(id);
            _writer.Int32(_targetClassId);
        }
        // Both branches end with the values, in the order in which the layout names them.
        _writer.Int32(target.TargetNum);
        _writer.Bool(target.TargetStatus);
    }
}
