/*
 * Adds a firing range to the sample guns: three plates, a crosshair and an automatic gun carried
 * by the camera. BuildSprayGun hands the clips and the hit marker declared here, together with the
 * shot sound and sparks shared with the other gun sample, to a GunExample. The arrow keys turn the
 * camera from plate to plate, and the gun turns with it as its child.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Sounds;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

public static partial class GunSamples
{
    /// <summary>The plates of the spray gun's range, from the left, facing the shooter.</summary>
    public static readonly Vector3[] SprayTargets = [new(-3f, 0f, 10f), new(0f, 0f, 12f), new(3f, 0f, 10f)];

    /// <summary>
    /// Two ticks, the second higher and 1.2 later, inside a clip of 1.6.
    /// </summary>
    private static readonly AudioClip Reload = Instruments.Clip("Sample reload", 1.6f, 0.5f,
        () => Instruments.Tick(900f, 0.02f).Add(Instruments.Tick(1800f, 0.015f, seed: 2), at: 1.2f));

    private static readonly AudioClip Empty = Instruments.Clip("Sample empty", 0.1f, 0.3f, () => Instruments.Tick(3200f, 0.006f));

    /// <summary>
    /// A flat disc that removes itself after 6, so the marks of a long spray do not pile up without
    /// end.
    /// </summary>
    private static readonly Template HitMark = new("Sample hit marker", mark =>
    {
        mark.Add(new SpriteRenderer { Sprite = Icons.Disc, Color = Theme.Ink, Size = new Vector2(0.07f), Material = Material.Transparent });
        mark.Destroy(6f);
    });

    public static void BuildSprayGun()
    {
        var stage = new SampleStage("Spray gun", "Each shot strays by the crosshair's spread and marks where it lands; an empty magazine reloads by itself.",
            new View(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.35f, 12f)));
        stage.Camera.SceneObject.Add<AudioSource>();
        foreach (var place in SprayTargets)
            RangeTargets.Target.Instantiate(place, Quaternion.Identity);

        var hud = new SceneObject("HUD");
        CrosshairHud.Build(hud);
        var gun = stage.Camera.SceneObject.AddChild("Spray gun", new Vector3(0.2f, -0.2f, 0.5f));
        gun.AddModel(new MeshBuilder().Paint(Paints.DarkSteel, gloss: 0.5f).Box(Vector3.Zero, new Vector3(0.045f, 0.07f, 0.28f), 0.01f).ToModel("Spray gun"));
        // A child of the camera with no offset, not of the gun model, so it sits at the eye and
        // turns with the view rather than following the drawn barrel.
        var muzzle = stage.Camera.SceneObject.AddChild("Muzzle").Transform;
        var sprayer = gun.Add(new GunExample
        {
            SpreadAmount = 6,
            MaxBulletCount = 12,
            ShootDelay = 0.08f,
            automatic = true,
            muzzle = muzzle,
            hitMarker = HitMark,
            impactParticle = Sparks,
            shootSound = Shot,
            reloadSound = Reload,
            outOfBullets = Empty,
        });

        // Captured by AimAt and both key bindings, so they share one current target. It starts at
        // the middle plate, which the opening view already faces.
        var aim = 1;
        void AimAt(int target)
        {
            aim = target;
            // Plates are given by their foot, so the aim is raised by 1.35. For plate 0 the camera
            // at height 1.6 looks along (-3, -0.25, 10).
            var plate = SprayTargets[target] + Vector3.Up * 1.35f;
            stage.Camera.Transform.Rotation = Quaternion.Look(plate - stage.Camera.Transform.Position);
        }

        AimAt(aim);
        stage.Explain("Left button", "Fire; hold it to spray")
            .Bind(Key.Left, "Aim at the plate to the left", () => AimAt(Math.Max(0, aim - 1)))
            .Bind(Key.Right, "Aim at the plate to the right", () => AimAt(Math.Min(SprayTargets.Length - 1, aim + 1)))
            .Show(() => sprayer.reloading ? "Reloading" : $"{sprayer.currentBulletCount} of {sprayer.maxBulletCount} rounds");
    }
}
