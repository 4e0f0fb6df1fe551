using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>The language dropdown of a settings panel: a button with the language in use and a list that opens below it.</summary>
public static class LanguageChoice
{
    private const float RowHeight = 60;
    private const int Rows = 8;

    /// <summary>The dropdown at the position; its list opens below it, or above it near the canvas's bottom.</summary>
    public static Dropdown Build(Transform panel, Vector2 position, SceneArt art, bool opensUpwards = false)
    {
        var button = Ui.TextButton("LanguagesDropdown", panel, position, new Vector2(260, 70), "", art.SecondaryButton, art.PanelText, () => { });
        var dropdown = button.AddComponent<Dropdown>();
        button.AddListener(dropdown.Toggle);
        dropdown.captionText = button.GetComponentInChildren<Text>(includeInactive: true);
        var listHalf = (Rows * RowHeight + 20) / 2;
        dropdown.list = List(panel, position + new Vector2(0, (opensUpwards ? 1 : -1) * (listHalf + 10)), art, dropdown);
        // An open list is the topmost panel: Escape closes just the list.
        PanelKeys.On(dropdown.list, dropdown.Hide);
        return dropdown;
    }

    /// <summary>Puts the list above everything else of the panel; call it once the panel is complete.</summary>
    public static void Raise(Dropdown dropdown) => dropdown.list?.Transform.SetAsLastSibling();

    private static GameObject List(Transform panel, Vector2 centre, SceneArt art, Dropdown dropdown)
    {
        var list = Ui.Box("LanguageList", panel, centre, new Vector2(280, Rows * RowHeight + 20), art.Panel, 18);
        var top = centre.Y + Rows / 2 * RowHeight - RowHeight / 2;
        dropdown.optionFactory = (parent, index, text) =>
        {
            var face = index == dropdown.value ? art.Button : art.SecondaryButton;
            var textColor = index == dropdown.value ? art.ButtonText : art.PanelText;
            return Ui.TextButton($"Option{index}", parent, new Vector2(centre.X, top - index * RowHeight), new Vector2(260, RowHeight - 8), text, face, textColor, () => { });
        };
        list.GameObject.SetActive(false);
        return list.GameObject;
    }
}
