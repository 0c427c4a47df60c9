/*
 * Runs ClimbAbility.DetectObject against a single ledge and checks whether it is grabbed and, if
 * so, where the body would hang. A row of Grabs gives the ledge's yaw, its type, the types asked
 * for and the expected answer; Setup turns the first two into a scene, and the test steps the
 * world before it probes.
 */
using LedgeType = Kelvarin.Game.Character.LedgeObject.LedgeType;

namespace Kelvarin.Game.Tests.Character;

public sealed class ClimbDetectionTests
{
    /// <summary>A body at the origin facing +z, and a metre-long lip a metre ahead of it at the height of its probe.</summary>
    private static (ClimbAbility Climb, LedgeObject Ledge) Setup(float yaw, LedgeType type)
    {
        var ledge = new SceneObject("Ledge") { Layer = Layers.Ledge, Tag = LedgeObject.LedgeTag };
        ledge.Transform.Position = new Vector3(0.2f, 2f, 1f);
        ledge.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        ledge.Add(new BoxCollider { Center = new Vector3(0f, -0.05f, -0.05f), Size = new Vector3(1f, 0.1f, 0.1f) });
        var lip = ledge.Add(new LedgeObject { ledgeType = type });

        var body = new SceneObject("Body");
        var navigator = body.AddChild("Navigator").Add(new LedgeNavigator { bodyNavigator = body.AddChild("Hang").Transform });
        // The y and z of hangOffset come back in the last assertions: 1.8 below the ledge's line
        // and 0.3 out from it.
        var climb = body.Add(new ClimbAbility { myTransform = body.Transform, ledgeNavigator = navigator, hangOffset = new Vector3(0f, -1.8f, -0.3f) });
        return (climb, lip);
    }

    /// <summary>
    /// The limit lies above 74 and no higher than 75 degrees, the same for both turns. An AirLedge
    /// is refused until its type is in the list.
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
        var hang = ledge.Transform.InverseTransformPoint(climb.hangPoint);
        Assert.Equal(-1.8f, hang.Y, 1e-4f);
        Assert.Equal(-0.3f, hang.Z, 1e-4f);
        // The ledge is shifted 0.2 to the side of the body, so the hang point need not fall on its
        // middle; it only has to lie on the metre-long lip.
        Assert.InRange(hang.X, -0.5f, 0.5f);
    }
}
