/*
 * Lays out the daily-challenge panel once and leaves it hidden, handing every changing part to a
 * DailyChallengePanel component. The component is added to the frame early because the close
 * button, the keys and Play all call its methods. Build then works down from the title, placing
 * fixed captions and storing the texts and day rows in the component's fields. The caller keeps
 * the returned component and opens the panel through it.
 */
using System.Globalization;
using System.Numerics;
using Vinto.App.DailyChallenge;
using Vinto.App.Keys;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The main menu's daily-challenge panel: the day, the streak, today's best, the best days and Play.</summary>
public static class MainMenuDailyChallengePanel
{
    /// <summary>
    /// A step of 48 under a height of 44 leaves 4 units between neighbouring day rows.
    /// </summary>
    private const float RowHeight = 44, RowStep = 48;

    public static DailyChallengePanel Build(Transform front, SceneArt art)
    {
        // Over the menu's rows under the logo but the last: its bottom edge lies between the last two.
        var centre = new Vector2(360, 500);
        var frame = PanelKit.Build("DailyChallengePanel", front, centre, new Vector2(PanelKit.Width, 760), art, "Daily challenge", titleColor: art.Button);
        frame.title!.Localized();
        var panel = frame.AddComponent<DailyChallengePanel>();
        PanelKit.AddClose(frame, art, panel.Close);
        PanelKeys.On(frame.GameObject, panel.Close);
        var width = PanelKit.RowSize(frame).X;
        var left = centre.X - width / 2;
        var y = PanelKit.BodyTop(frame) - 20;
        panel.dayText = UiKit.Label("Day", frame.Transform, new Vector2(centre.X, y), new Vector2(width, 40), "", TypeScale.Body, art.PanelText.WithAlpha(0.75f));

        // Adds a localized caption at the left edge and returns only the value text beside it.
        // Positions are label centres: 380 wide at left + 190 starts exactly at left, and 170 wide
        // at left + width - 85 ends at the right edge.
        Text Row(string caption, float at)
        {
            UiKit.Label(caption, frame.Transform, new Vector2(left + 190, at), new Vector2(380, 40), caption, TypeScale.Body, art.PanelText, TextAlign.Left).Localized();
            return UiKit.Label(caption + "Value", frame.Transform, new Vector2(left + width - 85, at), new Vector2(170, 40), "0", TypeScale.Body.Bold, art.PanelText, TextAlign.Right);
        }
        panel.streakText = Row("Streak", y - 56);
        panel.longestStreakText = Row("Longest streak", y - 104);
        panel.todaysBestText = Row("Today's best", y - 152);

        var header = y - 212;
        UiKit.Label("BestDays", frame.Transform, new Vector2(centre.X, header), new Vector2(width, 40), "Best days", TypeScale.Body.Bold, art.Button).Localized();
        for (var i = 0; i < DailyChallengePanel.DaysShown; i++)
        {
            // Children of a row still take canvas positions, not offsets from the row, so each
            // label repeats at.Y.
            var at = new Vector2(centre.X, header - 52 - i * RowStep);
            var row = UiKit.Box($"Day{i + 1}", frame.Transform, at, new Vector2(width, RowHeight), art.SecondaryButton.WithAlpha(0.55f), 14);
            row.RaycastTarget = false;
            UiKit.Label("Place", row.Transform, new Vector2(left + 30, at.Y), new Vector2(40, RowHeight), (i + 1).ToString(CultureInfo.InvariantCulture), TypeScale.Body.Bold, art.Button);
            panel.dayDates[i] = UiKit.Label("Date", row.Transform, new Vector2(left + 170, at.Y), new Vector2(220, RowHeight), "", TypeScale.Body, art.PanelText, TextAlign.Left);
            panel.dayScores[i] = UiKit.Label("Score", row.Transform, new Vector2(left + width - 100, at.Y), new Vector2(180, RowHeight), "", TypeScale.Body.Bold, art.PanelText, TextAlign.Right);
            panel.dayRows[i] = row.GameObject;
        }
        // Sits at the height of the third day row (header - 148), sharing its space with the list.
        panel.noDaysText = UiKit.Label("NoDays", frame.Transform, new Vector2(centre.X, header - 52 - 2 * RowStep), new Vector2(width, 40), "No days played yet", TypeScale.Body, art.PanelText.WithAlpha(0.6f)).Localized().GameObject;

        PanelKit.Button(frame, "PlayDaily", PanelKit.LastRow(frame), "Play", art, panel.Play).Localized();
        frame.GameObject.SetActive(false);
        return panel;
    }
}
