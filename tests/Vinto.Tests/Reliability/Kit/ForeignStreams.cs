namespace Vinto.Reliability;

/// <summary>
/// Well-formed or nearly well-formed NRBF streams that are not saved games: other classes and libraries, other root
/// records, objects that refer to themselves, long chains of objects, look-alike records with the right names and
/// wrong types, and arrays that declare billions of elements in a few bytes.
/// </summary>
public static class ForeignStreams
{
    private const string Game = "Vinto, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string Acme = "Acme.Lib, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly string[] SaveMembers =
    [
        "IsRemoveFiveTilesBoosterUsed", "TilePlaces", "Score", "CurrentLevel", "LevelSliderValue", "NextTileNumber",
        "OtherNextTileNumber", "TrashCoinCount", "TargetSlotRow", "TargetSlotCol", "Booster0LastUsedLevel",
        "Booster1LastUsedLevel", "Booster2LastUsedLevel",
    ];

    public const int Kinds = 9;

    public static byte[] Create(Random random) => (random.Next(Kinds)) switch
    {
        0 => ForeignClass(random),
        1 => StringRoot(random),
        2 => PrimitiveArrayRoot(random),
        3 => SelfReference(),
        4 => Chain(random.Next(2, 30_000)),
        5 => LookAlikeSave(random),
        6 => NullsArray(random),
        7 => SystemClassRoot(),
        _ => WrongRootId(random),
    };

    private static byte[] ForeignClass(Random random)
    {
        var count = random.Next(0, 6);
        var b = new NrbfBuilder().Prologue(Acme).B(5).I(1).S("Acme.Settings").I(count);
        for (var i = 0; i < count; i++) b.S($"Value{i}");
        for (var i = 0; i < count; i++) b.B(0);
        for (var i = 0; i < count; i++) b.B(8);
        b.I(2);
        for (var i = 0; i < count; i++) b.I(random.Next());
        return b.B(11).ToArray();
    }

    private static byte[] StringRoot(Random random) =>
        new NrbfBuilder().B(0).I(1, -1, 1, 0).B(6).I(1).S(new string('s', random.Next(0, 2000))).B(11).ToArray();

    /// <summary>A byte array root whose declared length may be far beyond the bytes that follow.</summary>
    private static byte[] PrimitiveArrayRoot(Random random)
    {
        var declared = random.Next(3) == 0 ? 2_000_000_000 : random.Next(0, 500);
        var b = new NrbfBuilder().B(0).I(1, -1, 1, 0).B(15).I(1).I(declared).B(2);
        for (var i = 0; i < Math.Min(declared, 500); i++) b.B((byte)i);
        return b.B(11).ToArray();
    }

    /// <summary>A "Save" whose only member refers back to the record itself.</summary>
    private static byte[] SelfReference() =>
        new NrbfBuilder().Prologue(Game).B(5).I(1).S("Save").I(1).S("TilePlaces").B(2).I(2).B(9).I(1).B(11).ToArray();

    /// <summary>Objects that each refer to the next, as deep as asked, ending in a null.</summary>
    public static byte[] Chain(int depth)
    {
        var b = new NrbfBuilder().Prologue(Game).B(5).I(1).S("Save").I(1).S("TilePlaces").B(2).I(2).B(9).I(3);
        for (var id = 3; id < depth + 3; id++)
            b.B(1).I(id).I(1).B(9).I(id + 1);
        return b.B(1).I(depth + 3).I(1).B(10).B(11).ToArray();
    }

    /// <summary>The members of a Classic record, by their right names, all held as strings.</summary>
    private static byte[] LookAlikeSave(Random random)
    {
        var b = new NrbfBuilder().Prologue(Game).B(5).I(1).S("Save").I(SaveMembers.Length);
        foreach (var name in SaveMembers) b.S(name);
        foreach (var _ in SaveMembers) b.B(1);
        b.I(2);
        var id = 3;
        foreach (var _ in SaveMembers) b.B(6).I(id++).S(random.Next(1000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return b.B(11).ToArray();
    }

    /// <summary>A board that is an array of objects declaring up to two billion elements, all given as one null run.</summary>
    private static byte[] NullsArray(Random random)
    {
        var declared = random.Next(2) == 0 ? 2_000_000_000 : random.Next(1, 1_000_000);
        var b = new NrbfBuilder().Prologue(Game).B(5).I(1).S("Save").I(1).S("TilePlaces").B(5).I(2).B(9).I(3);
        if (random.Next(2) == 0) b.B(16).I(3).I(declared);
        else b.B(7).I(3).B(0).I(1).I(declared).B(2);
        return b.B(14).I(declared).B(11).ToArray();
    }

    private static byte[] SystemClassRoot() =>
        new NrbfBuilder().B(0).I(1, -1, 1, 0).B(4).I(1).S("System.Collections.Generic.List`1[[System.Int32]]").I(2)
            .S("_size").S("_version").B(0, 0).B(8, 8).I(0, 0).B(11).ToArray();

    private static byte[] WrongRootId(Random random) =>
        new NrbfBuilder().B(0).I(random.Next(2, 100), -1, 1, 0).B(12).I(2).S(Game).B(5).I(1).S("Save").I(0).I(2).B(11).ToArray();
}
