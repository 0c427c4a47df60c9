/*
 * Checks two parts of climbing: which ledges ClimbAbility.DetectObject accepts and where it then
 * puts the hang point, and which clip ClimbTransfer plays for a jump. The detection cases build a
 * ledge and a body with Setup, step the world once and probe; Grabs gives the turn and type of the
 * ledge. The transfer test needs no ledge: it sets ledgeAngle by hand, enters the state and reads
 * the clip name from the animator.
 */
using LedgeType = Kelvarin.Game.Character.LedgeObject.LedgeType;
using ClimbTransfer = Kelvarin.Game.Character.ClimbAbilityStates.ClimbTransfer;

namespace Kelvarin.Game.Tests.Character;

public sealed class ClimbAbilityTests
{
    /// <summary>A body at the origin facing +z, and a metre-long lip a metre ahead of it at the height of its probe.</summary>
    private static (ClimbAbility Climb, LedgeObject Ledge) Setup(float yaw, LedgeType type)
    {
        var ledge = new SceneObject("Ledge") { Layer = Layers.Ledge, Tag = LedgeObject.LedgeTag };
        ledge.Transform.Position = new Vector3(0.2f, 2f, 1f);
        ledge.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        // The box is offset by half its height and depth, so local y and z both run from -0.1 to 0
        // and the transform's origin lies on the lip's top rear edge.
        ledge.Add(new BoxCollider { Center = new Vector3(0f, -0.05f, -0.05f), Size = new Vector3(1f, 0.1f, 0.1f) });
        var lip = ledge.Add(new LedgeObject { ledgeType = type });

        var body = new SceneObject("Body");
        var navigator = body.AddChild("Navigator").Add(new LedgeNavigator { bodyNavigator = body.AddChild("Hang").Transform });
        var climb = body.Add(new ClimbAbility { myTransform = body.Transform, ledgeNavigator = navigator, hangOffset = new Vector3(0f, -1.8f, -0.3f) });
        return (climb, lip);
    }

    /// <summary>
    /// Rows at 74 and 75 degrees, turned either way, pin the limit between them; the two AirLedge
    /// rows differ only in the types asked for.
    /// </summary>
    public static TheoryData<float, LedgeType, LedgeType[], bool> Grabs => new()
    {
        { 0f, LedgeType.Default, [LedgeType.Default], true },
        { 74f, LedgeType.Default, [LedgeType.Default], true },
        { -74f, LedgeType.Default, [LedgeType.Default], true },
        { 75f, LedgeType.Default, [LedgeType.Default], false },
        { -75f, LedgeType.Default, [LedgeType.Default], false },
        { 0f, LedgeType.AirLedge, [LedgeType.Default], false },
        { 0f, LedgeType.AirLedge, [LedgeType.Default, LedgeType.AirLedge], true },
    };

    [Theory]
    [MemberData(nameof(Grabs))]
    public void A_ledge_is_grabbed_only_below_the_largest_angle_and_of_a_type_asked_for(float yaw, LedgeType type, LedgeType[] types, bool grabbed)
    {
        using var world = new TestWorld();
        var (climb, ledge) = Setup(yaw, type);
        world.Step();

        Assert.Equal(grabbed, climb.DetectObject(new Vector3(0f, 2f, 0f), new Vector3(0.3f, 0.2f, 0.05f), 2f, types));
        if (!grabbed)
            return;

        // The hang point is under the lip where the probe met it, on the ledge's line.
        Assert.Same(ledge, climb.currentLedgeObject);
        // Measured in the ledge's own space, the hang point must match hangOffset in y and z
        // whatever the yaw, while x need only stay within the lip's half length of 0.5.
        var hang = ledge.Transform.InverseTransformPoint(climb.hangPoint);
        Assert.Equal(-1.8f, hang.Y, 1e-4f);
        Assert.Equal(-0.3f, hang.Z, 1e-4f);
        Assert.InRange(hang.X, -0.5f, 0.5f);
    }

    [Fact]
    public void Straight_jumps_up_in_a_row_alternate_plain_and_mirrored_until_another_direction_restarts_the_pattern()
    {
        using var world = new TestWorld();
        var body = new SceneObject("Body");
        var animator = body.Add<PlayerAnimator>();
        var climb = body.Add(new ClimbAbility { playerAnimator = animator });
        // One state object serves all six jumps, since the clip depends on the jumps before it.
        var jump = new ClimbTransfer(animator, climb);
        var played = new List<string>();
        // The fifth jump is plain again because the R045 before it restarts the pattern; the sixth
        // is then mirrored.
        foreach (var angle in (string[])["R000", "R000", "R000", "R045", "R000", "R000"])
        {
            climb.ledgeAngle = angle;
            jump.Enter();
            played.Add(animator.currentClipNames[0]);
        }

        Assert.Equal(
            ["Wall_Climb_R000", "Wall_Climb_R000_M", "Wall_Climb_R000", "Wall_Climb_R045", "Wall_Climb_R000", "Wall_Climb_R000_M"], played);
    }
}
