/*
 * Checks how a hanging ClimbAbility reads the ledge and the walls around it. ValidateLedge takes a
 * direction, 1 for right, -1 for left and 0 for neither, and answers 0 where the body must not go
 * on. It also leaves its findings in positionState, hitInfo and, at a join, currentLedgeObject;
 * RotationControl then turns the body by hitInfo. Hanging builds the ledge and the body, and the
 * world is stepped before the first call.
 */
using PositionState = Kelvarin.Game.Character.ClimbAbility.PositionState;

namespace Kelvarin.Game.Tests.Character;

public sealed class ClimbNavigationTests
{
    /// <summary>A lip 0.1 out from a wall face at z 0, its line at y 2, its left end at x 0, scaled (length, 1, 1).</summary>
    private static LedgeObject Ledge(float left, float length)
    {
        var ledge = new SceneObject("Ledge") { Layer = Layers.Ledge, Tag = LedgeObject.LedgeTag };
        ledge.Transform.Position = new Vector3(left + length / 2f, 2f, 0f);
        // The unit-wide box is stretched along x only, so the ledge covers left to left + length
        // and keeps its 0.1 depth.
        ledge.Transform.LocalScale = new Vector3(length, 1f, 1f);
        ledge.Add(new BoxCollider { Center = new Vector3(0f, -0.05f, -0.05f), Size = new Vector3(1f, 0.1f, 0.1f) });
        return ledge.Add(new LedgeObject());
    }

    /// <summary>A body hanging 0.3 out from the wall at x, facing it, from a ledge 4 m long.</summary>
    private static ClimbAbility Hanging(float x)
    {
        var ledge = Ledge(0f, 4f);
        // The ledge's line plus hangOffset: 2 - 1.8 = 0.2 in y and -0.3 in z.
        var body = new SceneObject("Body") { Transform = { Position = new Vector3(x, 0.2f, -0.3f) } };
        return body.Add(new ClimbAbility
        {
            myTransform = body.Transform,
            ledgeTransform = ledge.Transform,
            currentLedgeObject = ledge,
            hangOffset = new Vector3(0f, -1.8f, -0.3f),
        });
    }

    private static void Wall(Vector3 at) =>
        new SceneObject("Wall") { Transform = { Position = at } }.Add(new BoxCollider { Size = new Vector3(0.2f, 3f, 2f) });

    /// <summary>
    /// The ledge runs from x 0 to 4, so 3.7 and 0.3 are each 0.3 from an end, and the body stops
    /// there. The wall row stops in mid ledge with RightEdgeIn instead. The last row stands at 3.7
    /// too, but a second ledge from 4 to 6 carries the line on and the shimmy continues.
    /// </summary>
    public static TheoryData<float, int, string, int, PositionState> Moves => new()
    {
        { 2f, 1, "", 1, PositionState.Middle },
        { 2f, 0, "", 0, PositionState.Middle },
        { 3.7f, 1, "", 0, PositionState.RightEdgeOut },
        { 0.3f, -1, "", 0, PositionState.LeftEdgeOut },
        { 2f, 1, "wall", 0, PositionState.RightEdgeIn },
        { 3.7f, 1, "next", 1, PositionState.Middle },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_shimmy_goes_on_only_while_the_ledge_does_and_no_wall_stands_beside_the_body(
        float x, int dir, string beside, int answer, PositionState state)
    {
        using var world = new TestWorld();
        var climb = Hanging(x);
        var next = beside == "next" ? Ledge(4f, 2f) : null;
        // Its near face is at x 2.4, 0.4 to the right of the body at x 2.
        if (beside == "wall")
            Wall(new Vector3(2.5f, 1f, -1f));
        world.Step();

        Assert.Equal(answer, climb.ValidateLedge(dir));
        Assert.Equal(state, climb.positionState);
        // Where the row has a neighbour, currentLedgeObject must have changed to it.
        Assert.Same(next ?? climb.currentLedgeObject, climb.currentLedgeObject);
    }

    [Fact]
    public void The_ledge_ray_missing_leaves_no_old_wall_to_turn_the_body_towards()
    {
        using var world = new TestWorld();
        var climb = Hanging(2f);
        world.Step();
        climb.ValidateLedge(0);
        Assert.Equal(Vector3.Back, climb.hitInfo.Normal, Approximately);

        var body = climb.myTransform!;
        // Two metres past the end of the ledge, so the ray finds nothing.
        body.Position = new Vector3(6f, 0.2f, -0.3f);
        body.Rotation = Quaternion.Euler(0f, 40f, 0f);
        climb.ValidateLedge(0);
        // With the normal of the first hit still held, this would turn the body away from its 40
        // degrees.
        climb.RotationControl();

        Assert.Equal(Vector3.Zero, climb.hitInfo.Normal);
        Assert.Equal(40f, body.EulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// Equality has a tolerance, so vectors that differ slightly can be equal; one constant hash
    /// keeps equal values from hashing apart.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Approximately =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-4f, v => 0);
}
