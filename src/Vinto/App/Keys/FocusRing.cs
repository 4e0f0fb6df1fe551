using System.Numerics;
using Vinto.Engine;

namespace Vinto.App.Keys;

/// <summary>
/// The keyboard's focus between the buttons of the topmost open panel: Tab and the arrow keys move a ring from
/// button to button in reading order (Shift+Tab, Up and Left go back), Enter or Space presses the ringed one. The
/// ring shows once a key is used and goes when the pointer moves or presses; a panel that opens while it shows gets
/// the ring on its default answer or its first button. A board (a panel that takes no focus) keeps its own keys.
/// </summary>
public sealed class FocusRing : Component
{
    public const float Padding = 7f;
    public const float Thickness = 4f;
    /// <summary>Buttons whose centres are closer in height than this are read as one row, left to right.</summary>
    public const float RowTolerance = 24f;

    public Color ringColor = Color.White;
    public Color haloColor = new(0.08f, 0.1f, 0.16f, 0.85f);

    private PanelKeys? _panel;
    private Vector2 _lastPointer;
    /// <summary>The player is using the keys: set by a focus key or Enter, cleared by the pointer.</summary>
    private bool _keysInUse;
    private FocusRingLook? _look;

    /// <summary>The button the ring is on, or null.</summary>
    public Button? Focused { get; private set; }
    public bool Shown => Focused is not null && _look is { Shown: true };

    protected override void Start() => _lastPointer = Host.Input.PointerPosition;

    protected override void Update()
    {
        var input = Host.Input;
        var pointerUsed = input.PointerPressedThisFrame || input.PointerPosition != _lastPointer;
        _lastPointer = input.PointerPosition;
        if (pointerUsed)
        {
            _keysInUse = false;
            Clear();
        }
        // A player on the mouse costs nothing here: the panels are looked at only once the keys are in use.
        if (!_keysInUse && !AnyFocusKey(input)) return;

        var top = PanelKeys.Topmost(Host);
        if (top != _panel)
        {
            _panel = top;
            Clear();
            if (_keysInUse && top is { takesFocus: true }) FocusFirst(top);
        }
        if (top is not { takesFocus: true }) return;

        var step = Step(input);
        if (step != 0)
        {
            _keysInUse = true;
            Move(top, step);
        }
        else if (input.WasPressed(Key.Confirm))
        {
            _keysInUse = true;
            input.Consume(Key.Confirm);
            Press(top);
        }
        if (Focused is { } focused && !Focusable(focused))
        {
            // Its panel went (or something covers it): the next frame rings whatever is on top then, even when the
            // same panel opened again in between.
            Clear();
            _panel = null;
        }
        _look?.Follow(Focused);
    }

    protected override void OnDisable() => Clear();

    private static readonly Key[] Forward = [Key.NextFocus, Key.Down, Key.Right];
    private static readonly Key[] Back = [Key.PreviousFocus, Key.Up, Key.Left];

    private static bool AnyFocusKey(InputState input)
    {
        if (input.WasPressed(Key.Confirm)) return true;
        foreach (var key in Forward)
            if (input.WasPressed(key)) return true;
        foreach (var key in Back)
            if (input.WasPressed(key)) return true;
        return false;
    }

    /// <summary>+1, −1 or 0; the focus keys of the frame are taken, so the board under a panel never gets them.</summary>
    private static int Step(InputState input)
    {
        var step = 0;
        foreach (var key in Forward)
            if (input.WasPressed(key)) { step = 1; input.Consume(key); }
        foreach (var key in Back)
            if (input.WasPressed(key)) { step = step == 0 ? -1 : step; input.Consume(key); }
        return step;
    }

    private void Move(PanelKeys panel, int step)
    {
        var buttons = Buttons(panel);
        if (buttons.Count == 0) return;
        var at = Shown && Focused is not null ? buttons.IndexOf(Focused) : -1;
        // A ring that comes up starts on the panel's default, where there is one.
        if (at < 0 && panel.defaultButton is { } fallback && buttons.Contains(fallback))
        {
            Show(fallback);
            return;
        }
        var next = at < 0 ? (step > 0 ? 0 : buttons.Count - 1) : (at + step + buttons.Count) % buttons.Count;
        Show(buttons[next]);
    }

    /// <summary>Enter presses the ringed button; with no ring it presses the panel's default or shows the ring.</summary>
    private void Press(PanelKeys panel)
    {
        if (Shown && Focused is { } focused)
        {
            focused.Invoke();
            return;
        }
        if (panel.defaultButton is { } fallback && Focusable(fallback))
        {
            fallback.Invoke();
            return;
        }
        FocusFirst(panel);
    }

    private void FocusFirst(PanelKeys panel)
    {
        if (panel.defaultButton is { } fallback && Focusable(fallback)) Show(fallback);
        else if (Buttons(panel) is { Count: > 0 } buttons) Show(buttons[0]);
    }

    private void Show(Button button)
    {
        Focused = button;
        _look ??= new FocusRingLook(ringColor, haloColor);
        _look.Follow(button);
    }

    private void Clear()
    {
        Focused = null;
        _look?.Follow(null);
    }

    /// <summary>The panel's buttons a press could reach now, in reading order: rows from the top, each left to right.</summary>
    public List<Button> Buttons(PanelKeys panel)
    {
        var found = new List<Button>();
        Collect(panel.GameObject, found);
        found.RemoveAll(b => !Focusable(b));
        found.Sort((a, b) =>
        {
            Vector3 pa = a.Transform.Position, pb = b.Transform.Position;
            if (MathF.Abs(pa.Y - pb.Y) > RowTolerance) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return found;
    }

    private static void Collect(GameObject go, List<Button> found)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.GetComponent<Button>() is { } button) found.Add(button);
        foreach (var child in go.Transform.Children)
            Collect(child.GameObject, found);
    }

    /// <summary>Active, interactable and not covered: a press at its centre would reach it.</summary>
    private bool Focusable(Button button)
    {
        if (button.IsDestroyed || !button.IsActiveAndEnabled || !button.IsInteractable) return false;
        var p = button.Transform.Position;
        for (var t = Host.Events.Raycast(new Vector2(p.X, p.Y))?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == button.GameObject) return true;
        return false;
    }
}
