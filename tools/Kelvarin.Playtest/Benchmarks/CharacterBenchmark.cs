/*
 * Measures the frame cost of whole player bodies by setting a world with ten of them against the
 * same world without. The empty frame is timed first, with just the floor and the stick in place.
 * Then the camera rig, the match rules and the spawner are added, and the bodies are spawned and
 * timed. CircleStick feeds the movement controls throughout, so the bodies run without a player.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Playtest.Benchmarks;

public sealed class CharacterBenchmark : Benchmark
{
    private const int Bodies = 10;

    public override string Name => "character";

    public override string Summary => "A frame of ten whole player bodies that run in circles on a floor, against the same floor empty.";

    public override void Run(Report report)
    {
        using var world = new World(seed: 1);
        using var scope = world.Enter();
        // One unit thick and centred half a unit down, so its top lies at height 0, where the
        // bodies are spawned.
        new SceneObject("Floor") { Transform = { Position = Vector3.Down * 0.5f } }.Add(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
        new SceneObject("Stick").Add<CircleStick>();
        report.Measure("empty-frame", 2000, () => world.Step(Play.FrameTime));

        CameraRig.Template.Instantiate(Vector3.Up * 1.5f, Quaternion.Identity);
        var rules = new SceneObject("Rules");
        rules.Add<NetworkView>();
        rules.Add(new MatchInitializer
        {
            matchType = MatchInitializer.MatchType.TestMode,
            useRandomModels = true,
            labModeData = { playerList = [.. RangeScene.Agents] },
        });
        // The spawner is given only the template's name, so the template is registered under it
        // first.
        Resources.Register(PlayerBody.Root);
        var spawner = rules.Add(new NetworkPlayerManager { playerPrefab = PlayerBody.Root.Name });
        // Two rows of five, 8 apart: body 7 stands at x = 2 * 8 - 16 = 0 and z = 8.
        for (var i = 0; i < Bodies; i++)
            spawner.Spawn(new SpawnManager.SpawnInfo { position = new Vector3(i % 5 * 8f - 16f, 0f, i / 5 * 8f), forward = Vector3.Forward });

        world.Step(Play.FrameTime);
        // Shows how many bodies were really initialised after the first step, and so what the
        // measured frame contains.
        report.Figure("bodies", Scene.FindAll<PlayerController>().Count(body => body.isInitialize), "");
        report.Measure("ten-bodies-frame", 2000, () => world.Step(Play.FrameTime));

        // Proof that they were running, not standing.
        report.Figure("mean-speed", Scene.FindAll<PlayerController>().Average(body => body.getGroundVelocity()), "m/s");
    }

    /// <summary>Turns the stick round once every four seconds, so that every body keeps running and turning.</summary>
    private sealed class CircleStick : ControlSource
    {
        protected override void Feed()
        {
            // A quarter turn a second: after one second Horizontal is 1 and Vertical 0. Sine and
            // cosine keep the stick at full deflection all the way round.
            var angle = Time.Now * MathF.PI / 2f;
            Controls.Push("Horizontal", MathF.Sin(angle));
            Controls.Push("Vertical", MathF.Cos(angle));
        }
    }
}
