/*
 * Checks how pointer input turns into enter, exit, down, up, click and drag events, and which
 * object receives them. Each test builds a fresh headless host, and most place probe widgets
 * around A and B, play a click or drag through Act and compare the whole ordered trace, so an
 * extra, missing or swapped event fails. Hover and pointer position carry over from one Act call
 * to the next within a test, which is why a later trace may lack an Enter or begin with an Exit.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class EventSystemTests
{
    /// <summary>
    /// Centred on A this covers x from 60 to 140, and on B from 260 to 340, which leaves a gap of
    /// 120 between the two where nothing is hit.
    /// </summary>
    private static readonly Vector2 Size = new(80, 80);
    private static readonly Vector2 A = new(100, 100);
    private static readonly Vector2 B = new(300, 100);

    /// <summary>
    /// Clears the trace first, so that the returned list holds only what the action caused and not
    /// the events of an earlier call.
    /// </summary>
    private static List<string> Act(HeadlessHost headless, Action act)
    {
        headless.Host.ClearTrace();
        act();
        return headless.Host.TraceSinceClear();
    }

    /// <summary>
    /// The two large widgets share one place, and the one created later wins. The click at x 130
    /// lies inside both the child, which covers 120 to 140, and its parent. The label is larger
    /// than the child and sits under it in the tree, yet must not take the hit.
    /// </summary>
    [Fact]
    public void The_topmost_graphic_that_catches_hits_gets_the_events()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        PointerProbe.Widget(host, "below", A, Size);
        var above = PointerProbe.Widget(host, "above", A, Size);
        var child = PointerProbe.Widget(host, "child", A + new Vector2(30, 0), new Vector2(20, 20), above.Transform);
        var label = host.CreateObject("label", child.Transform);
        label.Transform.SizeDelta = Size;
        label.AddComponent<Text>().Value = "not a target";

        Assert.Equal(["above.Enter", "above.Down", "above.Up", "above.Click"], Act(headless, () => headless.Click(A)));
        // The child lies over its parent, so it is hit first; the parent keeps the hover it already had.
        Assert.Equal(["child.Enter", "child.Down", "child.Up", "child.Click"], Act(headless, () => headless.Click(A + new Vector2(30, 0))));
    }

    [Fact]
    public void A_group_that_stops_blocking_hits_lets_events_through_to_what_lies_beneath()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        PointerProbe.Widget(host, "board", A, Size);
        var dragged = PointerProbe.Widget(host, "dragged", A, Size);
        var group = dragged.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        Assert.Equal(["board.Enter", "board.Down", "board.Up", "board.Click"], Act(headless, () => headless.Click(A)));

        // A group that is switched off has no effect at all.
        group.Enabled = false;
        // The pointer is still at A, so the change of hover from board to dragged comes from the
        // group alone.
        Assert.Equal(["board.Exit", "dragged.Enter", "dragged.Down", "dragged.Up", "dragged.Click"], Act(headless, () => headless.Click(A)));
    }

    [Fact]
    public void A_drag_enters_and_leaves_what_it_passes_and_ends_on_the_object_whose_drag_began()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        PointerProbe.Widget(host, "a", A, Size);
        PointerProbe.Widget(host, "b", B, Size);

        // Eight frames over 400 units move the pointer by 50 each: 150, 200 and 250 lie off a, 300
        // enters b and 350 leaves it. Each move yields one a.Drag, eight in all, because the
        // pressed object keeps the drag wherever the pointer goes.
        var across = Act(headless, () => headless.Drag(A, new Vector2(500, 100), moveFrames: 8));
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "a.BeginDrag", "a.Drag", "a.Drag", "a.Drag", "b.Enter", "a.Drag", "b.Exit",
            "a.Drag", "a.Drag", "a.Drag", "a.Drag", "a.Up", "a.EndDrag:none"], across);

        // The pointer was left at 500, over nothing, so a is entered anew. Four steps of 50 end on
        // b, which EndDrag names as the object under the release, while the Up still goes to a.
        var onto = Act(headless, () => headless.Drag(A, B, moveFrames: 4));
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "a.BeginDrag", "a.Drag", "a.Drag", "a.Drag", "b.Enter", "a.Drag", "a.Up", "a.EndDrag:b"], onto);
        Assert.False(host.Events.IsDragging);
    }

    [Fact]
    public void A_drag_begins_only_past_the_threshold_and_a_short_wobble_is_a_click()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        PointerProbe.Widget(host, "a", A, Size);
        var threshold = host.Events.DragThreshold;

        // One unit short of the threshold stays a click. The next drag covers exactly the
        // threshold and does begin, so the limit is inclusive, and it yields no Click although it
        // is released on a.
        var wobble = Act(headless, () => headless.Drag(A, A + new Vector2(threshold - 1, 0), moveFrames: 2));
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Click"], wobble);

        var drag = Act(headless, () => headless.Drag(A, A + new Vector2(threshold, 0), moveFrames: 1));
        Assert.Equal(["a.Down", "a.BeginDrag", "a.Drag", "a.Up", "a.EndDrag:a"], drag);
    }

    [Fact]
    public void A_new_press_without_the_release_of_the_last_one_first_ends_the_open_drag()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        PointerProbe.Widget(host, "a", A, Size);
        PointerProbe.Widget(host, "b", B, Size);
        // One entry for each frame, with the button held in all three and no release reported. The
        // queue holds just enough for Step(3); a fourth poll would throw on the empty queue.
        var frames = new Queue<Action<InputState>>();
        void Down(InputState s, Vector2 at, bool pressed)
        {
            s.PointerPosition = at;
            s.PointerDown = true;
            s.PointerPressedThisFrame = pressed;
        }
        frames.Enqueue(s => Down(s, A, pressed: true));
        frames.Enqueue(s => Down(s, A + new Vector2(50, 0), pressed: false));
        frames.Enqueue(s => Down(s, B, pressed: true));
        host.InputSource = new LambdaInput(s => frames.Dequeue()(s));

        var trace = Act(headless, () => headless.Step(3));

        // The third frame updates the hover first, so b is entered before a is let go and the old
        // drag ends naming b. Only then does the new press go down on b.
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "a.BeginDrag", "a.Drag", "b.Enter", "a.Up", "a.EndDrag:b", "b.Down"], trace);
    }

    private sealed class LambdaInput(Action<InputState> poll) : IInputSource
    {
        public void Poll(InputState state) => poll(state);
    }

    [Fact]
    public void A_disabled_handler_gets_nothing_and_the_event_goes_to_its_parent()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        // Twice as large and around the same centre, so A lies inside both parent and child.
        var parent = PointerProbe.Widget(host, "parent", A, Size * 2);
        var child = PointerProbe.Widget(host, "child", A, Size, parent.Transform);
        child.Enabled = false;

        Assert.Equal(["parent.Enter", "parent.Down", "parent.Up", "parent.Click"], Act(headless, () => headless.Click(A)));
    }

    [Fact]
    public void A_button_clicks_when_pressed_and_released_on_it_and_only_while_interactable()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var panel = host.CreateObject("panel");
        var go = host.CreateObject("button", panel.Transform);
        go.Transform.Position = new Vector3(A, 0);
        go.Transform.SizeDelta = Size;
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.AddListener(() => clicks++);

        headless.Click(A);
        Assert.Equal(1, clicks);

        // Pressed on the button but released at B, outside its rectangle, so the count stays at 1.
        headless.Drag(A, B);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        headless.Click(A);
        // Set back to true so that only the group on the parent panel can be what stops the last
        // click.
        button.Interactable = true;
        panel.AddComponent<CanvasGroup>().Interactable = false;
        headless.Click(A);
        Assert.Equal(1, clicks);
    }
}
