/*
 * Builds the achievements card once and leaves it hidden, with its rows in their locked look.
 * Build sizes the card from the number of tiers, then BuildRow makes one row per tier and hands
 * the parts that change to an AchievementRow. Those rows and the subtitle stay in the screen's
 * fields, where Fill later writes the dates, colours and unlocked count it gets from the platform.
 * Positions are canvas units with Y growing upwards.
 */
using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Ui;
using Vinto.Ui.Art;
using Vinto.Ui.Type;

namespace Vinto.App.ServiceScreens;

/// <summary>The achievements card: a title, one row per achievement, kind by kind, and a close button; its fixed labels follow the language.</summary>
public sealed partial class AchievementsScreen
{
    public const string Title = "Achievements";
    /// <summary>
    /// FirstRowY is the centre of the first row, so that row's top edge lies at 1118, 10 below the
    /// subtitle's box. RowStep exceeds RowHeight by 4, the gap between rows.
    /// </summary>
    private const float CardTop = 1250, FirstRowY = 1089, RowHeight = 58, RowStep = 62;

    public static AchievementsScreen Build(GameHost host, SceneArt art)
    {
        var root = OverlayKit.Backdrop(host, "AchievementsScreen", art);
        var screen = root.AddComponent<AchievementsScreen>();
        // The card ends its padding below the last row.
        var bottom = FirstRowY - (AchievementTiers.All.Count - 1) * RowStep - RowHeight / 2 - PanelKit.Padding;
        // The card grows downwards from its fixed top. With ten tiers the last row would be
        // centred at 1089 - 9 * 62 = 531 and end at 502; the padding below that gives the bottom.
        var centre = new Vector2(BoardLayout.CanvasCentre.X, (CardTop + bottom) / 2);
        var card = OverlayKit.Card(root.Transform, centre, new Vector2(660, CardTop - bottom), art, Title, screen.Close).Transform;
        screen._subtitle = OverlayKit.RowLabel("Subtitle", card, new Vector2(centre.X, 1143), new Vector2(440, 30), "", TypeScale.Caption, art.PanelText.WithAlpha(0.6f), TextAlign.Center);

        var look = new RowLook(
            UnlockedBack: art.Button.WithAlpha(0.16f),
            LockedBack: art.SecondaryButton.WithAlpha(0.45f),
            UnlockedIcon: art.StarIcon ?? GameArt.Star,
            LockedIcon: GameArt.Lock,
            UnlockedText: art.Button,
            LockedTint: art.PanelText.WithAlpha(0.45f),
            // "Locked" reads at 4.5:1 on its row; the padlock beside it may stay dimmer.
            LockedText: art.PanelText.WithAlpha(0.7f));
        var tiers = AchievementTiers.All;
        for (var i = 0; i < tiers.Count; i++)
            screen._rows.Add(BuildRow(card, tiers[i], new Vector2(centre.X, FirstRowY - i * RowStep), art, look));

        root.SetActive(false);
        return screen;
    }

    private static AchievementRow BuildRow(Transform card, AchievementTier tier, Vector2 at, SceneArt art, RowLook look)
    {
        var background = UiKit.Box(tier.Title, card, at, new Vector2(600, RowHeight), look.LockedBack, 14);
        background.RaycastTarget = false;
        var row = background.Transform;
        var icon = UiKit.Box("Icon", row, at + new Vector2(-265, 0), new Vector2(36), look.LockedTint, 0, look.LockedIcon);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // The title is the platform's id of the achievement and the key of its name.
        OverlayKit.RowLabel("Title", row, at + new Vector2(-70, 12), new Vector2(330, 30), tier.Title, TypeScale.Body, art.PanelText, TextAlign.Left).Localized();
        var requirement = OverlayKit.RowLabel("Requirement", row, at + new Vector2(-70, -14), new Vector2(330, 24), "", TypeScale.Caption, art.PanelText.WithAlpha(0.6f), TextAlign.Left);
        // The box spans 105 to 285 right of the row's centre, 10 clear of the title's right edge
        // at 95. Fill replaces this text on each refresh.
        var state = OverlayKit.RowLabel("State", row, at + new Vector2(195, 0), new Vector2(180, RowHeight), AchievementsScreen.Locked, TypeScale.Caption, look.LockedText, TextAlign.Right);
        return new AchievementRow(tier, background, icon, requirement, state, look);
    }
}
