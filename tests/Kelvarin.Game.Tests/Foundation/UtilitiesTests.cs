/*
 * Checks the blast damage and the aiming helpers of Utilities against props placed by hand in a
 * TestWorld. The blast tests put box colliders around the origin, set off a 4 m blast there, and
 * read back what each Barrel recorded through IDamageable. The aiming tests need only bare
 * transforms, whose angles can be worked out on paper.
 */
namespace Kelvarin.Game.Tests.Foundation;

public sealed class UtilitiesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own world and Dispose ends it.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0f, 300f)]
    [InlineData(2f, 200f)]
    [InlineData(4f, 100f)]
    public void A_blast_hurts_a_prop_less_with_distance(float distance, float damage)
    {
        // The three rows lie on one line: 300 at the centre and 50 less per metre, which leaves
        // 100 at the 4 m radius.
        var barrel = Prop(new Vector3(distance, 0f, 0f), new Vector3(0.6f, 1f, 0.6f));

        Utilities.DamageSorroundingObjects(Vector3.Zero, 4f, LayerMask.All, LayerMask.None);

        Assert.Equal(damage, Assert.Single(barrel.Taken), 0.01f);
    }

    [Fact]
    public void A_large_prop_whose_origin_lies_far_beyond_the_radius_is_not_healed()
    {
        // A long wall that reaches the blast, with its origin 10 m away.
        var wall = Prop(new Vector3(10f, 0f, 0f), new Vector3(22f, 2f, 1f));

        // The 22 m box spans x from -1 to 21, so the blast touches it. Carrying the same line on
        // to 10 m would give 300 - 500 = -200, so the damage has to stop at zero; the wall is
        // still called once.
        Utilities.DamageSorroundingObjects(Vector3.Zero, 4f, LayerMask.All, LayerMask.None);

        Assert.Equal(0f, Assert.Single(wall.Taken));
    }

    [Fact]
    public void A_prop_on_a_layer_outside_the_mask_and_a_collider_without_a_target_are_left_alone()
    {
        // It stands at the very centre, so only the mask can spare it.
        var hidden = Prop(Vector3.Zero, Vector3.One);
        hidden.SceneObject.Layer = Layers.Prop;
        new SceneObject("Rock").Add(new BoxCollider { Size = Vector3.One });

        Utilities.DamageSorroundingObjects(Vector3.Zero, 4f, ~LayerMask.Of(Layers.Prop), LayerMask.None);

        Assert.Empty(hidden.Taken);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(-30f, -30f)]
    public void The_angle_to_a_target_is_signed_by_height(float elevation, float angle)
    {
        var eye = new SceneObject("Eye").Transform;
        var target = new SceneObject("Target").Transform;
        // At 30 degrees the target sits 2.5 m up and 4.33 m ahead, and the expected angle is
        // positive.
        target.Position = Quaternion.Euler(-elevation, 0f, 0f) * Vector3.Forward * 5f;

        Assert.Equal(angle, Utilities.GetAngleToTarget(eye, target, debug: false), 0.01f);
    }

    [Fact]
    public void Headings_differ_the_short_way_and_a_level_look_turns_only_about_the_vertical()
    {
        var (a, b) = (new SceneObject("A").Transform, new SceneObject("B").Transform);
        (a.EulerAngles, b.EulerAngles) = (new Vector3(0f, 350f, 0f), new Vector3(0f, 10f, 0f));
        // From 350 to 10 the short way is 20 degrees, not 340.
        Assert.Equal(20f, Utilities.GetAngleY(a, b), 0.01f);

        // Three metres right and three ahead is a heading of 45 degrees; the 8 m of height must
        // not tilt the look.
        b.Position = new Vector3(3f, 8f, 3f);
        Utilities.LookAtPosition(a, b, debug: false);
        Assert.Equal(45f, a.Forward.Heading, 0.01f);
        Assert.Equal(0f, a.Forward.Y, 1e-4f);
    }

    private static Barrel Prop(Vector3 at, Vector3 size)
    {
        var prop = new SceneObject("Barrel");
        prop.Transform.Position = at;
        prop.Add(new BoxCollider { Size = size });
        return prop.Add(new Barrel());
    }

    private sealed class Barrel : Component, IDamageable
    {
        public List<float> Taken { get; } = [];

        public bool Damage(Vector3 position, float damage, HumanBodyBones bodyPart, NetworkDamageReceiver.DamageType damageType)
        {
            // Runs inside the blast itself, so every hit is checked for its body part and damage
            // type.
            Assert.Equal((HumanBodyBones.Spine, NetworkDamageReceiver.DamageType.Explosion), (bodyPart, damageType));
            Taken.Add(damage);
            return true;
        }
    }
}
