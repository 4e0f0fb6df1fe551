using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Art;
using Vinto.Ui.Type;

namespace Vinto.App.ServiceScreens;

/// <summary>The toast's card: the achievement star, "Achievement unlocked" and the name, as wide as its texts need.</summary>
public sealed partial class AchievementToast
{
    public const float CardHeight = 64;
    private const float Pad = 16, IconSide = 44, Gap = 14, MinWidth = 300;

    public GameObject? card;
    public CanvasGroup? group;
    public Image? background;
    public Image? icon;
    public Text? headingText;
    public Text? nameText;
    /// <summary>The widest card, the widest spot's.</summary>
    public float maxWidth = 640;

    public static AchievementToast Build(GameHost host, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var root = host.Build(() => UiKit.Node("AchievementToast", null, centre, Vector2.Zero));
        host.Scenes.DontDestroyOnLoad(root);
        var toast = root.AddComponent<AchievementToast>();

        var back = UiKit.Box("AchievementToastCard", root.Transform, centre, new Vector2(toast.maxWidth, CardHeight), art.Panel, CardHeight / 2);
        back.RaycastTarget = false;
        back.AddComponent<Outline>().EffectColor = art.Button.WithAlpha(0.85f);
        back.GetComponent<Outline>()!.Width = 2;
        back.AddComponent<Shadow>().EffectDistance = new Vector2(0, -4);
        var group = back.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var star = UiKit.Box("Icon", back.Transform, centre, new Vector2(IconSide), Color.White, 0, art.StarIcon ?? GameArt.Star);
        star.RaycastTarget = false;
        star.PreserveAspect = true;
        var textWidth = toast.maxWidth - 2 * Pad - IconSide - Gap;
        var heading = OverlayKit.RowLabel("Heading", back.Transform, centre, new Vector2(textWidth, 26), Heading, TypeScale.Caption, art.Button, TextAlign.Left).Localized();
        var name = OverlayKit.RowLabel("Name", back.Transform, centre, new Vector2(textWidth, 32), "", TypeScale.Body.Bold, art.PanelText, TextAlign.Left);

        (toast.card, toast.group, toast.background, toast.icon, toast.headingText, toast.nameText) = (back.GameObject, group, back, star, heading, name);
        toast.LayOut(toast.maxWidth);
        back.GameObject.SetActive(false);
        return toast;
    }

    /// <summary>Sizes the card to its texts, within the spot's width, and lays its parts out from its left edge.</summary>
    private void Fit(AchievementToastSpot spot)
    {
        if (card is null) return;
        // As large as what lies around the spot (a wide window scales the menu's column).
        Transform.LocalScale = spot.Transform.LossyScale;
        var widest = MathF.Min(maxWidth, spot.Transform.SizeDelta.X);
        var texts = MathF.Max(Measure(headingText), Measure(nameText));
        LayOut(Math.Clamp(2 * Pad + IconSide + Gap + texts, MathF.Min(MinWidth, widest), widest));
    }

    private void LayOut(float width)
    {
        if (card is null) return;
        card.Transform.SizeDelta = new Vector2(width, CardHeight);
        var left = -width / 2 + Pad;
        if (icon is not null) icon.Transform.LocalPosition = new Vector3(left + IconSide / 2, 0, 0);
        // The labels keep the widest box, from the same left edge: a text never wraps or shrinks for a narrow card.
        var textLeft = left + IconSide + Gap;
        if (headingText is not null) headingText.Transform.LocalPosition = new Vector3(textLeft + headingText.Transform.SizeDelta.X / 2, 13, 0);
        if (nameText is not null) nameText.Transform.LocalPosition = new Vector3(textLeft + nameText.Transform.SizeDelta.X / 2, -12, 0);
    }

    private float Measure(Text? label)
    {
        if (label is null || label.Value.Length == 0) return 0;
        return Host.Renderer?.MeasureText(label.Value, label.FontSize, label.Weight).X ?? label.Transform.SizeDelta.X;
    }
}
