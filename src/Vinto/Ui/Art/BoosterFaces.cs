using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// The faces behind a booster's picture, one per state of the button: owned (a gold rim, the count shows beside it),
/// offered for a video (a play badge in the corner) and locked (a dark, flat plate).
/// </summary>
internal static class BoosterFaces
{
    private static readonly Color Gold = Color.FromHex("#F2B441");
    private static readonly Color VideoGreen = Oklch.ToColor(0.68f, 0.16f, 150);

    public static void Owned(SpriteCanvas c)
    {
        var u = (float)c.Width;
        Plate(c, Color.FromHex("#47547A"), Color.FromHex("#37405E"));
        c.StrokeRoundRect(u * 0.05f, u * 0.05f, u * 0.9f, u * 0.9f, u * 0.26f, u * 0.06f, Paint.Solid(Gold));
    }

    public static void Video(SpriteCanvas c)
    {
        var u = (float)c.Width;
        Plate(c, Color.FromHex("#3E4866"), Color.FromHex("#323A55"));
        var (cx, cy, r) = (u * 0.2f, u * 0.8f, u * 0.16f);
        c.FillCircle(cx, cy, r + u * 0.025f, Paint.Solid(Color.FromHex("#1E2433")));
        c.FillCircle(cx, cy, r, Paint.Solid(VideoGreen));
        c.FillRoundedPolygon([new(cx - r * 0.35f, cy - r * 0.5f), new(cx + r * 0.6f, cy), new(cx - r * 0.35f, cy + r * 0.5f)], u * 0.015f,
            Paint.Solid(Color.White));
    }

    public static void Locked(SpriteCanvas c) => Plate(c, Color.FromHex("#2B3041"), Color.FromHex("#242836"));

    private static void Plate(SpriteCanvas c, Color top, Color bottom)
    {
        var u = (float)c.Width;
        c.FillRoundRect(u * 0.02f, u * 0.02f, u * 0.96f, u * 0.96f, u * 0.29f, Paint.Vertical(top, bottom, 0, u));
    }
}
