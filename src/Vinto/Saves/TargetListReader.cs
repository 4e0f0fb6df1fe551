/*
 * Turns one decoded NRBF list into SavedTarget values and refuses a shape that differs from the
 * expected one. Read checks from the outside in: the list record, its members, the item array, and
 * then each element through ReadTarget. A mismatch is thrown as a SavedGameFormatException built
 * by Fail. ObjectCount is a by-product of Read, so it has a meaning only after Read has returned.
 */
using System.Formats.Nrbf;

namespace Vinto.Saves;

/// <summary>Reads a decoded <c>List&lt;ALMTargetNum&gt;</c>: the list record, its item array and the elements.</summary>
internal sealed class TargetListReader
{
    private readonly string _name;

    public TargetListReader(string name) => _name = name;

    /// <summary>The objects beyond the list itself: the item array and each element.</summary>
    public int ObjectCount { get; private set; }

    public List<SavedTarget> Read(object? raw)
    {
        if (raw is not ClassRecord list || list.RecordType != SerializationRecordType.SystemClassWithMembersAndTypes || !IsTargetList(list.TypeName))
            throw Fail($"is {SaveRecordReader.Describe(raw)}, not a List<{NrbfNames.TargetClass}>");
        // The count of three together with the three names rules out extra members as well as
        // missing ones.
        if (list.MemberNames.Count() != 3 || !list.HasMember(NrbfNames.Items) || !list.HasMember(NrbfNames.Size) || !list.HasMember(NrbfNames.Version))
            throw Fail($"has the members {string.Join(", ", list.MemberNames)}, not {NrbfNames.Items}, {NrbfNames.Size}, {NrbfNames.Version}");
        // The version only has to be an integer; its value is not used.
        if (list.GetRawValue(NrbfNames.Size) is not int size || list.GetRawValue(NrbfNames.Version) is not int)
            throw Fail($"has a {NrbfNames.Size} or {NrbfNames.Version} that is not a 32-bit integer");
        if (list.GetRawValue(NrbfNames.Items) is not SZArrayRecord<SerializationRecord> items || !IsTargetArray(items.TypeName))
            throw Fail($"has items that are not an array of {NrbfNames.TargetClass}");
        // The declared length is tested before GetArray allocates, so a small file cannot ask for
        // a huge array.
        if (items.Length > SaveLimits.MaxTargetCount)
            throw Fail($"declares {items.Length} items, more than {SaveLimits.MaxTargetCount}");
        // The array may have spare capacity: size 3 with room for 4 passes, size 5 with room for 4
        // fails.
        if (size < 0 || size > items.Length)
            throw Fail($"has a size of {size} with room for {items.Length}");

        // Starts at one for the item array, and each element read adds one: three targets give 4.
        // Empty spare slots are not counted.
        ObjectCount = 1;
        // Nulls are allowed because spare capacity is stored as null; a null inside the size is
        // still refused by ReadTarget.
        var elements = items.GetArray(allowNulls: true);
        var targets = new List<SavedTarget>(size);
        for (var i = 0; i < elements.Length; i++)
        {
            if (i >= size)
            {
                if (elements[i] is not null) throw Fail($"holds an item at {i}, beyond its size {size}");
                continue;
            }
            targets.Add(ReadTarget(i, elements[i]));
            ObjectCount++;
        }
        return targets;
    }

    private SavedTarget ReadTarget(int index, SerializationRecord? raw)
    {
        if (raw is not ClassRecord target || target.TypeName.FullName != NrbfNames.TargetClass)
            throw Fail($"holds {SaveRecordReader.Describe(raw)} at {index}, not an {NrbfNames.TargetClass}");
        if (target.MemberNames.Count() != 2 || !target.HasMember(NrbfNames.TargetNum) || !target.HasMember(NrbfNames.TargetStatus))
            throw Fail($"holds an {NrbfNames.TargetClass} at {index} with the members {string.Join(", ", target.MemberNames)}");
        if (target.GetRawValue(NrbfNames.TargetNum) is not int number || target.GetRawValue(NrbfNames.TargetStatus) is not bool status)
            throw Fail($"holds an {NrbfNames.TargetClass} at {index} whose members are not an integer and a bool");
        return new SavedTarget(number, status);
    }

    /// <summary>
    /// Compares full names, which carry no assembly name, so the library is not checked here.
    /// </summary>
    private static bool IsTargetList(System.Reflection.Metadata.TypeName type) =>
        type.IsConstructedGenericType &&
        type.GetGenericTypeDefinition().FullName == NrbfNames.ListDefinition &&
        type.GetGenericArguments() is [var element] && element.FullName == NrbfNames.TargetClass;

    private static bool IsTargetArray(System.Reflection.Metadata.TypeName type) =>
        type.IsSZArray && type.GetElementType().FullName == NrbfNames.TargetClass;

    private SavedGameFormatException Fail(string what) => new($"{_name} {what}");
}
