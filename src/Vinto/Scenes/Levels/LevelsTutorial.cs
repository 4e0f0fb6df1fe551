using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes.Levels;

/// <summary>The three tutorial pages of Level mode over the board; the third shows the safe opening.</summary>
public static class LevelsTutorial
{
    /// <summary>Each page's paragraphs; a paragraph is the texts of its pieces, one after the other, wrapped to the page.</summary>
    private static readonly (string Title, string[][] Paragraphs, string Button)[] Pages =
    [
        ("Level mode", [["Every level has three targets."], ["First build up: merge tiles until", "your biggest tile reaches the first target."]], "Next"),
        ("The reverse stage", [["Then merges lower the number:", "bring your smallest tile down to the second", "target, and build up again to the third."], ["Grey locked slots never move or merge."]], "Next"),
        ("Open the safe", [["Reach all three targets", "to open the safe and collect its coins."]], "Let's play"),
    ];

    public static void Build(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var overlay = UiKit.Box("ALMTutorialPanel", root, centre, BoardLayout.Canvas, art.Overlay);
        var targets = overlay.AddComponent<ALMTutorialTargets>();
        targets.numbers = new Text[2][];
        targets.captions = new Text?[2];
        Action[] next = [almgm.OpenALMTutorialSecondPage, almgm.OpenALMTutorialThirdPage, almgm.CompleteALMTutorialPage];
        // The pages lie over the board, like every panel of a mode.
        centre = BoardLayout.BoardCentre;
        for (var i = 0; i < Pages.Length; i++)
        {
            var (title, paragraphs, button) = Pages[i];
            var page = PanelKit.Build($"Page{i + 1}", overlay.Transform, centre, new Vector2(PanelKit.Width, PanelKit.BoardPanelHeight), art, title, titleColor: art.Button);
            var text = UiKit.Label("Text", page.Transform, centre + new Vector2(0, 160), new Vector2(PanelKit.RowSize(page).X, 200), "", TypeScale.Body, art.PanelText);
            text.AddComponent<ParagraphText>().compose = () =>
                string.Join("\n", paragraphs.Select(pieces => string.Join(" ", pieces.Select(piece => piece.Localize()))));
            if (i == 2)
            {
                var safe = UiKit.Node("SafeOpeningAnimationForTutorial", page.Transform, centre + new Vector2(0, -30), new Vector2(260));
                LevelsSafe.Build(safe.Transform, almgm, centre + new Vector2(0, -30), 230);
                almgm.safeOpeningAnimationForTutorial = safe;
            }
            else
            {
                (targets.numbers[i], targets.captions[i]) = Example(page.Transform, art, centre + new Vector2(0, -40), i);
            }
            PanelKit.Button(page, "Button", PanelKit.LastRow(page), button, art, next[i]);
            almgm.ALMTutarialPages[i] = page.GameObject;
            page.GameObject.SetActive(false);
        }
        almgm.ALMTutorialPanel = overlay.GameObject;
        PanelKeys.On(overlay.GameObject, almgm.CompleteALMTutorialPage);
        overlay.GameObject.SetActive(false);
    }

    /// <summary>
    /// A row of the three targets as the target panel shows them in stage 1 (page 1) or stage 2 (page 2); the numbers
    /// and the caption are written when the tutorial opens, from the level the player is on.
    /// </summary>
    private static (Text[] Numbers, Text Caption) Example(Transform page, SceneArt art, Vector2 at, int pageIndex)
    {
        var labels = new Text[3];
        for (var k = 0; k < 3; k++)
        {
            var position = at + new Vector2((k - 1) * 150, 0);
            var done = k < pageIndex;
            var current = k == pageIndex;
            var face = done ? Color.FromHex("#4FB477") : current ? art.Button : art.SecondaryButton;
            var circle = UiKit.Box($"Target{k + 1}", page, position, new Vector2(current ? 110 : 92), face, current ? 55 : 46);
            circle.RaycastTarget = false;
            labels[k] = UiKit.Label("Number", circle.Transform, position, new Vector2(90, 60), "?", current ? TypeScale.Title : TypeScale.Heading, current ? art.ButtonText : Color.White);
        }
        var caption = UiKit.Label("TargetsCaption", page, at - new Vector2(0, 110), new Vector2(580, 34), "", TypeScale.Body, art.PanelText.WithAlpha(0.7f));
        return (labels, caption);
    }
}
