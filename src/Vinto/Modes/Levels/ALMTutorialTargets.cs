using System.Globalization;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>
/// The example row of targets on the tutorial's first two pages, written with the targets of the level the player is
/// on when the tutorial opens, so that what it says to build matches the level under it.
/// </summary>
public sealed class ALMTutorialTargets : Component
{
    public const string BuildUpText = "build up to {0}";
    public const string BringDownText = "then bring the smallest down to {0}";

    /// <summary>The numbers on each page's three target circles, by page.</summary>
    public Text[][] numbers = [];
    /// <summary>Each page's caption under the circles, by page.</summary>
    public Text?[] captions = [];

    /// <summary>Writes the three targets; a page shows the targets reached and the current one, the rest as "?".</summary>
    public void Show(IReadOnlyList<int> targets)
    {
        if (targets.Count < 3) return;
        for (var page = 0; page < numbers.Length; page++)
            for (var k = 0; k < numbers[page].Length && k < targets.Count; k++)
                numbers[page][k].Value = k <= page ? targets[k].ToString(CultureInfo.InvariantCulture) : "?";
        if (captions.Length > 0) captions[0]?.LocalizedAs(BuildUpText, targets[0]);
        if (captions.Length > 1) captions[1]?.LocalizedAs(BringDownText, targets[1]);
    }
}
