using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Engine;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>
/// The motion row of the settings panel, made as the language row is: its caption on the left, a dropdown with the
/// motion in use at the content's right edge, and a list of the three under it that shades the rest of the panel.
/// </summary>
public static class MotionChoiceRow
{
    private const float OptionHeight = 73;

    public static Dropdown Build(PanelFrame panel, float y, SceneArt art)
    {
        var size = LanguageChoice.DropdownSize;
        var at = new Vector2(panel.ContentRight - size.X / 2, y);
        PanelKit.RowCaption(panel, y, "Motion", at.X - size.X / 2 - PanelKit.ButtonGap, art);
        var button = UiKit.TextButton("MotionDropdown", panel.Transform, at, size, "", art.SecondaryButton, art.PanelText, () => { });
        var dropdown = button.AddComponent<Dropdown>();
        button.AddListener(dropdown.Toggle);
        dropdown.captionText = button.GetComponentInChildren<Text>(includeInactive: true);
        button.AddComponent<MotionChoice>().dropdown = dropdown;

        var options = MotionChoice.OptionKeys.Length;
        var listSize = new Vector2(size.X + 20, options * OptionHeight + 20);
        var top = new Vector2(at.X, y - size.Y / 2 - 6);
        var centre = new Vector2(top.X, top.Y - listSize.Y / 2);
        var list = UiKit.Box("MotionList", panel.Transform, centre, listSize, Color.Clear, 18);
        var shade = UiKit.Box("Shade", list.Transform, new Vector2(panel.Transform.Position.X, panel.Transform.Position.Y), panel.Transform.SizeDelta,
            art.Overlay.WithAlpha(0.45f), PanelKit.CornerRadius);
        shade.AddComponent<ClickAway>().onClick = dropdown.Hide;
        var backing = UiKit.Box("Backing", list.Transform, centre, listSize, art.Panel, 18);
        var shadow = backing.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(0, -6);
        shadow.EffectColor = new Color(0, 0, 0, 0.4f);
        dropdown.optionFactory = (parent, index, text) =>
        {
            var chosen = index == dropdown.value;
            var row = new Vector2(top.X, top.Y - 10 - OptionHeight / 2 - index * OptionHeight);
            return UiKit.TextButton($"MotionOption{index}", parent, row, new Vector2(size.X, OptionHeight - 8), text,
                chosen ? art.Button : art.SecondaryButton, chosen ? art.ButtonText : art.PanelText, () => { });
        };
        list.GameObject.SetActive(false);
        dropdown.list = list.GameObject;
        // An open list is the topmost panel: Escape closes just the list.
        PanelKeys.On(list.GameObject, dropdown.Hide);
        return dropdown;
    }
}
