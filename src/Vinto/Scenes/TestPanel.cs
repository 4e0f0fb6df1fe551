using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Engine;
using Vinto.Modes.Classic;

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
        var centre = BoardLayout.CanvasCentre;
        var box = Ui.Box("TestPanel", gm.frontPanels?.Transform ?? root, centre, new Vector2(560, 640), art.Panel, 36);
        // Hidden before its script exists, so the script wakes when the panel first opens.
        box.GameObject.SetActive(false);
        var parent = box.Transform;

        Ui.Label("Title", parent, centre + new Vector2(0, 260), new Vector2(480, 64), "Test panel", 48, art.PanelText);
        Ui.Label("DistributionCaption", parent, centre + new Vector2(0, 185), new Vector2(480, 44), "distributionMethod", 30, art.PanelText);
        var dropdownButton = Ui.TextButton("DistributionDropdown", parent, centre + new Vector2(0, 120), new Vector2(460, 76), "", art.SecondaryButton, art.PanelText, () => { });
        var dropdown = dropdownButton.AddComponent<Dropdown>();
        dropdownButton.AddListener(dropdown.Toggle);
        dropdown.captionText = dropdownButton.GetComponentInChildren<Text>(includeInactive: true);
        Ui.Label("DistributionNote", parent, centre + new Vector2(0, 60), new Vector2(480, 36), "Stored only: play always draws by the first rule", 22, art.PanelText.WithAlpha(0.7f));

        var script = box.AddComponent<TestPanelScript>();
        script.distributionDropdown = dropdown;
        Ui.TextButton("TutorialModeButton", parent, centre + new Vector2(0, -35), new Vector2(400, 84), "Tutorial mode", art.SecondaryButton, art.PanelText, script.SetTutorialMode);
        Ui.TextButton("GameOverButton", parent, centre + new Vector2(0, -135), new Vector2(400, 84), "Game over", art.SecondaryButton, art.PanelText, script.ShowGameOverScreen);
        Ui.TextButton("CloseButton", parent, centre + new Vector2(0, -245), new Vector2(300, 84), "Close", art.Button, art.ButtonText, script.Close);
        dropdown.list = OptionList(parent, centre + new Vector2(0, 120 - 38 - RowHeight - 14), art, dropdown);
        PanelKeys.On(box.GameObject, script.Close);
        PanelKeys.On(dropdown.list, dropdown.Hide);

        GameObject.Create("TestPanelKey", root).AddComponent<TestPanelKey>().panel = script;
        return script;
    }

    private static GameObject OptionList(Transform panel, Vector2 centre, SceneArt art, Dropdown dropdown)
    {
        var count = TestPanelScript.DistributionOptions.Count;
        var list = Ui.Box("DistributionList", panel, centre, new Vector2(480, count * RowHeight + 20), Color.Lerp(art.Panel, Color.Black, 0.35f), 18);
        list.AddComponent<Shadow>().EffectDistance = new Vector2(0, -6);
        var top = centre.Y + (count - 1) * RowHeight / 2;
        dropdown.optionFactory = (parent, index, text) =>
        {
            var chosen = index == dropdown.value;
            return Ui.TextButton($"Option{index}", parent, new Vector2(centre.X, top - index * RowHeight), new Vector2(460, RowHeight - 10), text,
                chosen ? art.Button : art.SecondaryButton, chosen ? art.ButtonText : art.PanelText, () => { });
        };
        list.GameObject.SetActive(false);
        return list.GameObject;
    }
}
