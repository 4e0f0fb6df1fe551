namespace Vinto.Engine;

/// <summary>
/// How a button's blends of hover, press and disabled change its drawing: hovered it lifts (a little larger and
/// lighter, its shadow longer), pressed it sinks (smaller, darker, its shadow short), disabled it fades to grey.
/// The face colour changes for the button's own graphics; size and fading hold for its children too.
/// </summary>
public static class ButtonLook
{
    /// <summary>The growth of a button's hover look unless the button sets its own.</summary>
    public const float HoverGrowth = 0.04f;
    public const float PressShrink = 0.05f;
    public const float HoverLighten = 0.12f;
    public const float PressDarken = 0.16f;
    public const float DisabledFade = 0.5f;
    public const float DisabledGrey = 0.7f;

    public static float Scale(Button b) => 1f + b.HoverGrowth * b.HoverBlend - PressShrink * b.PressBlend;

    /// <summary>The alpha factor for the button and everything in it.</summary>
    public static float Alpha(Button b) => 1f - DisabledFade * b.DisabledBlend;

    public static float ShadowFactor(Button b) => 1f + 0.5f * b.HoverBlend - 0.7f * b.PressBlend;

    /// <summary>The colour of one of the button's own graphics in its present look.</summary>
    public static Color Face(Button b, Color c)
    {
        // A press takes the hover's light away: a pressed button reads darker than a hovered one.
        var light = HoverLighten * b.HoverBlend * (1 - b.PressBlend);
        if (light > 0) c = Color.Lerp(c, Color.White.WithAlpha(c.A), light);
        if (b.PressBlend > 0)
        {
            var keep = 1f - PressDarken * b.PressBlend;
            c = new Color(c.R * keep, c.G * keep, c.B * keep, c.A);
        }
        if (b.DisabledBlend > 0)
        {
            var grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            c = Color.Lerp(c, new Color(grey, grey, grey, c.A), DisabledGrey * b.DisabledBlend);
        }
        return c;
    }

    /// <summary>True when the button draws exactly as it is.</summary>
    public static bool IsPlain(Button b) => b.HoverBlend == 0 && b.PressBlend == 0 && b.DisabledBlend == 0;

}
