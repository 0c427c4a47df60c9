using Kelvarin.Game.Tools;

namespace Kelvarin.Playtest.Scenarios;

public sealed class SamplesScenario : Scenario
{
    public override string Name => "samples";

    public override string Summary => "Opens every sample scene and makes each of its scripts do its job.";

    public override void Run(Play play)
    {
        (string Scene, Action<Tester> Visit)[] visits =
        [
            ("bake", Bake), ("cover-points", CoverPoints), ("poses", Poses), ("walker", Walker), ("flyer", Flyer),
            ("sample-gun", ModelGun), ("crosshair", Crosshair), ("widgets", Widgets), ("results", Results),
        ];
        foreach (var (scene, visit) in visits)
        {
            var player = play.Launch(scene).Wait(0.3f);
            visit(player);
            player.Quit();
        }
    }

    private static T The<T>() where T : class => Scene.Find<T>()!;

    private static void Bake(Tester player)
    {
        static List<MeshRenderer> Visible() =>
            Scene.FindNamed("Cargo")!.GetAllInChildren<MeshRenderer>().FindAll(each => each.Enabled && each.Shadows != ShadowMode.ShadowsOnly);

        static (int Meshes, int Triangles) Count() => (Visible().Count, Visible().Sum(each => each.Mesh!.TriangleCount));

        var source = player.Press(Key.S).Review("bake-source").Read(Count);
        var baked = player.Press(Key.B).Review("bake-baked").Read(Count);
        player.Expect(() => baked.Triangles == source.Triangles && baked.Meshes * 2 < source.Meshes)
            .Expect(() => Scene.FindNamed("Baked at start")!.Transform.Find("__AllBaked/__mt_0/__mt_0__Baked_0") is not null);
    }

    private static void CoverPoints(Tester player)
    {
        CoverPoint.CoverType[] lowWallEndAndPillar = [CoverPoint.CoverType.MiddleCover, CoverPoint.CoverType.LeftCover, CoverPoint.CoverType.RightCover];
        player.Press(Key.P).UntilSees("3 points; the target faces the cover").Review("cover-points")
            .Expect(() => The<CoverCreator>().allCoverPoints.Select(point => point.initializationData.coverType).SequenceEqual(lowWallEndAndPillar))
            .Press(Key.T).Press(Key.X).UntilSees("0 points; the target looks away");
    }

    private static void Poses(Tester player)
    {
        static Vector3 Hand() => The<Animator>().GetBone(HumanBodyBones.LeftHand).Position;

        var captured = player.Press(Key.Space).Wait(0.5f).Press(Key.C).Read(Hand);
        player.Press(Key.Space).Wait(0.5f).Expect(() => Vector3.Distance(Hand(), captured) > 0.1f)
            .Press(Key.R).Shot("pose-modelled")
            .Press(Key.V).Expect(() => Vector3.Distance(Hand(), captured) < 0.02f).Review("pose-restored");
    }

    private static void Walker(Tester player)
    {
        static Vector3 Feet() => The<DemoCharacterController>().Transform.Position + Vector3.Down;

        var reportedFall = false;
        player.World.Logged += entry => reportedFall |= entry.Message.StartsWith("OUCH! Fell : ", StringComparison.Ordinal);
        player.Hold(Key.W).Until(() => Feet().Z > -9f).Release().Until(() => reportedFall)
            .Hold(Key.W).Until(() => !Scene.FindNamed("Switched piece")!.Transform.Find("Crate")!.SceneObject.IsActive)
            .Until(() => Feet() is { Y: > 2.2f, Z: > 7.5f }).Release().Wait(0.5f).Review("walker")
            .Hold(Key.E).Until(() => Feet().X > 10f).Release().Hold(Key.S).Until(() => Feet().Z < 0f).Release()
            .Hold(Key.Q).Until(() => Feet().X < 6f).Release()
            .Hold(Key.W).Wait(4f).Expect(() => Feet().Y < 1.5f).Release().Hold(Key.S).Until(() => Feet().Z < 0f).Release()
            .Press(Key.Space).Until(() => Feet().Y > 1f).UntilSees("On the ground");
    }

    private static void Flyer(Tester player)
    {
        player.Look(new Vector2(0f, 200f)).Hold(Key.W).Wait(1f).Release().Expect(() => Camera.Main!.Transform.Position.Y > 5f);
        foreach (var spread in (float[])[20f, 40f])
        {
            player.Feed.MoveFinger(1, new Vector2(640f - spread, 100f));
            player.Feed.MoveFinger(2, new Vector2(640f + spread, 100f));
            player.Wait(0.1f);
        }

        player.Expect(() => Camera.Main!.FieldOfView == 40f).Review("flyer");
    }

    private static void ModelGun(Tester player)
    {
        static float Spread() => Scene.FindTagged("Enemy").Sum(crate => crate.Transform.Position.X);

        var stacked = player.Wait(1f).Read(Spread);
        player.Press(Key.P).Wait(1f).Expect(() => Spread() > stacked + 0.3f)
            .Hold(Key.MouseLeft).Wait(0.55f).Review("sample-gun").UntilSees("0 rounds").Until(() => The<GunScript>().outOfAmmo).Release()
            .Press(Key.R).UntilSees("20 rounds").Press(Key.Q).Press(Key.MouseLeft, 1f).UntilSees("19 rounds, single shots");
    }

    private static void Crosshair(Tester player) => player.PointAt(new Vector2(800f, 300f)).Hold(Key.MouseLeft).UntilSees("Spread: 70")
        .Expect(() => Vector2.Distance(The<CanvasCrosshair>().pivot.Widget.ScreenCenter, new Vector2(800f, 300f)) < 1f)
        .Review("crosshair").Release().UntilSees("Spread: 20");

    private static void Widgets(Tester player) => player.Press(Key.MouseRight).UntilSees("Rank 3")
        .Press(Key.K).UntilSees("Carbine").Press(Key.F).UntilSees("First aid").Click("Shield").UntilSees("The Shield").Wait(0.4f).Review("widgets")
        .Press(Key.H).Until(() => !player.Sees("Now you see me")).Click("Menu").Until(() => !player.Sees("The Shield"));

    private static void Results(Tester player) => player.Click("Next").Click("Double it").UntilSees("+300").Wait(0.5f).Review("results")
        .Expect(() => !player.Sees("Double it"));
}
