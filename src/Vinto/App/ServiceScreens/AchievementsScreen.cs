using Vinto.Core;
using Vinto.Engine;
using Vinto.Services.GameServices;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// The achievements screen drawn over the game: every achievement, what earns it, and whether it is locked or
/// on which day it was unlocked, in the current language. Closed by its buttons or Back.
/// </summary>
public sealed partial class AchievementsScreen : PlatformScreen
{
    public const string Locked = "Locked";
    public const string UnlockedCount = "{0} of {1} unlocked";

    private readonly List<AchievementRow> _rows = [];
    private Text? _subtitle;

    protected override void Fill()
    {
        if (Platform is null) return;
        var unlocked = 0;
        foreach (var row in _rows)
        {
            var date = Platform.GetUnlockDate(row.Tier.Title);
            if (date is not null) unlocked++;
            row.Fill(date);
        }
        if (_subtitle is not null) _subtitle.Value = ScreenText.Format(UnlockedCount, unlocked, _rows.Count);
    }

    /// <summary>One achievement's row: its icon, title, requirement and state.</summary>
    private sealed class AchievementRow(AchievementTier tier, Image background, Image icon, Text requirement, Text state, RowLook look)
    {
        public AchievementTier Tier => tier;

        public void Fill(DateTimeOffset? unlocked)
        {
            var on = unlocked is not null;
            background.Color = on ? look.UnlockedBack : look.LockedBack;
            icon.Sprite = on ? look.UnlockedIcon : look.LockedIcon;
            icon.Color = on ? Color.White : look.LockedTint;
            requirement.Value = ScreenText.Format(tier.DescriptionKey, tier.Threshold);
            state.Value = unlocked is { } date ? ScreenText.Date(date) : Locked.Localize();
            state.Color = on ? look.UnlockedText : look.LockedText;
        }
    }

    /// <summary>The colours and icons of the two states.</summary>
    private sealed record RowLook(Color UnlockedBack, Color LockedBack, Sprite? UnlockedIcon, Sprite? LockedIcon, Color UnlockedText, Color LockedTint, Color LockedText);
}
