using Vinto.Saves;

namespace Vinto.Tests.Saves;

/// <summary>The shared board part of the three records reads and writes each record's own field of the same name.</summary>
public sealed class SavedBoardTests
{
    public static TheoryData<string> Records => ["Save", "TCMSave", "ALMSave"];

    private static ISavedBoard Record(string name) => name switch
    {
        "Save" => SaveRecords.Save(),
        "TCMSave" => SaveRecords.TcmSave(),
        _ => SaveRecords.AlmSave(),
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_member_is_the_field_of_its_name(string name)
    {
        var record = Record(name);
        var members = typeof(ISavedBoard).GetProperties();
        foreach (var member in members)
        {
            var field = record.GetType().GetField(member.Name) ?? throw new InvalidOperationException($"{name} has no field {member.Name}");
            Assert.Equal(field.GetValue(record), member.GetValue(record));
            // A write lands in the same field, and in no other.
            var written = member.PropertyType == typeof(int) ? (object)(-7) : new int[4, 4];
            var before = record.GetType().GetFields().Where(f => f != field).Select(f => f.GetValue(record)).ToList();
            member.SetValue(record, written);
            Assert.Equal(written, field.GetValue(record));
            Assert.Equal(before, record.GetType().GetFields().Where(f => f != field).Select(f => f.GetValue(record)).ToList());
        }
    }
}
