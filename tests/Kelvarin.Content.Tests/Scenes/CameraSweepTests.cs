using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using Xunit.Abstractions;

namespace Kelvarin.Content.Tests.Scenes;

/// <summary>
/// The body stood and backed up at many places round each kit piece of a ground, its back, side or face to the piece, with
/// the view from low to steep: the camera's near plane is never inside the level, and the own body is hidden only in a small
/// share of the frames, those in which the lens is really in it.
/// </summary>
public sealed class CameraSweepTests(ITestOutputHelper output)
{
    /// <summary>Of all the frames, at most this share may leave the own body undrawn.</summary>
    private const float HiddenShare = 0.03f;

    private const int FramesAtEachPlace = 10;

    private static readonly float[] Pitches = [-25f, 5f, 30f, 60f];

    public static TheoryData<string> Grounds => ["course", .. MapList.All.Select(map => map.Name)];

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Round_every_kit_piece_the_near_plane_stays_out_of_the_level_and_the_body_is_seldom_hidden(string ground)
    {
        using var world = new TestWorld();
        Screen.Size = new Vector2(1920f, 1080f);
        var body = Load(world, ground);
        var rig = GameCameraRig.GetInstance()!;
        var (camera, lens) = (rig.getMainCameraT()!, rig.mainCamera!);
        var level = LayerMask.Of(Layers.Default);
        var (frames, hidden, places, pieces) = (0, 0, 0, 0);
        var (worstNear, worstAt) = (float.PositiveInfinity, "");
        var failures = new List<string>();
        foreach (var (name, bounds) in Pieces())
        {
            pieces++;
            foreach (var (feet, away) in PlacesRound(bounds, level))
            {
                for (var turn = 0; turn < 3; turn++)
                {
                    // Back to the piece, side to it, face to it; half of them back up, as against a wall.
                    var yaw = away + turn * 90f;
                    var pitch = Pitches[places % Pitches.Length];
                    var backing = places % 2 == 1;
                    places++;
                    CourseEnduranceTests.Place(body, feet, yaw);
                    rig.Transform.Position = rig.target!.Position;
                    (rig.newX, rig.newY) = (yaw, pitch);
                    rig.rotationalPivot!.LocalRotation = Quaternion.Euler(pitch, yaw, 0f);
                    for (var frame = 0; frame < FramesAtEachPlace; frame++)
                    {
                        if (backing)
                            Controls.Push("Vertical", -1f);
                        world.Step();
                        frames++;
                        if ((lens.CullingMask & (1 << Layers.LocalPlayer)) == 0)
                            hidden++;

                        var near = Vector3.Distance(camera.Position, rig.rotationalPivot.Position);
                        if (near < worstNear)
                            (worstNear, worstAt) = (near, $"{name}, feet {feet}, yaw {yaw:0}, pitch {pitch:0}");

                        if (NearPlaneIn(lens, level) is { } solid && failures.Count < 10)
                            failures.Add($"{name}: feet {feet}, yaw {yaw:0}, pitch {pitch:0}, camera {camera.Position}, in {solid}");
                    }
                }
            }
        }

        var share = (float)hidden / frames;
        output.WriteLine($"{ground}: {pieces} pieces, {places} places, {frames} frames, body hidden in {hidden} ({share:P1}); " +
            $"nearest to the pivot {worstNear:0.00} m at {worstAt}.");
        Assert.True(pieces > 3 && places > 100, $"Only {pieces} pieces and {places} places were tried.");
        Assert.True(failures is [], $"The near plane was in the level:\n{string.Join("\n", failures)}");
        Assert.True(share <= HiddenShare, $"The body was hidden in {share:P1} of {frames} frames.");
    }

    private static PlayerController Load(TestWorld world, string ground)
    {
        if (ground == KitYard.OnTheCourse)
            return KitYard.Of(ground).Load(world);

        GameContent.Install();
        var map = MapList.All.Single(each => each.Name == ground);
        var spawn = map.FreeSpawns[0].Position;
        SceneDirector.Register(new SceneDefinition(901, "sweep", () =>
        {
            PersistentObject.Ensure();
            map.Build();
            Kelvarin.Content.Agents.CameraRig.Template.Instantiate(spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
            RangeScene.AddRules("Sweep Rules", spawn);
        }));
        SceneDirector.Load("sweep");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        return Scene.FindAll<PlayerController>()[0];
    }

    /// <summary>One placed copy of each piece with a solid of its own, by name; the ground and whatever spans the map left out.</summary>
    private static IEnumerable<(string Name, Bounds Bounds)> Pieces()
    {
        var seen = new HashSet<string>();
        foreach (var solid in Scene.FindAll<BoxCollider>())
        {
            var name = solid.SceneObject.Name;
            if (solid.Layer != Layers.Default || solid.IsTrigger || solid.GetInParent<PlayerController>() is not null || !seen.Add(name))
                continue;

            var bounds = solid.Bounds;
            if (bounds.Size.X < 20f && bounds.Size.Z < 20f)
                yield return (name, bounds);
        }
    }

    /// <summary>
    /// Feet on open ground round a piece, just off it and a step further, at its corners and the middles of its sides, with
    /// the yaw that turns the back to it.
    /// </summary>
    private static IEnumerable<(Vector3 Feet, float Away)> PlacesRound(Bounds bounds, LayerMask level)
    {
        var centre = bounds.Center;
        foreach (var gap in (float[])[0.3f, 1f])
        {
            var (half, list) = (new Vector2(bounds.Size.X / 2 + gap, bounds.Size.Z / 2 + gap), new List<(Vector3, float)>());
            for (var side = 0; side < 8; side++)
            {
                var angle = side * MathF.PI / 4f;
                var (dx, dz) = (MathF.Round(MathF.Sin(angle)), MathF.Round(MathF.Cos(angle)));
                var top = new Vector3(centre.X + dx * half.X, bounds.Max.Y + 0.5f, centre.Z + dz * half.Y);
                if (!Cast.Ray(top, Vector3.Down, out var floor, bounds.Size.Y + 3f, level) || floor.Normal.Y < 0.8f)
                    continue;

                var feet = floor.Point;
                if (Overlap.Capsule(feet + Vector3.Up * 0.3f, feet + Vector3.Up * 1.6f, 0.23f, level) is not [])
                    continue;

                list.Add((feet, MathF.Atan2(dx, dz) * 180f / MathF.PI));
            }

            foreach (var place in list)
                yield return place;
        }
    }

    /// <summary>The name of a solid that the near plane's rectangle cuts or lies in, if any.</summary>
    internal static string? NearPlaneIn(Camera lens, LayerMask level)
    {
        var view = lens.Transform;
        var slope = MathF.Tan(float.DegreesToRadians(lens.FieldOfView) / 2f);
        var half = new Vector3(slope * lens.Aspect, slope, 0f) * lens.NearClip + new Vector3(0f, 0f, 0.001f);
        return Overlap.Box(view.Position + view.Forward * lens.NearClip, half, view.Rotation, level) is [var solid, ..]
            ? solid.SceneObject.Name
            : null;
    }
}
