/*
 * Builds a hidden panel with a dropdown of distribution methods and two buttons that call the
 * panel's script, plus a separate key object that holds the script so that it can open the panel.
 * OptionList makes the dropdown's list, which starts hidden inside the panel. The manager's
 * front-panel layer has to be set before Build runs, or the panel lands directly under the root.
 */
using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>
/// The developer's test panel of the Classic scene, hidden in the manager's front-panel layer, and the key that
/// opens it when the settings allow. Its texts are for developers and stay in English.
/// </summary>
public static class TestPanel
{
    private const float RowHeight = 70;

    public static TestPanelScript Build(Transform root, GameManager gm, SceneArt art)
    {
        var centre = BoardLayout.BoardCentre;
        var box = PanelKit.Build("TestPanel", gm.PanelView.frontPanels?.Transform ?? root, centre, new Vector2(PanelKit.Width, 640), art, "Test panel");
        // Hidden before its script exists, so the script wakes when the panel first opens.
        box.GameObject.SetActive(false);
        var parent = box.Transform;

        UiKit.Label("DistributionCaption", parent, centre + new Vector2(0, 185), new Vector2(480, 44), "distributionMethod", TypeScale.Body, art.PanelText);
        // The caption starts empty and its click handler does nothing; the Dropdown added next
        // takes over both.
        var dropdownButton = UiKit.TextButton("DistributionDropdown", parent, centre + new Vector2(0, 120), PanelKit.RowSize(box), "", art.SecondaryButton, art.PanelText, () => { });
        var dropdown = dropdownButton.AddComponent<Dropdown>();
        dropdownButton.AddListener(dropdown.Toggle);
        dropdown.captionText = dropdownButton.GetComponentInChildren<Text>(includeInactive: true);
        UiKit.Label("DistributionNote", parent, centre + new Vector2(0, 60), new Vector2(480, 36), "Stored only: play always draws by the first rule", TypeScale.Caption, art.PanelText.WithAlpha(0.7f));

        var script = box.AddComponent<TestPanelScript>();
        script.distributionDropdown = dropdown;
        PanelKit.AddClose(box, art, script.Close);
        PanelKit.Button(box, "TutorialModeButton", centre.Y - 60, "Tutorial mode", art, script.SetTutorialMode, primary: false);
        PanelKit.Button(box, "GameOverButton", centre.Y - 60 - PanelKit.RowStep, "Game over", art, script.ShowGameOverScreen, primary: false);
        // The list's centre is fixed, so its top depends on the number of options. With two, the
        // list is 160 high and begins 84 - 80 = 4 units below the button; with three it is 230
        // high and reaches 31 units up over the button.
        dropdown.list = OptionList(parent, centre + new Vector2(0, 120 - PanelKit.ButtonHeight / 2 - RowHeight - 14), art, dropdown);
        PanelKit.FitToContent(box);
        PanelKeys.On(box.GameObject, script.Close);
        PanelKeys.On(dropdown.list, dropdown.Hide);

        // The key sits under the root and not in the panel, because it has to run while the panel
        // is inactive.
        GameObject.Create("TestPanelKey", root).AddComponent<TestPanelKey>().panel = script;
        return script;
    }

    private static GameObject OptionList(Transform panel, Vector2 centre, SceneArt art, Dropdown dropdown)
    {
        var count = TestPanelScript.DistributionOptions.Count;
        var list = UiKit.Box("DistributionList", panel, centre, new Vector2(480, count * RowHeight + 20), Color.Lerp(art.Panel, Color.Black, 0.35f), 18);
        list.AddComponent<Shadow>().EffectDistance = new Vector2(0, -6);
        // Centre of the first row, chosen so that the rows lie evenly about the list's centre:
        // three options sit at +70, 0 and -70.
        var top = centre.Y + (count - 1) * RowHeight / 2;
        // Compares with the dropdown's value when an option is made, not when the list is built,
        // so the accent follows the current choice.
        dropdown.optionFactory = (parent, index, text) =>
        {
            var chosen = index == dropdown.value;
            return UiKit.TextButton($"Option{index}", parent, new Vector2(centre.X, top - index * RowHeight), new Vector2(460, RowHeight - 10), text,
                chosen ? art.Button : art.SecondaryButton, chosen ? art.ButtonText : art.PanelText, () => { });
        };
        list.GameObject.SetActive(false);
        return list.GameObject;
    }
}
