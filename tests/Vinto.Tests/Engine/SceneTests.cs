/*
 * Tests scene changes and the scope of objects, static instances and root creation when several
 * hosts live on one thread. Scene builders are registered by name and run when a requested load
 * takes effect at the end of a frame. The trace written by Probe components shows the resulting
 * order of lifecycle calls. Hosts made later become current, which the last tests use to show that
 * ownership follows the parent or the building host instead.
 */
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class SceneTests
{
    [Fact]
    public void A_scene_load_takes_effect_when_the_frame_ends_and_persistent_objects_survive()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        host.Scenes.Register("Next", _ => host.CreateObject("built").AddComponent<Probe>());
        var service = host.CreateObject("service");
        service.AddComponent<Probe>();
        // The child is never marked itself; it survives because its root is.
        host.CreateObject("service-child", service.Transform).AddComponent<Probe>();
        host.Scenes.DontDestroyOnLoad(service);
        var old = host.CreateObject("old");
        var sceneDuringFrame = new List<string?>();
        old.AddComponent<Probe>().OnUpdate = p =>
        {
            // Asks for the load in the middle of the second frame, so the rest of that frame can
            // be observed.
            if (p.Updates == 2) host.Scenes.LoadScene("Next");
        };
        // Created after "old", so it updates after the request in the same frame and must still
        // see the test scene active.
        host.CreateObject("late").AddComponent<Probe>().OnUpdate = _ => sceneDuringFrame.Add(host.Scenes.ActiveScene?.Name);
        headless.Step();
        host.ClearTrace();

        headless.Step();
        Assert.Equal([TestHost.SceneName, TestHost.SceneName], sceneDuringFrame);
        Assert.Equal("Next", host.Scenes.ActiveScene!.Name);
        Assert.True(old.IsDestroyed);
        Assert.False(service.IsDestroyed);
        Assert.Equal(["built", "service"], host.RootObjects.Select(r => r.Name));
        Assert.Contains("old.OnDestroy", host.TraceSinceClear());
        Assert.Contains("built.Awake", host.TraceSinceClear());

        host.ClearTrace();
        headless.Step();
        // The new object was awakened during the load but starts only in the following frame,
        // before the updates. The surviving objects update ahead of it and are not started again.
        Assert.Equal(["built.Start", "service.Update", "service-child.Update", "built.Update"], host.TraceSinceClear());
    }

    [Fact]
    public void An_unknown_scene_is_refused()
    {
        var host = TestHost.Create().Host;
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("Nowhere"));
        // A refused name must leave no load waiting for the end of the frame.
        Assert.Null(host.Scenes.PendingLoad);
    }

    [Fact]
    public void A_second_single_instance_removes_itself()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var first = host.CreateObject("first").AddComponent<Music>();
        var second = host.CreateObject("second").AddComponent<Music>();

        Assert.True(second.IsDestroyed);
        // The duplicate is destroyed before its Awake code has run, so it never gets to act as the
        // instance.
        Assert.False(second.Woke);
        Assert.Same(first, Music.instance);
        Assert.True(host.Log.Contains("A second Music removed itself"));

        Component.Destroy(first.GameObject);
        // Destroying the holder clears the static reference without a step, which lets the third
        // object take its place.
        Assert.Null(Music.instance);
        var third = host.CreateObject("third").AddComponent<Music>();
        Assert.Same(third, Music.instance);
    }

    [Fact]
    public void Each_host_sees_its_own_instance_through_the_frame_it_runs()
    {
        var a = TestHost.Create();
        var b = TestHost.Create();
        var music = a.Host.CreateObject("music").AddComponent<Music>();
        var seenInA = new List<Music?>();
        var seenInB = new List<Music?>();
        a.Host.CreateObject("p").AddComponent<Probe>().OnUpdate = _ => seenInA.Add(Music.instance);
        b.Host.CreateObject("p").AddComponent<Probe>().OnUpdate = _ => seenInB.Add(Music.instance);

        // The second step of a comes after b has run, so it proves that a's instance is brought
        // back for its own frame and not merely left over.
        a.Step();
        b.Step();
        a.Step();

        Assert.Equal([music, music], seenInA);
        Assert.Equal([null], seenInB);
    }

    [Fact]
    public void A_child_joins_its_parents_host_and_scene_whichever_host_was_set_up_last()
    {
        var a = TestHost.Create().Host;
        var parent = a.CreateObject("Parent");
        // Creating b makes it the current host, so a child that ignored its parent would land
        // here.
        var b = TestHost.Create().Host;

        var child = GameObject.Create("Child", parent.Transform);

        Assert.Same(a, child.Host);
        Assert.Same(parent.Scene, child.Scene);
        Assert.Contains(child, a.FindGameObjectsWithTag(child.Tag));
        Assert.DoesNotContain(child, b.FindGameObjectsWithTag(child.Tag));
    }

    [Fact]
    public void A_host_builds_root_objects_in_itself_and_gives_the_thread_back()
    {
        var a = TestHost.Create().Host;
        var b = TestHost.Create().Host;

        var root = a.Build(() => GameObject.Create("Root"));

        Assert.Same(a, root.Host);
        Assert.Same(b, GameHost.Current);
        // The previous host must be restored on the failure path too, or later root objects would
        // be created in the wrong host.
        Assert.Throws<InvalidOperationException>(() => a.Build<GameObject>(() => throw new InvalidOperationException("build failed")));
        Assert.Same(b, GameHost.Current);
    }
}
