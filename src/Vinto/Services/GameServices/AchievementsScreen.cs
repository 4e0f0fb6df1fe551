using Vinto.Engine;
using Vinto.Services.Ads;

namespace Vinto.Services.GameServices;

/// <summary>
/// The achievements screen drawn over the game: every achievement, what earns it, and whether it is locked or
/// on which day it was unlocked. Closed by its buttons or Back.
/// </summary>
public sealed partial class AchievementsScreen : ServiceOverlay
{
    public const string Locked = "Locked";

    private readonly List<AchievementRow> _rows = [];
    private Text? _subtitle;

    public void Open(IGameServicesPlatform platform)
    {
        var unlocked = 0;
        foreach (var row in _rows)
        {
            var date = platform.GetUnlockDate(row.Title);
            if (date is not null) unlocked++;
            row.Fill(date);
        }
        if (_subtitle is not null) _subtitle.Value = $"{unlocked} of {_rows.Count} unlocked";
        OpenOverlay();
    }

    public void Close() => CloseOverlay();

    protected override void OnBack() => Close();

    protected override void OnConfirm() => Close();

    /// <summary>One achievement's row: its icon, title, requirement and state.</summary>
    private sealed class AchievementRow(string title, Image background, Image icon, Text state, RowLook look)
    {
        public string Title => title;

        public void Fill(DateTimeOffset? unlocked)
        {
            var on = unlocked is not null;
            background.Color = on ? look.UnlockedBack : look.LockedBack;
            icon.Sprite = on ? look.UnlockedIcon : look.LockedIcon;
            icon.Color = on ? Color.White : look.LockedTint;
            state.Value = unlocked is { } date ? ScreenText.Date(date) : Locked;
            state.Color = on ? look.UnlockedText : look.LockedTint;
        }
    }

    /// <summary>The colours and icons of the two states.</summary>
    private sealed record RowLook(Color UnlockedBack, Color LockedBack, Sprite? UnlockedIcon, Sprite? LockedIcon, Color UnlockedText, Color LockedTint);
}
