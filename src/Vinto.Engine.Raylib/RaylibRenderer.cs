using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Draws the y-up canvas letterboxed into the window. Every primitive is drawn straight at window scale, so edges and
/// text are as sharp as the screen allows; drawing is clipped to the canvas. A plain fill of the whole canvas (a
/// scene's background, the shade behind a panel) also fills the window around it, so a window of another shape shows
/// the scene's background to its edges rather than bars. The window host begins and ends raylib's drawing around
/// each frame.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    public static readonly RlColor BarColor = new(6, 7, 9, 255);

    private readonly SpriteTextures _textures = new();
    private readonly RoundedRectBrush _rounded = new();
    private CanvasViewport _viewport;
    private bool _inFrame;

    internal RaylibRenderer(Vector2 canvasSize, RaylibFont regular, RaylibFont bold)
    {
        CanvasSize = canvasSize;
        Font = regular;
        BoldFont = bold;
        _viewport = CanvasViewport.Current(canvasSize);
    }

    /// <summary>The typeface's regular weight.</summary>
    public RaylibFont Font { get; }
    public RaylibFont BoldFont { get; }

    private RaylibFont FontOf(FontWeight weight) => weight == FontWeight.Bold ? BoldFont : Font;
    public CanvasViewport Viewport => _viewport;
    /// <summary>The canvas drawn from the next frame on; the window host sets it with the host's.</summary>
    internal Vector2 CanvasSize { get; set; }
    /// <summary>Whether the game drew a frame since the window host last asked (see <see cref="TakeFrameDrawn"/>).</summary>
    internal bool FrameDrawn { get; private set; }
    internal LastFrame LastFrame { get; } = new();
    /// <summary>Copy every frame into <see cref="LastFrame"/> (for a screenshot when the loop ends); otherwise a frame is copied only when a capture asks.</summary>
    internal bool KeepEveryFrame { get; set; }

    public void BeginFrame(Color background)
    {
        _viewport = CanvasViewport.Current(CanvasSize);
        ClearBackground(BarColor);
        _inFrame = !_viewport.IsEmpty;
        if (!_inFrame) return;
        DrawRectangleRec(_viewport.Area, background.ToRaylib());
        BeginCanvasClip();
    }

    public void FillRect(RectF rect, Color color, float cornerRadius, float rotation)
    {
        if (!_inFrame || color.A <= 0) return;
        if (rotation == 0 && cornerRadius <= 0 && CoversCanvas(rect))
        {
            FillWindow(color.ToRaylib());
            return;
        }
        var r = Normalise(_viewport.ToWindow(rect));
        if (r.Width <= 0 || r.Height <= 0) return;
        var tint = color.ToRaylib();
        var radius = MathF.Min(cornerRadius * _viewport.Scale, MathF.Min(r.Width, r.Height) / 2);
        var rounded = radius >= 0.5f;
        if (!rounded)
        {
            if (rotation == 0) DrawRectangleRec(r, tint);
            else DrawRectanglePro(new Rectangle(r.Center, r.Size), r.Size / 2, -rotation, tint);
            return;
        }
        if (rotation == 0)
        {
            _rounded.Fill(r, radius, tint);
            return;
        }
        // Rotated: drawn around the origin of a rotated matrix.
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.Center.X, r.Center.Y, 0);
        Rlgl.Rotatef(-rotation, 0, 0, 1);
        _rounded.Fill(new Rectangle(-r.Size / 2, r.Size), radius, tint);
        Rlgl.PopMatrix();
    }

    private bool CoversCanvas(RectF rect) =>
        rect.X <= 0.5f && rect.Y <= 0.5f && rect.Right >= _viewport.CanvasSize.X - 0.5f && rect.Top >= _viewport.CanvasSize.Y - 0.5f;

    /// <summary>Fills the whole window, outside the canvas's clip too.</summary>
    private void FillWindow(RlColor tint)
    {
        EndScissorMode();
        DrawRectangle(0, 0, (int)MathF.Ceiling(_viewport.WindowSize.X), (int)MathF.Ceiling(_viewport.WindowSize.Y), tint);
        BeginCanvasClip();
    }

    private void BeginCanvasClip()
    {
        var area = _viewport.Area;
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        BeginScissorMode(x, y, (int)MathF.Ceiling(area.X + area.Width) - x, (int)MathF.Ceiling(area.Y + area.Height) - y);
    }

    public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation)
    {
        if (!_inFrame || tint.A <= 0) return;
        var r = _viewport.ToWindow(rect);
        // A negative size (a mirrored object) flips the picture.
        var source = new Rectangle(0, 0, r.Width < 0 ? -sprite.Width : sprite.Width, r.Height < 0 ? -sprite.Height : sprite.Height);
        r = Normalise(r);
        if (r.Width <= 0 || r.Height <= 0) return;
        var texture = _textures.For(sprite);
        DrawTexturePro(texture, source, new Rectangle(r.Center, r.Size), r.Size / 2, -rotation, tint.ToRaylib());
    }

    public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight)
    {
        if (!_inFrame || color.A <= 0 || text.Length == 0) return;
        var size = fontSize * _viewport.Scale;
        if (size < 1) return;
        var face = FontOf(weight);
        var spacing = face.Spacing(size);
        var measured = MeasureTextEx(face.Font, text, size, spacing);
        var r = Normalise(_viewport.ToWindow(rect));
        var x = align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.Width - measured.X,
            _ => r.X + (r.Width - measured.X) / 2,
        };
        var y = r.Y + (r.Height - measured.Y) / 2;
        DrawTextEx(face.Font, text, new Vector2(x, y), size, spacing, color.ToRaylib());
    }

    /// <summary>The size in canvas units; it scales linearly with the size, so it matches what <see cref="DrawText(string, RectF, float, Color, TextAlign, FontWeight)"/> draws.</summary>
    public Vector2 MeasureText(string text, float fontSize, FontWeight weight)
    {
        if (text.Length == 0 || fontSize <= 0) return new Vector2(0, Math.Max(0, fontSize));
        var face = FontOf(weight);
        return MeasureTextEx(face.Font, text, fontSize, face.Spacing(fontSize));
    }

    public void EndFrame()
    {
        if (_inFrame)
        {
            EndScissorMode();
            if (KeepEveryFrame) LastFrame.Keep(_viewport);
        }
        _inFrame = false;
        FrameDrawn = true;
        _textures.EndFrame();
    }

    /// <summary>
    /// Copies the frame of this loop turn into <see cref="LastFrame"/>: the one the game has drawn, which is still in
    /// the back buffer, or, when the game has not drawn yet (a capture asked for while input is handled), the scene
    /// drawn now as it stands; the game's own drawing later in the turn covers it.
    /// </summary>
    internal void KeepCurrentFrame(GameHost host)
    {
        if (!FrameDrawn) SceneRenderer.Draw(host, this);
        LastFrame.Keep(_viewport);
    }

    /// <summary>Reads and clears the drawn flag; the window host clears the window itself when nothing was drawn.</summary>
    internal bool TakeFrameDrawn()
    {
        var drawn = FrameDrawn;
        FrameDrawn = false;
        return drawn;
    }

    public void Dispose()
    {
        LastFrame.Dispose();
        _textures.Dispose();
        _rounded.Dispose();
        Font.Dispose();
        BoldFont.Dispose();
    }

    private static Rectangle Normalise(Rectangle r) => new(
        r.Width < 0 ? r.X + r.Width : r.X, r.Height < 0 ? r.Y + r.Height : r.Y, MathF.Abs(r.Width), MathF.Abs(r.Height));
}
