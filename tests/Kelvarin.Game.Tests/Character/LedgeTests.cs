/*
 * Checks the geometry and links of LedgeObject and the hand placement of LedgeNavigator. Links
 * come about in two ways: some tests fill allNeighbors by hand and ask getLedgeNeighbor for the
 * one that fits the stick, while others place ledges and let FindPivot, FindConers or FindLedge
 * search for them. Those searches run after a world step, with the ledges already built.
 */
namespace Kelvarin.Game.Tests.Character;

public sealed class LedgeTests
{
    /// <summary>A lip 0.1 out from a wall face at z 0, its line at the given height, scaled (length, 1, 1).</summary>
    private static LedgeObject Ledge(Vector3 line, float length, float yaw = 0f, bool movable = true)
    {
        var ledge = new SceneObject("Ledge") { Layer = Layers.Ledge, Tag = LedgeObject.LedgeTag };
        // The position is the middle of the line, so the ledge reaches half its length to either
        // side, along x unless yaw turns it.
        ledge.Transform.Position = line;
        ledge.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        ledge.Transform.LocalScale = new Vector3(length, 1f, 1f);
        ledge.Add(new BoxCollider { Center = new Vector3(0f, -0.05f, -0.05f), Size = new Vector3(1f, 0.1f, 0.1f) });
        return ledge.Add(new LedgeObject { canMoveOnLedge = movable });
    }

    private static Transform Player(Vector3 at) => new SceneObject("Player") { Transform = { Position = at } }.Transform;

    [Fact]
    public void A_point_beyond_the_end_clamps_to_the_end_at_its_own_depth_or_on_the_line()
    {
        using var world = new TestWorld();
        var ledge = Ledge(new Vector3(0f, 2f, 0f), 2f);
        var beyond = new Vector3(3f, 1.5f, -0.3f);

        // The ledge ends at x 1, so this call and the next cut 3 down to 1 and keep the depth of
        // -0.3. The last argument decides the height: false keeps the point's 1.5, true puts it on
        // the line at 2.
        Assert.True(ledge.clampPosition(beyond, 0f, false).Approximately(new Vector3(1f, 1.5f, -0.3f)));
        Assert.True(ledge.clampPosition(beyond, 0f, true).Approximately(new Vector3(1f, 2f, -0.3f)));
        // The middle argument moves even a point that already lies on the ledge: with -0.5, x 0
        // goes to -0.75.
        Assert.True(ledge.clampPosition(new Vector3(0f, 2f, 0f), -0.5f, true).Approximately(new Vector3(-0.75f, 2f, 0f)));
    }

    /// <summary>
    /// Hung at the middle of a two-metre ledge the hands grip either side of the hang point; hung at its east end, the right
    /// hand holds on at the end instead of in the air beyond it, while the left keeps its place.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, -0.25f)]
    [InlineData(1f, 1f, 0.75f)]
    public void The_hands_grip_the_ledge_also_where_the_body_hangs_at_its_end(float along, float right, float left)
    {
        using var world = new TestWorld();
        var ledge = Ledge(new Vector3(0f, 2f, 0f), 2f);
        var body = new SceneObject("Body");
        // The left offset mirrors this one in x. Added to the ledge's line it gives the expected
        // height of 2.1 and depth of 0.05.
        var hand = new Vector3(0.25f, 0.1f, 0.05f);
        var navigator = body.AddChild("Navigator").Add(new LedgeNavigator
        {
            bodyNavigator = body.AddChild("Hang").Transform,
            rightHandIK = body.AddChild("Right").Transform,
            lefttHandIk = body.AddChild("Left").Transform,
            rightHandOffset = new() { position = hand },
            leftHandOffset = new() { position = hand with { X = -hand.X } },
        });
        navigator.SetParent(ledge.Transform);
        // At 1 the body hangs on the very end. The right hand would be at 1.25 and is held back to
        // 1, while the left, at 1 - 0.25 = 0.75, is still on the ledge and stays.
        navigator.SetPosition(new Vector3(along, 2f, 0f));
        navigator.SetActive(true);
        world.Step();

        Assert.True(navigator.rightHandIK!.Position.Approximately(new Vector3(right, 2.1f, 0.05f)), $"Right hand at {navigator.rightHandIK.Position}.");
        Assert.True(navigator.lefttHandIk!.Position.Approximately(new Vector3(left, 2.1f, 0.05f)), $"Left hand at {navigator.lefttHandIk.Position}.");
    }

    [Fact]
    public void Straight_up_from_a_movable_ledge_takes_a_neighbour_level_or_right_and_never_one_to_the_left()
    {
        using var world = new TestWorld();
        var ledge = Ledge(Vector3.Zero, 2f);
        // Covers x -2.1 to -1.1, wholly to the left of the lower ledge, which ends at -1.
        var left = Ledge(new Vector3(-1.6f, 1.2f, 0f), 1f);
        var above = Ledge(new Vector3(0f, 1.2f, 0f), 2f);
        var player = Player(new Vector3(0f, -1.8f, -0.3f));
        // The left ledge comes first, so picking the one above shows that list order does not
        // decide; cachedIndex then holds the index of the choice, 1.
        ledge.allNeighbors = [new() { neighbor = left }, new() { neighbor = above }];

        Assert.Same(above, ledge.getLedgeNeighbor(new Vector2(0f, 1f), 0f, player));
        Assert.Equal(1, ledge.cachedIndex);

        ledge.allNeighbors = [new() { neighbor = left }];
        // A miss also resets cachedIndex to -1, so the 1 of the earlier choice does not linger.
        Assert.Null(ledge.getLedgeNeighbor(new Vector2(0f, 1f), -0.5f, player));
        Assert.Equal(-1, ledge.cachedIndex);
        // From the same place, the same neighbour is taken once the stick leans to its side.
        Assert.Same(left, ledge.getLedgeNeighbor(new Vector2(-1f, 1f), -0.5f, player));
    }

    [Fact]
    public void A_neighbour_out_of_jump_reach_is_ignored_from_a_movable_ledge_but_taken_from_a_fixed_one()
    {
        using var world = new TestWorld();
        var far = Ledge(new Vector3(0f, 2.6f, 0f), 1f, movable: false);
        var player = Player(new Vector3(0f, -1.8f, -0.3f));
        var movable = Ledge(Vector3.Zero, 1f);
        movable.allNeighbors = [new() { neighbor = far }];
        var fixedLedge = Ledge(Vector3.Zero, 1f, movable: false);
        // Only this link stores a direction, straight up like the stick; the movable ledge has the
        // same target without one.
        fixedLedge.allNeighbors = [new() { neighbor = far, relativeDirection = Vector2.UnitY }];

        Assert.Null(movable.getLedgeNeighbor(Vector2.UnitY, 0f, player));
        Assert.Same(far, fixedLedge.getLedgeNeighbor(Vector2.UnitY, 0f, player));
    }

    [Fact]
    public void A_neighbour_at_a_right_angle_to_the_stick_or_outside_its_range_is_never_chosen()
    {
        using var world = new TestWorld();
        var ledge = Ledge(Vector3.Zero, 2f);
        var right = Ledge(new Vector3(2f, 0f, 0f), 1f);
        var player = Player(new Vector3(0f, -1.8f, -0.3f));
        // The range bounds the place along the ledge, the second argument below, from which this
        // neighbour can be reached.
        ledge.allNeighbors = [new() { neighbor = right, range = new Vector2(0.2f, 0.5f) }];

        // The place 0.5 is in range, but the stick points down, at a right angle to a neighbour on
        // the right.
        Assert.Null(ledge.getLedgeNeighbor(new Vector2(0f, -1f), 0.5f, player));
        // Here the stick is right, but the place 0 lies outside 0.2 to 0.5.
        Assert.Null(ledge.getLedgeNeighbor(Vector2.UnitX, 0f, player));
        // A place only a rounding error past 0.5 still counts as in range.
        Assert.Same(right, ledge.getLedgeNeighbor(Vector2.UnitX, 0.5000001f, player));
    }

    [Theory]
    [InlineData(0f, 1f, "R000")]
    [InlineData(1f, 1f, "R045")]
    [InlineData(1f, 0f, "R090")]
    [InlineData(0f, -1f, "R180")]
    [InlineData(-1f, 0f, "L270")]
    [InlineData(-0.9f, 1f, "L315")]
    [InlineData(0f, 0f, "")]
    public void A_jump_direction_names_the_nearest_of_the_eight_transfers(float x, float y, string suffix)
    {
        using var world = new TestWorld();
        // Lays the eight names out clockwise from straight up, 45 degrees apart: index 1 is
        // (0.707, 0.707) / 2 and index 6 is (-1, 0) / 2, so L270 points left. The stick (-0.9, 1)
        // matches none exactly and takes L315, while a stick at rest gives an empty name.
        var pairs = ClimbAbility.TransferAngles.Select((name, i) =>
            KeyValuePair.Create(new Vector2(MathF.Round(MathF.Sin(i * MathF.PI / 4f), 3), MathF.Round(MathF.Cos(i * MathF.PI / 4f), 3)) / 2f, name));

        Assert.Equal(suffix, LedgeObject.Angle(pairs, new Vector2(x, y)));
    }

    [Fact]
    public void The_pivot_link_is_set_only_for_another_ledge_through_the_wall()
    {
        using var world = new TestWorld();
        var front = Ledge(new Vector3(0f, 2f, 0f), 2f);
        var lone = Ledge(new Vector3(10f, 2f, 0f), 2f);
        // One metre behind the front ledge and turned to face the other way, like the far side of
        // the same wall; the lone ledge has nothing behind it.
        var back = Ledge(new Vector3(0f, 2f, 1f), 2f, yaw: 180f);
        world.Step();

        front.FindPivot();
        lone.FindPivot();

        // Checked before the corner bake, which would clear a flag left without a ledge.
        Assert.True(front.hasPivotLedge);
        Assert.Same(back, front.pivorLedge);
        Assert.False(lone.hasPivotLedge);
        Assert.Null(lone.pivorLedge);
    }

    [Fact]
    public void Corners_bake_an_inner_corner_from_a_short_ledge_and_an_outer_one_round_the_end()
    {
        using var world = new TestWorld();
        var shortLedge = Ledge(new Vector3(0f, 2f, 0f), 1f);
        // Turned 90 degrees, this line runs from z 0 to -1.2 at x 0.6, out from the wall just
        // beside the short ledge's right end at 0.5: an inner corner.
        var towards = Ledge(new Vector3(0.6f, 2f, -0.6f), 1.2f, yaw: 90f);
        var wall = Ledge(new Vector3(10f, 2f, 0f), 2f);
        // Runs from z 0 back to 1 at x 11, where the two-metre ledge ends, so it leads round the
        // outside.
        var round = Ledge(new Vector3(11f, 2f, 0.5f), 1f, yaw: -90f);
        world.Step();

        shortLedge.FindConers();
        wall.FindConers();

        Assert.True(shortLedge.hasRightCornerIn);
        Assert.Same(towards, shortLedge.rightCornerIn!.corner);
        // True asks about the right side and false about the left, where no ledge stands.
        Assert.True(shortLedge.hasCornerNeighbor(true));
        Assert.False(shortLedge.hasCornerNeighbor(false));
        Assert.True(wall.hasRightCornerOut);
        Assert.Same(round, wall.GetCornerLedge(true, true)!.corner);
        Assert.False(wall.hasLeftCornerOut);
    }

    [Fact]
    public void The_neighbour_bake_links_ledges_in_reach_that_face_the_same_way()
    {
        using var world = new TestWorld();
        var low = Ledge(new Vector3(0f, 2f, 0f), 2f);
        var high = Ledge(new Vector3(0f, 3.2f, 0f), 2f);
        // Close by, but facing the other way, so it must not be linked.
        Ledge(new Vector3(0f, 2f, 1f), 2f, yaw: 180f);
        // Faces the same way but lies 4 m up, out of reach.
        Ledge(new Vector3(0f, 6f, 0f), 2f);
        world.Step();

        low.FindLedge();

        var neighbour = Assert.Single(low.allNeighbors);
        Assert.Same(high, neighbour.neighbor);
        Assert.True(low.hasNeighbors);
        // The bake stores the direction too, and for a ledge 1.2 m straight above it must point
        // nearly up.
        Assert.True(Vector2.Dot(neighbour.relativeDirection, Vector2.UnitY) > 0.9f);
    }
}
