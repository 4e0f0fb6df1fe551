/*
 * Fixes the order in which components are woken, started, updated, disabled and destroyed, and how
 * the object tree behaves while it is changed. Probes write each call they get to the host's
 * trace, which the tests compare as a whole; ClearTrace cuts off the part that only set the scene.
 * Some effects come at once and others wait for a step, so where Step stands between the calls
 * matters as much as the calls themselves. The last tests look at sibling order, tags and
 * transforms, mostly without stepping at all.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class LifecycleTests
{
    [Fact]
    public void Calls_run_in_order_and_Start_comes_before_the_first_Update()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var go = host.CreateObject("a");
        go.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the first
        // step.
        Assert.Equal(["a.Awake", "a.OnEnable"], host.Trace());

        headless.Step(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update"], host.Trace());
    }

    [Fact]
    public void Object_created_inactive_wakes_when_it_is_first_activated()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var parent = host.CreateObject("parent");
        parent.SetActive(false);
        var child = host.CreateObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        // A step under an inactive parent leaves no trace at all: even Awake is put off until the
        // parent is activated.
        headless.Step();
        Assert.Empty(host.Trace());

        parent.SetActive(true);
        headless.Step();
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update"], host.Trace());
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Deactivating_calls_OnDisable_and_reactivating_calls_OnEnable_down_the_tree()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var parent = host.CreateObject("parent");
        parent.AddComponent<Probe>();
        var child = host.CreateObject("child", parent.Transform);
        child.AddComponent<Probe>();
        // Switched off by itself, so it stays inactive when the parent comes back, and its probe
        // must not appear in the trace.
        var hidden = host.CreateObject("hidden", parent.Transform);
        hidden.SetActive(false);
        hidden.AddComponent<Probe>();
        headless.Step();
        host.ClearTrace();

        parent.SetActive(false);
        headless.Step();
        parent.SetActive(true);
        headless.Step();

        // The step taken while the parent was off adds no Update, and coming back repeats neither
        // Awake nor Start. The parent goes before the child both when disabling and when enabling.
        Assert.Equal(["parent.OnDisable", "child.OnDisable", "parent.OnEnable", "child.OnEnable", "parent.Update", "child.Update"],
            host.TraceSinceClear());
    }

    [Fact]
    public void Destroy_is_visible_at_once_and_the_object_goes_at_the_end_of_the_frame()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var slot = host.CreateObject("slot");
        var destroyer = host.CreateObject("destroyer").AddComponent<Probe>();
        var tile = host.CreateObject("tile", slot.Transform);
        tile.AddComponent<Probe>();
        var seen = new List<bool>();
        // Created last, so it updates after the destroyer within the same frame and sees the state
        // between the Destroy call and the end of the frame. The tile already counts as destroyed
        // and searches skip it, even with inactive ones included, but it still hangs in the slot.
        host.CreateObject("after").AddComponent<Probe>().OnUpdate = p =>
        {
            if (p.Updates != 2) return;
            seen.Add(tile.IsDestroyed);
            seen.Add(slot.GetComponentInChildren<Probe>(includeInactive: true) is null);
            seen.Add(slot.Transform.ChildCount == 1);
        };
        destroyer.OnUpdate = p =>
        {
            // Waits for the second Update so that the first step, whose trace is cleared, has
            // started and updated everything once.
            if (p.Updates == 2) Component.Destroy(slot.Transform.Children[0].GameObject);
        };
        headless.Step();
        host.ClearTrace();

        headless.Step();
        Assert.Equal([true, true, true], seen);
        // OnDisable comes from within the Destroy call, before the tile's turn, so the tile gets
        // no Update in this frame; OnDestroy follows after all updates.
        Assert.Equal(["destroyer.Update", "tile.OnDisable", "after.Update", "tile.OnDestroy"], host.TraceSinceClear());
        Assert.Equal(0, slot.Transform.ChildCount);
        host.ClearTrace();
        headless.Step();
        Assert.Equal(["destroyer.Update", "after.Update"], host.TraceSinceClear());
    }

    [Fact]
    public void Objects_added_during_Update_start_next_frame_and_destroying_a_parent_takes_its_children()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        GameObject? made = null;
        host.CreateObject("maker").AddComponent<Probe>().OnUpdate = p =>
        {
            if (p.Updates != 1) return;
            made = host.CreateObject("made");
            made.AddComponent<Probe>();
            host.CreateObject("child", made.Transform).AddComponent<Probe>();
        };
        headless.Step();
        // Objects made during an Update wake at once but get neither Start nor Update in that
        // frame.
        Assert.Equal(["maker.Awake", "maker.OnEnable", "maker.Start", "maker.Update", "made.Awake", "made.OnEnable", "child.Awake", "child.OnEnable"],
            host.Trace());

        host.ClearTrace();
        headless.Step();
        Component.Destroy(made);
        headless.Step();
        // In the next frame both Starts come before any Update, even that of the older maker.
        // Destroying then runs from the child up to its parent, the reverse of SetActive, with
        // OnDisable at once and OnDestroy after the last Update.
        Assert.Equal(["made.Start", "child.Start", "maker.Update", "made.Update", "child.Update",
            "child.OnDisable", "made.OnDisable", "maker.Update", "child.OnDestroy", "made.OnDestroy"], host.TraceSinceClear());
        Assert.DoesNotContain(made!, host.RootObjects);
    }

    [Fact]
    public void An_object_destroyed_by_an_OnDestroy_goes_in_the_same_frame()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var panel = host.CreateObject("panel");
        panel.AddComponent<Probe>();
        var owner = host.CreateObject("owner");
        owner.AddComponent<Probe>().OnDestroyed = _ => Component.Destroy(panel);
        headless.Step();
        host.ClearTrace();

        Component.Destroy(owner);
        headless.Step();

        // The panel still updates, because it is destroyed only by the owner's OnDestroy at the
        // end of the frame. The removal must therefore go on until no destroyed object is left,
        // rather than work through a list fixed beforehand.
        Assert.Equal(["owner.OnDisable", "panel.Update", "owner.OnDestroy", "panel.OnDisable", "panel.OnDestroy"], host.TraceSinceClear());
        Assert.Empty(host.RootObjects);
    }

    [Fact]
    public void Reparenting_keeps_the_roots_of_the_scene_in_step()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var panel = host.CreateObject("panel");
        var loose = host.CreateObject("loose");
        var child = host.CreateObject("child", panel.Transform);

        loose.Transform.SetParent(panel.Transform);
        // Losing its parent appends the child to the roots, while loose has left them by gaining
        // one.
        child.Transform.SetParent(null);
        Assert.Equal(["panel", "child"], host.RootObjects.Select(r => r.Name));

        // Every root goes with its scene, also the one that became a root by losing its parent.
        host.Scenes.LoadScene(TestHost.SceneName);
        headless.Step();
        Assert.True(child.IsDestroyed && loose.IsDestroyed);
        Assert.Empty(host.RootObjects);
    }

    [Fact]
    public void Sibling_order_of_roots_and_children_can_be_changed()
    {
        var host = TestHost.Create().Host;
        var a = host.CreateObject("a");
        var b = host.CreateObject("b");
        var c1 = host.CreateObject("c1", a.Transform);
        host.CreateObject("c2", a.Transform);

        // Roots are ordered among themselves just as children are, so the same call and the same
        // index work for an object without a parent.
        a.Transform.SetAsLastSibling();
        c1.Transform.SetAsLastSibling();

        Assert.Equal(["b", "a"], host.RootObjects.Select(r => r.Name));
        Assert.Equal(["c2", "c1"], a.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Equal(0, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Find_by_tag_sees_active_live_objects_only()
    {
        var host = TestHost.Create().Host;
        var field = host.CreateObject("field");
        var tiles = Enumerable.Range(0, 3).Select(i => host.CreateObject($"tile{i}", field.Transform)).ToList();
        foreach (var t in tiles) t.Tag = "NumberTile";
        tiles[1].SetActive(false);
        // No step follows, so the search must leave out an object that is marked as destroyed but
        // not yet removed. With tile1 inactive, only tile0 remains.
        Component.Destroy(tiles[2]);

        Assert.Equal([tiles[0]], host.FindGameObjectsWithTag("NumberTile"));
        Assert.Same(tiles[0], GameObject.FindWithTag("NumberTile"));
        Assert.Null(host.FindWithTag("GameField"));
    }

    [Fact]
    public void World_position_and_scale_compose_through_parents_and_survive_a_reparent()
    {
        var host = TestHost.Create().Host;
        var parent = host.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 200, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = host.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(10, -5, 0);
        child.Transform.SizeDelta = new Vector2(20, 10);

        // The parent's scale applies to the offset: 100 + 2 * 10 = 120 and 200 - 2 * 5 = 190. The
        // size doubles to 40 by 20, so the rectangle around that centre starts at 100, 180.
        Assert.Equal(new Vector3(120, 190, 0), child.Transform.Position);
        Assert.Equal(new RectF(100, 180, 40, 20), child.Transform.WorldRect);

        child.Transform.SetParent(null);
        Assert.Equal(new Vector3(120, 190, 0), child.Transform.Position);
        // The child takes over the scale its parent gave it, so that it looks the same without the
        // parent.
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LocalScale);
    }
}
