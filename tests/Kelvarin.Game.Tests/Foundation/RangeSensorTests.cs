/*
 * Checks which objects a range sensor's pulse reports and how a reported object is traced to the
 * top of its hierarchy. xUnit builds a new instance for each test, so each gets its own world with
 * a sensor of range 5 at the origin. Bodies are placed on a player layer, and Pulse is then called
 * directly.
 */
namespace Kelvarin.Game.Tests.Foundation;

public sealed class RangeSensorTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly RangeSensor sensor;

    public RangeSensorTests()
    {
        var point = new SceneObject("Point");
        sensor = point.AddChild("Range Sensor").Add(new RangeSensor { range = 5f });
        world.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pulse_finds_capsules_and_triggers_on_its_layers_in_range_where_they_stand_now()
    {
        var body = Body("Body", new Vector3(3f, 0f, 0f));
        var trigger = new SceneObject("Trigger") { Layer = Layers.RemotePlayer };
        trigger.Add(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        // Stands at the sensor's own position, so only its layer can keep it out of the result.
        Body("Local", Vector3.Zero).SceneObject.Layer = Layers.LocalPlayer;
        var far = Body("Far", new Vector3(9f, 0f, 0f));
        world.Step();

        // Sorted by name, so that the test does not depend on the order in which colliders are
        // found.
        Assert.Equal(["Body", "Trigger"], sensor.Pulse().Select(found => found.Name).Order());

        // Moved in this frame, before physics has stepped.
        far.Position = new Vector3(0f, 0f, 4f);
        // Far is now 4 units away and Body 8, with no step since the move, so stale physics
        // positions would give the previous answer.
        body.Position = new Vector3(0f, 0f, -8f);
        Assert.Equal(["Far", "Trigger"], sensor.Pulse().Select(found => found.Name).Order());
        Assert.Same(far.Root.SceneObject, RangeSensor.RootOf(sensor.DetectedObjects.First(found => found.Name == "Far")));
    }

    [Fact]
    public void A_sleeping_sensor_still_scans_and_a_destroyed_one_finds_nothing()
    {
        Body("Body", Vector3.One);
        world.Step();
        sensor.SceneObject.SetActive(false);
        Assert.Single(sensor.Pulse());
        sensor.SceneObject.DestroyNow();
        // Pulsing a destroyed sensor must give an empty result, not an exception.
        Assert.Empty(sensor.Pulse());
    }

    [Fact]
    public void The_root_of_a_nested_capsule_is_the_top_of_its_hierarchy()
    {
        var root = new SceneObject("Player root");
        var model = root.AddChild("Model", new Vector3(1f, 0f, 0f));
        model.Layer = Layers.RemotePlayer;
        model.Add(new CharacterController { Radius = 0.3f, Height = 1.8f });
        world.Step();

        var found = Assert.Single(sensor.Pulse());
        // Pulse reports the object that carries the collider; RootOf then climbs from it to the
        // player's root.
        Assert.Same(model, found);
        Assert.Same(root, RangeSensor.RootOf(found));
    }

    /// <summary>
    /// Callers may change the layer afterwards; the returned transform lets them move the body
    /// between pulses.
    /// </summary>
    private static Transform Body(string name, Vector3 position)
    {
        var body = new SceneObject(name) { Layer = Layers.RemotePlayer };
        body.Transform.Position = position;
        body.Add(new CharacterController { Radius = 0.3f, Height = 1.8f });
        return body.Transform;
    }
}
