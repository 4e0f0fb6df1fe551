/*
 * Checks how a drag is called off and which cursor shape the event system reports. The cancelling
 * tests start from DraggingFromAToB, which leaves widget a in mid-drag over b, then act and
 * compare the trace that the probes wrote to the host's log. The cursor test puts a recorder in
 * place of the device and compares what it was shown. Pointer and key input takes effect in Step,
 * so a step stands between an input and the check that depends on it.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class DragCancelAndCursorTests
{
    /// <summary>
    /// Sides of 80 with centres 200 apart keep the two widgets from overlapping.
    /// </summary>
    private static readonly Vector2 Size = new(80, 80);
    private static readonly Vector2 A = new(100, 100);
    private static readonly Vector2 B = new(300, 100);

    /// <summary>
    /// PointerProbe does not handle cancelling, so this sits beside it on the same object and
    /// writes under the same name, as "a.Cancel".
    /// </summary>
    private sealed class CancelProbe : Component, ICancelDragHandler
    {
        public void OnCancelDrag(PointerEventData eventData) => this.Trace("Cancel");
    }

    private sealed class CursorRecorder : IMouseCursor
    {
        /// <summary>
        /// Keeps repeats too, so a shape shown twice in a row would be noticed.
        /// </summary>
        public List<CursorShape> Shown { get; } = [];
        public void Show(CursorShape shape) => Shown.Add(shape);
    }

    private static (HeadlessHost Headless, PointerProbe Dragged) DraggingFromAToB()
    {
        var headless = TestHost.Create();
        var dragged = PointerProbe.Widget(headless.Host, "a", A, Size);
        dragged.AddComponent<CancelProbe>();
        PointerProbe.Widget(headless.Host, "b", B, Size);
        headless.PointerMoveTo(A);
        headless.PointerDown();
        // The press has to be handled while the pointer is still on a; moved first, it would land
        // on b.
        headless.Step();
        headless.PointerMoveTo(B);
        headless.Step();
        // Guards the premise: without a running drag the cancelling tests would prove nothing.
        Assert.True(headless.Host.Events.IsDragging);
        return (headless, dragged);
    }

    public static TheoryData<string> CancelWays => new() { "right button", "Back key", "call" };

    [Theory]
    [MemberData(nameof(CancelWays))]
    public void A_cancelled_drag_gets_no_end_and_its_release_clicks_nothing(string way)
    {
        var (headless, _) = DraggingFromAToB();
        var host = headless.Host;
        // Drops the press and the start of the drag from the trace, so the comparison begins at
        // the cancelling.
        host.ClearTrace();

        switch (way)
        {
            case "right button": headless.Input.PressSecondary(); break;
            case "Back key": headless.PressKey(Key.Back); break;
            default: host.Events.CancelDrag(); break;
        }
        headless.Step();
        // Read right after the step that handles the press, before further steps move the input
        // on.
        var backSeen = host.Input.WasPressed(Key.Back);
        // The release comes over a, where the press began, the very place where it could count as
        // a click.
        headless.PointerMoveTo(A);
        headless.Step();
        headless.PointerUp();
        headless.Step();

        // Up and Cancel come before b.Exit, so a is let go at the cancelling itself. The real
        // release adds no second Up, no Click and no EndDrag.
        Assert.Equal(["a.Up", "a.Cancel", "b.Exit", "a.Enter"], host.TraceSinceClear());
        Assert.False(host.Events.IsDragging);
        // The Back press that called the drag off is taken: no panel or mode sees it.
        Assert.False(backSeen);
    }

    [Fact]
    public void A_canvas_of_another_shape_cancels_the_drag_first_and_is_announced_once()
    {
        var (headless, _) = DraggingFromAToB();
        var host = headless.Host;
        host.ClearTrace();
        var announced = new List<(System.Numerics.Vector2 Canvas, bool Dragging)>();
        // Notes the drag state inside the callback, which shows that the drag was already over
        // when the size was announced. The second, equal size must add no entry.
        host.CanvasSizeChanged += () => announced.Add((host.CanvasSize, host.Events.IsDragging));

        host.SetCanvasSize(new Vector2(1536, 864));
        host.SetCanvasSize(new Vector2(1536, 864));
        headless.PointerUp();
        headless.Step();

        Assert.Equal([(new Vector2(1536, 864), false)], announced);
        // Enter and Exit are left out, as this test is about the order of Up and Cancel.
        Assert.Equal(["a.Up", "a.Cancel"], host.TraceSinceClear().Where(t => !t.EndsWith("Exit", StringComparison.Ordinal) && !t.EndsWith("Enter", StringComparison.Ordinal)));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.SetCanvasSize(Vector2.Zero));
    }

    [Fact]
    public void The_right_button_and_Back_without_a_drag_leave_the_pointer_alone()
    {
        var headless = TestHost.Create();
        PointerProbe.Widget(headless.Host, "a", A, Size);
        headless.PointerMoveTo(A);
        headless.Step();
        headless.Input.PressSecondary();
        headless.PressKey(Key.Back);
        headless.Step();

        Assert.True(headless.Host.Input.WasPressed(Key.Back));
        headless.Host.ClearTrace();
        // A full click afterwards shows that neither input left the pointer in a half-handled
        // state.
        headless.Click(A);
        Assert.Equal(["a.Down", "a.Up", "a.Click"], headless.Host.TraceSinceClear());
    }

    [Fact]
    public void The_cursor_is_a_hand_over_what_can_be_clicked_or_dragged_and_a_grab_while_dragging()
    {
        var cursor = new CursorRecorder();
        var headless = TestHost.Create();
        var host = headless.Host;
        host.Cursor = cursor;
        Vector2 button = new(100, 300), disabled = new(300, 300), plain = new(500, 300);
        Widget(host, button).AddComponent<Button>();
        Widget(host, disabled).AddComponent<Button>().Interactable = false;
        Widget(host, plain);
        PointerProbe.Widget(host, "draggable", A, Size);

        CursorShape At(Vector2 p)
        {
            headless.PointerMoveTo(p);
            headless.Step();
            return host.Events.Cursor;
        }

        Assert.Equal(CursorShape.Hand, At(button));
        Assert.Equal(CursorShape.Default, At(disabled));
        // The shape stays Default between the disabled button and the plain widget, so this move
        // adds nothing to the recorder: six checks here make five entries.
        Assert.Equal(CursorShape.Default, At(plain));
        Assert.Equal(CursorShape.Hand, At(A));
        headless.PointerDown();
        headless.Step();
        // The same spot gave Default a moment ago; during a drag the shape no longer follows what
        // lies below.
        Assert.Equal(CursorShape.Grab, At(plain));
        headless.PointerUp();
        headless.Step();
        Assert.Equal(CursorShape.Default, host.Events.Cursor);
        // The device hears of a shape only when it changes.
        Assert.Equal([CursorShape.Hand, CursorShape.Default, CursorShape.Hand, CursorShape.Grab, CursorShape.Default], cursor.Shown);
    }

    private static GameObject Widget(GameHost host, Vector2 at)
    {
        var go = host.CreateObject("widget");
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.SizeDelta = Size;
        go.AddComponent<Image>();
        return go;
    }
}
