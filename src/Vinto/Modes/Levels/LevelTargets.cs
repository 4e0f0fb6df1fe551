using System.Globalization;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>
/// A level's three targets: which way a stage goes, when its target ends the level, and the target panel that shows each place done,
/// current or still to come. The scene builder fills the places' pictures (to come, current, done) and texts
/// (current, done).
/// </summary>
public sealed class LevelTargets
{
    public Image?[] targetNumber1Images = new Image?[3];
    public Image?[] targetNumber2Images = new Image?[3];
    public Image?[] targetNumber3Images = new Image?[2];
    public Text?[] targetNumber1Texts = new Text?[2];
    public Text?[] targetNumber2Texts = new Text?[2];
    public Text?[] targetNumber3Texts = new Text?[2];

    /// <summary>Odd stages build the biggest tile up to their target; the reverse stage brings the smallest one down.</summary>
    public static bool BuildsUp(int stage) => stage % 2 != 0;

    /// <summary>Whether the level ends when a building-up stage reaches its target, which leaves the level at this stage.</summary>
    public static bool FinishesLevel(int stageAfter, ALMLevel level) => stageAfter == level.targetNums.Length;

    /// <summary>Shows the three targets of the level for the stage: done, current and still to come.</summary>
    public void Show(int stage, ALMLevel level)
    {
        Reset();
        if (level.targetNums.Length < 3 || stage is < 1 or > 3) return;
        var numbers = level.targetNums.Select(t => t.targetNum.ToString(CultureInfo.InvariantCulture)).ToArray();
        (Image?[] Images, Text?[] Texts)[] places =
            [(targetNumber1Images, targetNumber1Texts), (targetNumber2Images, targetNumber2Texts), (targetNumber3Images, targetNumber3Texts)];
        for (var place = 1; place <= 3; place++)
        {
            var (images, texts) = places[place - 1];
            var (picture, text) = place < stage ? (2, 1) : place == stage ? (1, 0) : (0, -1);
            Enable(images, picture);
            if (text < 0) continue;
            Enable(texts, text);
            if (texts[text] is { } label) label.Value = numbers[place - 1];
        }
    }

    /// <summary>Hides every picture and text of the panel.</summary>
    public void Reset()
    {
        foreach (var graphics in new Graphic?[][] { targetNumber1Images, targetNumber2Images, targetNumber3Images, targetNumber1Texts, targetNumber2Texts, targetNumber3Texts })
            foreach (var graphic in graphics)
                if (graphic is not null) graphic.Enabled = false;
    }

    private static void Enable<T>(T?[] graphics, int index)
        where T : Graphic
    {
        if (index < graphics.Length && graphics[index] is { } graphic) graphic.Enabled = true;
    }
}
