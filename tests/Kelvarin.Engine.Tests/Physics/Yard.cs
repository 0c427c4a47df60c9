/*
 * Builds small pieces of level for the physics tests and checks positions with a tolerance. Floor
 * and Box go through Place, as does Walker, so each piece is a scene object of its own.
 */
namespace Kelvarin.Engine.Tests.Physics;

/// <summary>Small pieces of level for the physics tests.</summary>
internal static class Yard
{
    /// <summary>
    /// The slab is 1 thick and centred at -0.5, so its top face lies at height 0.
    /// </summary>
    public static BoxCollider Floor() => Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));

    public static BoxCollider Box(Vector3 center, Vector3 size, Vector3 angles = default) =>
        Place(new BoxCollider { Size = size }, center, angles);

    /// <summary>
    /// The pose is set before the component is added, so hooks that run on adding already see it.
    /// </summary>
    public static T Place<T>(T component, Vector3 position, Vector3 angles = default) where T : Component =>
        new SceneObject(typeof(T).Name) { Transform = { Position = position, EulerAngles = angles } }.Add(component);

    /// <summary>
    /// The centre is at half the height, so the object's position is the point at its feet.
    /// </summary>
    public static CharacterController Walker(Vector3 feet) =>
        Place(new CharacterController { Radius = 0.22f, Height = 1.8f, Center = Vector3.Up * 0.9f }, feet);

    public static void Walk(TestWorld world, CharacterController walker, Vector3 velocity, float seconds)
    {
        for (var frame = 0; frame < Scalar.RoundToInt(seconds * 60f); frame++)
        {
            world.Step();
            walker.SimpleMove(velocity);
        }
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
