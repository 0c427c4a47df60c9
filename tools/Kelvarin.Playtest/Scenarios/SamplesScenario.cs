/*
 * Plays through the sample scenes one after another, each in a newly launched player that quits
 * before the next starts. Run pairs a scene name with a visit method, which drives the player by
 * keys, mouse and fingers and checks the scene between the inputs. The steps of a visit build on
 * each other: a later check counts on the ammunition, position or pose that the earlier steps
 * left. The delegates handed to the player look objects up afresh through Scene, so a check sees
 * the state at the moment it runs.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.Tools;
using Kelvarin.Game.Weapons.Ricora;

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
            ("sample-gun", ModelGun), ("spray-gun", SprayGun), ("crosshair", Crosshair), ("gun-sounds", GunSounds), ("widgets", Widgets), ("results", Results),
        ];
        foreach (var (scene, visit) in visits)
        {
            var player = play.Launch(scene).Wait(0.3f);
            visit(player);
            player.Quit();
        }
    }

    /// <summary>
    /// Nothing found gives null in spite of the signature, so a missing component shows up as a
    /// null reference in the check that uses it.
    /// </summary>
    private static T The<T>() where T : class => Scene.Find<T>()!;

    private static void Bake(Tester player)
    {
        // Leaves out renderers that only cast shadows, so that the counts cover what can be seen
        // of the cargo.
        static List<MeshRenderer> Visible() =>
            Scene.FindNamed("Cargo")!.GetAllInChildren<MeshRenderer>().FindAll(each => each.Enabled && each.Shadows != ShadowMode.ShadowsOnly);

        static (int Meshes, int Triangles) Count() => (Visible().Count, Visible().Sum(each => each.Mesh!.TriangleCount));

        var source = player.Press(Key.S).Review("bake-source").Read(Count);
        var (sourcePicture, sourceCalls) = Photograph(player);
        var baked = player.Press(Key.B).Review("bake-baked").Read(Count);
        // Baking must keep the geometry and merge the meshes to fewer than half: of 10 source
        // meshes 4 pass (8 < 10), while 5 do not.
        player.Expect(() => baked.Triangles == source.Triangles && baked.Meshes * 2 < source.Meshes)
            .Expect(() => Scene.FindNamed("Baked at start")!.Transform.Find("__AllBaked/__mt_0/__mt_0__Baked_0") is not null);

        // Without drawing both pictures are null and the draw calls 0, so only the counts above
        // can be checked.
        if (!player.Play.IsDrawn)
            return;

        var (bakedPicture, bakedCalls) = Photograph(player);
        var changed = ChangedShare(sourcePicture!, bakedPicture!);
        player.Expect(() => bakedCalls < sourceCalls, $"fewer draw calls once baked ({sourceCalls} before, {bakedCalls} after)")
            .Expect(() => changed < 0.005f, $"the same picture once baked ({changed:P2} of the pixels changed)");
    }

    /// <summary>
    /// The capture comes first in the tuple, and tuples are evaluated from left to right, so the
    /// draw calls read after it belong to the captured frame.
    /// </summary>
    private static (Texture? Picture, int DrawCalls) Photograph(Tester player) =>
        player.Play.IsDrawn ? (player.Play.Renderer.Capture(player.World), player.Play.Renderer.LastFrame.DrawCalls) : (null, 0);

    /// <summary>The share of pixels that differ by more than a shade in any channel; the line of text that counts meshes is among them.</summary>
    private static float ChangedShare(Texture before, Texture after)
    {
        const int Shade = 8;
        var changed = 0;
        for (var pixel = 0; pixel < before.Pixels.Length; pixel += 4)
        {
            // A pixel takes four entries, of which the first three are compared. A difference of 8
            // still passes and 9 counts; a pixel counts once, however many of its channels differ.
            // Both pictures must have the same size, as one index serves both.
            if (Enumerable.Range(pixel, 3).Any(channel => Math.Abs(before.Pixels[channel] - after.Pixels[channel]) > Shade))
                changed++;
        }

        // The length over four is the number of pixels, and the float keeps the fraction: 4
        // changed pixels in 1000 give 0.004, which is under the caller's limit of 0.005, and 6
        // give 0.006, which is over it.
        return changed / (before.Pixels.Length / 4f);
    }

    private static void CoverPoints(Tester player)
    {
        // The order matters, since SequenceEqual compares the created points one by one.
        CoverPoint.CoverType[] lowWallEndAndPillar = [CoverPoint.CoverType.MiddleCover, CoverPoint.CoverType.LeftCover, CoverPoint.CoverType.RightCover];
        player.Press(Key.P).UntilSees("3 points; the target faces the cover").Review("cover-points")
            .Expect(() => The<CoverCreator>().allCoverPoints.Select(point => point.initializationData.coverType).SequenceEqual(lowWallEndAndPillar))
            .Press(Key.T).Press(Key.X).UntilSees("0 points; the target looks away");
    }

    private static void Poses(Tester player)
    {
        static Vector3 Hand() => The<Animator>().GetBone(HumanBodyBones.LeftHand).Position;

        var captured = player.Press(Key.Space).Wait(0.5f).Press(Key.C).Read(Hand);
        // The hand must first move away from the captured place; otherwise the last check, that it
        // is back within 0.02, would also pass for a hand that never moved.
        player.Press(Key.Space).Wait(0.5f).Expect(() => Vector3.Distance(Hand(), captured) > 0.1f)
            .Press(Key.R).Shot("pose-modelled")
            .Press(Key.V).Expect(() => Vector3.Distance(Hand(), captured) < 0.02f).Review("pose-restored");
    }

    private static void Walker(Tester player)
    {
        // Takes the feet to be one unit below the character's position; the heights in the route
        // below are measured from there.
        static Vector3 Feet() => The<DemoCharacterController>().Transform.Position + Vector3.Down;

        var reportedFall = false;
        // Subscribed before the first step, so that the fall cannot be missed; once set, the flag
        // stays set.
        player.World.Logged += entry => reportedFall |= entry.Message.StartsWith("OUCH! Fell : ", StringComparison.Ordinal);
        // Each leg starts where the last one ended, so changing a threshold shifts the rest of the
        // route. The feet must climb above 2.2 on the first way, while on the later one, after the
        // sidesteps to X 10 and back to 6, four seconds of walking must leave them below 1.5.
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
        // Two fingers move apart around x = 640, from a gap of 40 to one of 80. The first round
        // puts them down and the second spreads them, with a wait after each so that the game sees
        // both positions.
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
        // A sum of X positions: it grows as crates move towards positive X, and moves in opposite
        // directions cancel out.
        static float Spread() => Scene.FindTagged("Enemy").Sum(crate => crate.Transform.Position.X);

        var stacked = player.Wait(1f).Read(Spread);
        // The trigger is held until the gun is empty and let go before the reload. After Q, a
        // press of a whole second may cost one round only, from 20 to 19, which tells single shots
        // from automatic fire.
        player.Press(Key.P).Wait(1f).Expect(() => Spread() > stacked + 0.3f)
            .Hold(Key.MouseLeft).Wait(0.55f).Review("sample-gun").UntilSees("0 rounds").Until(() => The<GunScript>().outOfAmmo).Release()
            .Press(Key.R).UntilSees("20 rounds").Press(Key.Q).Press(Key.MouseLeft, 1f).UntilSees("19 rounds, single shots");
    }

    private static void SprayGun(Tester player)
    {
        // The checks below take the last mark as the newest and slice off the later ones by index,
        // so they rely on the marks being listed in the order they were made.
        static List<Vector3> Marks() => [.. Scene.FindAll<SpriteRenderer>().Where(mark => mark.SceneObject.Name == "Sample hit marker").Select(mark => mark.Transform.Position)];

        static bool OnPlate(Vector3 mark, int target) => Vector3.Distance(mark, GunSamples.SprayTargets[target] + Vector3.Up * 1.35f) < 0.45f;

        // Single shots, with time for the spread to settle, each land on the plate aimed at.
        foreach (var (aim, target) in ((Key, int)[])[(Key.None, 1), (Key.Left, 0), (Key.Right, 1), (Key.Right, 2)])
        {
            if (aim != Key.None)
                player.Press(aim);
            var before = player.Read(() => Marks().Count);
            player.Press(Key.MouseLeft).Until(() => Marks().Count == before + 1).Wait(0.6f).Expect(() => OnPlate(Marks()[^1], target));
        }

        var fired = player.Read(() => Marks().Count);
        // The four single shots leave 8 of the 12 rounds, and holding the trigger until the reload
        // must fire just those. At least 6 must hit the plate, yet one must land more than 0.05
        // from the first.
        player.Hold(Key.MouseLeft).UntilSees("Reloading").Release().Review("spray-gun")
            .Expect(() => Marks().Count == fired + 8, "the rest of the magazine fired")
            .Expect(() => Marks()[fired..].Count(mark => OnPlate(mark, 2)) >= 6, "the spray on its target")
            .Expect(() => Marks()[fired..].Max(mark => Vector3.Distance(mark, Marks()[fired])) > 0.05f, "the spray strays");

        // Clears earlier sounds, so that the empty click heard next comes from the press during
        // the reload, which must add no mark.
        player.Heard.Clear();
        player.Expect(() => The<GunExample>().reloading, "still reloading").Wait(0.2f).Press(Key.MouseLeft).Until(() => player.Heard.Contains("Sample empty")).Expect(() => Marks().Count == fired + 8)
            .UntilSees("12 of 12 rounds");
    }

    private static void GunSounds(Tester player)
    {
        static UIDemo Demo() => The<UIDemo>();

        var (looping, single) = player.Read(() => (Demo().gunSettings[0], Demo().gunSettings[1]));
        player.Expect(() => Demo().gunSoundSource.setting == looping && player.Sees("Shots"))
            .Drag("Shot slider", new Vector2(60f, 0f))
            .Expect(() => Demo().gunSoundSource.shot > 0 && player.Sees($"{Demo().gunSoundSource.shot}") && !player.Sees("∞"));

        // A burst of a few shots blocks the next press until it has had its time.
        player.Heard.Clear();
        // With an interval of 0.1 s and 6 shots, a burst lasts 0.6 s: the second press must still
        // be silent after 0.2 s, and then has up to 1.6 s to start playing.
        var burst = player.Read(() => looping.shotLoopInterval * Demo().gunSoundSource.shot);
        player.Hold(Key.Space).Until(() => Demo().playing).Release().Until(() => !Demo().playing).Expect(() => player.Heard.Count > 0)
            .Hold(Key.Space).Wait(burst / 3f).Expect(() => !Demo().playing, "a second burst held back").Until(() => Demo().playing, burst + 1f).Release();

        player.Click(single.SceneObject.Name).Click("Indoor")
            .PointAt(player.Locate("Pad") + new Vector2(player.Read(() => WidgetFinder.Find("Pad")!.Bounds.Width) / 4f, 0f)).Press(Key.MouseLeft)
            .UntilSees("250 m away").Review("gun-sounds")
            .Expect(() => Demo().gunSoundSource.setting == single && Demo().gunSoundSource.environmentType == EnvironmentType.indoor)
            .Expect(() => !player.Sees("Shots"), "no shot count for a single-shot gun");
    }

    /// <summary>
    /// Holding the button widens the spread to 70 and letting go brings it back to 20; in between,
    /// the crosshair must sit within one pixel of the pointer.
    /// </summary>
    private static void Crosshair(Tester player) => player.PointAt(new Vector2(800f, 300f)).Hold(Key.MouseLeft).UntilSees("Spread: 70")
        .Expect(() => Vector2.Distance(The<CanvasCrosshair>().pivot.Widget.ScreenCenter, new Vector2(800f, 300f)) < 1f)
        .Review("crosshair").Release().UntilSees("Spread: 20");

    /// <summary>
    /// The three presses of J come without a wait between them, so their messages must still appear
    /// one by one, in the order 0, 1, 2.
    /// </summary>
    private static void Widgets(Tester player) => player.Press(Key.MouseRight).UntilSees("Rank 3")
        .Press(Key.K).UntilSees("Carbine").Press(Key.F).UntilSees("First aid")
        .Press(Key.J).Press(Key.J).Press(Key.J).UntilSees("0Player has Joined").UntilSees("1Player has Joined").UntilSees("2Player has Joined").Click("Shield").UntilSees("The Shield").Wait(0.4f).Review("widgets")
        .Press(Key.H).Until(() => !player.Sees("Now you see me")).Click("Menu").Until(() => !player.Sees("The Shield"));

    private static void Results(Tester player) => player.Review("results-match").Click("Next").Click("Double it").UntilSees("+300").Wait(0.5f).Review("results")
        .Expect(() => !player.Sees("Double it"));
}
