using System.Numerics;
using Vinto.App.ServiceScreens;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Services.Ads;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.App.Documents;

/// <summary>
/// Shows a document of the game (the terms of use, the privacy policy, a short note) over whatever is on screen,
/// in the current language. The text scrolls by line with the mouse wheel, the arrow keys, Page Up and Page Down,
/// Home and End; Escape and the close buttons close it and leave the screen beneath as it was.
/// </summary>
public sealed class DocumentReader : ServiceOverlay
{
    public const int VisibleLines = 31;
    public const int WheelLines = 3;
    private const float LineStep = 34, TextWidth = 570;
    private static readonly TypeStyle BodyStyle = TypeScale.Caption, HeadingStyle = TypeScale.Body.Bold;
    private static readonly Vector2 CardSize = new(660, 1220);

    private readonly List<Text> _rows = [];
    private List<DocumentLine> _lines = [];
    private Text? _title;
    private Image? _track;
    private Image? _thumb;
    private SceneArt _art = SceneArt.Instance;
    private string _titleKey = "";
    /// <summary>A list item's later lines start under its first word: the width of the bullet in the body's type.</summary>
    private float _indent;
    private Func<string> _text = () => "";

    /// <summary>The first line shown.</summary>
    public int Offset { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>The lines that are shown now, top to bottom.</summary>
    public IEnumerable<string> ShownLines => _rows.Where(r => r.GameObject.ActiveSelf).Select(r => r.Value);

    public int MaxOffset => Math.Max(0, _lines.Count - VisibleLines);

    /// <summary>The host's reader, made the first time it is asked for.</summary>
    public static DocumentReader Of(GameHost host) => host.Singletons.Get<DocumentReader>() ?? Build(host, SceneArt.Instance);

    /// <summary>Opens the reader at the top of the text; the text is read again when the language changes.</summary>
    public static DocumentReader Show(GameHost host, string titleKey, Func<string> text)
    {
        var reader = Of(host);
        reader._titleKey = titleKey;
        reader._text = text;
        reader.Offset = 0;
        reader.OpenOverlay();
        reader.Relayout();
        return reader;
    }

    /// <summary>Opens one of the game's own documents in the current language.</summary>
    public static DocumentReader ShowDocument(GameHost host, string document, string titleKey) =>
        Show(host, titleKey, () => GameDocuments.Text(document, host.Singletons.Get<LocalizationTable>()?.LanguageCode ?? GameDocuments.FallbackLanguage));

    public void Close() => CloseOverlay();

    /// <summary>Moves the text by the lines (positive: further down the document), within its length.</summary>
    public void ScrollBy(int lines) => ScrollTo(Offset + lines);

    public void ScrollTo(int offset)
    {
        Offset = Math.Clamp(offset, 0, MaxOffset);
        ShowRows();
    }

    protected override void OnBack() => Close();

    protected override void Tick(float unscaledDelta)
    {
        if (LanguageChanged()) Relayout();
        var guard = Host.Singletons.Get<OverlayInputGuard>();
        bool Pressed(Key key) => guard?.KeyFor(this, key) == true;
        var step = 0;
        if (Pressed(Key.Down)) step += 1;
        if (Pressed(Key.Up)) step -= 1;
        if (Pressed(Key.PageDown)) step += VisibleLines - 1;
        if (Pressed(Key.PageUp)) step -= VisibleLines - 1;
        var wheel = Host.Input.ScrollDelta;
        if (wheel != 0) step -= (int)MathF.Round(wheel * WheelLines, MidpointRounding.AwayFromZero);
        if (Pressed(Key.Home)) ScrollTo(0);
        else if (Pressed(Key.End)) ScrollTo(MaxOffset);
        else if (step != 0) ScrollBy(step);
    }

    private void Relayout()
    {
        if (_title is not null) _title.Value = _titleKey.Localize();
        _indent = Measure(DocumentLayout.Bullet, DocumentLineKind.Bullet);
        _lines = DocumentLayout.Lay(_text(), Measure, TextWidth, _indent);
        Offset = Math.Clamp(Offset, 0, MaxOffset);
        ShowRows();
    }

    private float Measure(string text, DocumentLineKind kind)
    {
        var style = kind == DocumentLineKind.Heading ? HeadingStyle : BodyStyle;
        var size = style.Size * Host.TextScale;
        return Host.Renderer?.MeasureText(text, size, style.Weight).X ?? text.Length * size * 0.55f;
    }

    private void ShowRows()
    {
        var left = BoardLayout.CanvasCentre.X - TextWidth / 2;
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            var index = Offset + i;
            row.GameObject.SetActive(index < _lines.Count);
            if (index >= _lines.Count) continue;
            var line = _lines[index];
            var indent = line.Kind is DocumentLineKind.Bullet or DocumentLineKind.BulletMore ? _indent : 0;
            row.Value = line.Kind == DocumentLineKind.Bullet ? DocumentLayout.Bullet + line.Text : line.Text;
            row.Apply(line.Kind == DocumentLineKind.Heading ? HeadingStyle : BodyStyle);
            row.Color = line.Kind == DocumentLineKind.Heading ? _art.Button : _art.PanelText.WithAlpha(0.9f);
            var width = TextWidth - indent + (line.Kind == DocumentLineKind.Bullet ? _indent : 0);
            var x = left + (line.Kind == DocumentLineKind.Bullet ? 0 : indent) + width / 2;
            row.Transform.Position = new Vector3(WideLayout.Map(row.Transform.Parent, new Vector2(x, 0)).X, row.Transform.Position.Y, 0);
            row.Transform.SizeDelta = new Vector2(width, LineStep);
        }
        ShowScrollBar();
    }

    /// <summary>The bar beside the text shows how much there is and where the shown part lies; it hides when all fits.</summary>
    private void ShowScrollBar()
    {
        if (_track is null || _thumb is null) return;
        var scrolls = MaxOffset > 0;
        _track.GameObject.SetActive(scrolls);
        if (!scrolls) return;
        var trackHeight = _track.Transform.SizeDelta.Y;
        var thumbHeight = MathF.Max(40, trackHeight * VisibleLines / _lines.Count);
        // In the track's own units, which a wide window scales.
        var top = trackHeight / 2 - thumbHeight / 2;
        var y = top - (trackHeight - thumbHeight) * Offset / MaxOffset;
        _thumb.Transform.LocalPosition = new Vector3(0, y, 0);
        _thumb.Transform.SizeDelta = new Vector2(_thumb.Transform.SizeDelta.X, thumbHeight);
    }

    private static DocumentReader Build(GameHost host, SceneArt art)
    {
        var root = OverlayKit.Backdrop(host, "DocumentReader", art);
        var reader = root.AddComponent<DocumentReader>();
        reader._art = art;
        var centre = BoardLayout.CanvasCentre;
        var frame = OverlayKit.Card(root.Transform, centre, CardSize, art, "", reader.Close);
        var card = frame.Transform;
        reader._title = frame.title!;
        var firstY = centre.Y + 480;
        for (var i = 0; i < VisibleLines; i++)
        {
            var at = new Vector2(centre.X, firstY - i * LineStep);
            var row = OverlayKit.RowLabel($"Line{i}", card, at, new Vector2(TextWidth, LineStep), "", BodyStyle, art.PanelText, TextAlign.Left);
            row.BestFit = false;
            reader._rows.Add(row);
        }
        var trackHeight = (VisibleLines - 1) * LineStep + 20;
        var trackCentre = new Vector2(centre.X + TextWidth / 2 + 30, firstY - (VisibleLines - 1) * LineStep / 2);
        reader._track = UiKit.Box("ScrollTrack", card, trackCentre, new Vector2(8, trackHeight), art.SecondaryButton, 4);
        reader._track.RaycastTarget = false;
        reader._thumb = UiKit.Box("ScrollThumb", reader._track.Transform, trackCentre, new Vector2(8, 80), art.Button, 4);
        reader._thumb.RaycastTarget = false;
        host.Singletons.TryClaim(reader);
        root.SetActive(false);
        return reader;
    }
}
