using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Engine;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>
/// The language row of a settings panel: its caption on the left, the dropdown with the language in use at the
/// content's right edge, and a list that opens below it and stays inside the panel: one column under the dropdown, or
/// two across the panel's content where the room below is short.
/// </summary>
public static class LanguageChoice
{
    /// <summary>Four rows of options reach the gap under the third button row below the dropdown, so that the list cuts no button in half.</summary>
    private const float OptionHeight = 73;
    /// <summary>The languages the list has room for.</summary>
    private const int Languages = 8;
    public static readonly Vector2 DropdownSize = new(260, 70);

    /// <summary>
    /// The language row at <paramref name="y"/>. With more than one column the open list is as wide as the panel's
    /// rows; with <paramref name="listBottom"/> it ends there, its options as tall as that leaves room for.
    /// </summary>
    public static Dropdown Build(PanelFrame panel, float y, SceneArt art, int columns = 1, float? listBottom = null)
    {
        var at = new Vector2(panel.ContentRight - DropdownSize.X / 2, y);
        PanelKit.RowCaption(panel, y, "Language", at.X - DropdownSize.X / 2 - PanelKit.ButtonGap, art);
        var button = UiKit.TextButton("LanguagesDropdown", panel.Transform, at, DropdownSize, "", art.SecondaryButton, art.PanelText, () => { });
        var dropdown = button.AddComponent<Dropdown>();
        button.AddListener(dropdown.Toggle);
        dropdown.captionText = button.GetComponentInChildren<Text>(includeInactive: true);
        // The list starts a little under the dropdown, so that it never covers it.
        var top = new Vector2(columns == 1 ? at.X : panel.Centre.X, y - DropdownSize.Y / 2 - 6);
        var width = columns == 1 ? DropdownSize.X + 20 : PanelKit.RowSize(panel).X;
        var rows = (Languages + columns - 1) / columns;
        var optionHeight = listBottom is { } end ? MathF.Min(OptionHeight, (top.Y - end - 20) / rows) : OptionHeight;
        dropdown.list = List(panel.Transform, top, columns, new Vector2(width, rows * optionHeight + 20), optionHeight, art, dropdown);
        // An open list is the topmost panel: Escape closes just the list.
        PanelKeys.On(dropdown.list, dropdown.Hide);
        return dropdown;
    }

    /// <summary>Puts the list above everything else of the panel; call it once the panel is complete.</summary>
    public static void Raise(Dropdown dropdown) => dropdown.list?.Transform.SetAsLastSibling();

    private static GameObject List(Transform panel, Vector2 top, int columns, Vector2 size, float optionHeight, SceneArt art, Dropdown dropdown)
    {
        var rows = (Languages + columns - 1) / columns;
        var optionWidth = (size.X - 10 * (columns + 1)) / columns;
        var centre = new Vector2(top.X, top.Y - size.Y / 2);
        var list = UiKit.Box("LanguageList", panel, centre, size, Color.Clear, 18);
        // The rest of the panel is shaded while the list is open, and a click there closes the list.
        var shade = UiKit.Box("Shade", list.Transform, new Vector2(panel.Position.X, panel.Position.Y), panel.SizeDelta, art.Overlay.WithAlpha(0.45f), PanelKit.CornerRadius);
        shade.AddComponent<ClickAway>().onClick = dropdown.Hide;
        var backing = UiKit.Box("Backing", list.Transform, centre, size, art.Panel, 18);
        var shadow = backing.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(0, -6);
        shadow.EffectColor = new Color(0, 0, 0, 0.4f);
        var first = new Vector2(centre.X - (columns - 1) * (optionWidth + 10) / 2, top.Y - 10 - optionHeight / 2);
        dropdown.optionFactory = (parent, index, text) =>
        {
            var face = index == dropdown.value ? art.Button : art.SecondaryButton;
            var textColor = index == dropdown.value ? art.ButtonText : art.PanelText;
            var at = first + new Vector2(index / rows * (optionWidth + 10), -(index % rows) * optionHeight);
            return UiKit.TextButton($"Option{index}", parent, at, new Vector2(optionWidth, optionHeight - 8), text, face, textColor, () => { });
        };
        list.GameObject.SetActive(false);
        return list.GameObject;
    }
}
