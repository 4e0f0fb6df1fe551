/*
 * Pins down how rays meet box colliders: what counts as inside, how distance is measured, which
 * box comes first and which boxes are ignored. The Box helper places a collider at a world centre
 * in a fresh host, and each test then queries that host's physics directly. No frame needs to run
 * before a query sees a new box.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class PhysicsTests
{
    private static BoxCollider2D Box(GameHost host, string name, Vector2 center, Vector2 size, float scale = 1f)
    {
        var go = host.CreateObject(name);
        go.Transform.Position = new Vector3(center, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    [Theory]
    [InlineData(100f, 100f, 1f, 0f)]   // centre
    [InlineData(120f, 100f, -1f, 0f)]  // right border, pointing away
    [InlineData(80f, 120f, 0f, 1f)]    // corner
    [InlineData(110f, 90f, 0f, 0f)]    // a point query (zero direction)
    public void A_point_inside_a_box_or_on_its_border_hits_it_at_distance_zero(float x, float y, float dx, float dy)
    {
        var host = TestHost.Create().Host;
        // Size 20 at scale 2 covers 40 units, so the box spans 80 to 120 on both axes; (120, 100)
        // lies exactly on its right border and (80, 120) on a corner.
        var box = Box(host, "slot", new Vector2(100, 100), new Vector2(20, 20), scale: 2f);

        var hit = host.Physics.Raycast(new Vector2(x, y), new Vector2(dx, dy));

        Assert.NotNull(hit);
        Assert.Same(box, hit.Value.Collider);
        Assert.Equal(0f, hit.Value.Distance);
        Assert.Equal(new Vector2(x, y), hit.Value.Point);
    }

    [Fact]
    public void A_ray_from_outside_hits_the_first_box_along_it()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        Box(host, "behind", new Vector2(-50, 0), new Vector2(10, 10));
        var far = Box(host, "far", new Vector2(200, 0), new Vector2(10, 10));
        // Spans x 95 to 105 and y -1 to 9, so a ray along y = 0 enters at x = 95 although the
        // centre lies off the ray.
        var near = Box(host, "near", new Vector2(100, 4), new Vector2(10, 10));
        Box(host, "off", new Vector2(60, 50), new Vector2(10, 10));

        // The direction has length 3, yet the distance must still come out as 95 units, not as a
        // multiple of the direction.
        var hit = host.Physics.Raycast(Vector2.Zero, new Vector2(3, 0));
        Assert.Same(near, hit!.Value.Collider);
        Assert.Equal(95f, hit.Value.Distance);
        Assert.Equal(new Vector2(95, 0), hit.Value.Point);
        Assert.Equal([near, far], host.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider));
        Assert.Null(host.Physics.Raycast(Vector2.Zero, Vector2.UnitX, maxDistance: 90f));
        Assert.Null(host.Physics.Raycast(new Vector2(0, 50), Vector2.Zero));

        near.Enabled = false;
        Assert.Same(far, host.Physics.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Collider);
        Component.Destroy(far.GameObject);
        // The destroyed box must vanish from queries at once, before the frame ends, and stay gone
        // after the step.
        Assert.Null(host.Physics.Raycast(Vector2.Zero, Vector2.UnitX));
        headless.Step();
        Assert.Null(host.Physics.Raycast(Vector2.Zero, Vector2.UnitX));
    }
}
