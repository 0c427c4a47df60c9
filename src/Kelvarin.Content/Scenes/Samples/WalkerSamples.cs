/*
 * Builds two scenes over the same obstacle course: a walking capsule seen by an orbiting camera,
 * and a rigid body that carries the camera. Both call AddObstacles for the tower, slopes, landing,
 * roof and switched crate, so a change there alters both demos. The walker's ground mask is also
 * handed to its camera, which keeps the two in agreement on what is solid. Each body is tagged as
 * the player and starts at a place that matches the scene's first view.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>The two sample controls: a walker under an orbit camera, and a flying camera.</summary>
public static class WalkerSamples
{
    /// <summary>
    /// The tower block and the walker's start both derive from this height: the body begins at 12 +
    /// 2 = 14, straight above the tower, and drops onto its top.
    /// </summary>
    private const float TowerHeight = 12f;

    public static void BuildWalker()
    {
        var stage = new SampleStage("Demo walker", "A capsule that keeps to the ground by casts: off the tower, up the gentle slope, " +
            "not up the steep one, and under the low roof. The yellow pad switches the crate.", new View(new Vector3(0f, 15f, -20f), new Vector3(0f, 12f, -12f)));
        AddObstacles(stage);

        var body = new SceneObject("Walker") { Layer = Layers.LocalPlayer, Tag = "Player", Transform = { Position = new Vector3(0f, TowerHeight + 2f, -12f) } };
        body.AddModel(new MeshBuilder().Paint(Theme.Accent, gloss: 0.4f).Limb(Vector3.Down * 0.5f, Vector3.Up * 0.5f, 0.5f, 0.5f, sides: 16)
            .Paint(Theme.Ink, gloss: 0.8f).Box(new Vector3(0f, 0.5f, 0.35f), new Vector3(0.7f, 0.25f, 0.4f), 0.08f).ToModel("Walker"));
        body.Add<CharacterController>();
        // The walker is on the local player's layer and this mask holds only the default one, so
        // its casts do not hit its own body.
        var walker = body.Add(new DemoCharacterController { walkAble = LayerMask.Of(Layers.Default) });
        stage.Camera.SceneObject.Add(new CameraController { target = body.Transform, obstacles = walker.walkAble, maxDistance = 14f });
        stage.Camera.SceneObject.Add<PinchZoom>();

        // The order of the tests matters: a jump is also off the ground, so it has to be asked for
        // before falling, and sliding counts only while grounded.
        stage.Explain("W A S D, Q E", "Walk, turn, strafe").Explain("Space, R, +", "Jump, run or walk, auto-run").Explain("Mouse, wheel", "Orbit, zoom")
            .Show(() => walker.jumping ? "Jumping" : !walker.grounded ? "Falling" : walker.sliding ? "Sliding" : "On the ground");
    }

    public static void BuildFlyer()
    {
        var start = new View(new Vector3(-4f, 3f, -16f), new Vector3(-4f, 3f, 0f));
        var stage = new SampleStage("Flying camera", "A rigid body without gravity that carries the camera. Two fingers zoom.", start);
        AddObstacles(stage);

        var body = new SceneObject("Flyer") { Tag = "Player", Transform = { Position = start.Eye } };
        body.Add<SphereCollider>();
        body.Add(new RigidBody { UsesGravity = false });
        stage.Camera.Transform.SetParent(body.Transform);
        stage.Camera.SceneObject.Add<PinchZoom>();
        body.Add(new Player_Controller { _moveSpeed = 6f, _rotationSpeed = 5f });
        stage.Explain("W A S D, mouse", "Fly, look").Show(() => $"Height: {body.Transform.Position.Y:0.0} m");
    }

    private static void AddObstacles(SampleStage stage)
    {
        stage.AddBlock("Tower", new Vector3(0f, TowerHeight / 2f, -12f), new Vector3(3f, TowerHeight, 3f));
        stage.AddBlock("Gentle slope", new Vector3(0f, 1f, 4f), new Vector3(4f, 0.4f, 6f), pitch: -25f);
        // The gentle slope ends about 1 + 3 · sin 25° = 2.27 high at z 4 + 3 · cos 25° = 6.72,
        // which meets this block's near edge at z 6.7 and its top at 2.3. Move or tilt one and the
        // other must follow.
        stage.AddBlock("Landing", new Vector3(0f, 1.15f, 8.7f), new Vector3(4f, 2.3f, 4f));
        stage.AddBlock("Steep slope", new Vector3(6f, 1.6f, 4f), new Vector3(4f, 0.4f, 5f), pitch: -55f);
        stage.AddBlock("Low roof", new Vector3(-7f, 2.9f, 4f), new Vector3(5f, 0.3f, 5f));
        // The walls reach 2.8 while the roof's underside is at 2.75, so they overlap and leave no
        // slit.
        foreach (var side in (float[])[-2.3f, 2.3f])
            stage.AddBlock("Roof wall", new Vector3(side - 7f, 1.4f, 4f), new Vector3(0.3f, 2.8f, 5f));

        var level = new SceneObject("Switched piece") { Transform = { Position = new Vector3(0f, 0f, -3f) } };
        var crate = level.AddChild("Crate", new Vector3(-3f, 0.5f, 1f));
        crate.AddModel(Props.Crate(1f).Model);
        level.Add(new LevelSwitch { piece = crate });

        var pad = level.AddChild("Pad");
        // This layer is outside the walker's mask, so neither the ground casts nor the camera's
        // obstacle test stop at the pad. The trigger box is 2 high, far taller than the painted
        // plate, so that a body standing on it is inside.
        pad.Layer = Layers.IgnoreRaycast;
        pad.AddModel(new MeshBuilder().Paint(Paints.Marking).Box(Vector3.Zero, new Vector3(2f, 0.04f, 2f)).ToModel("Pad"));
        pad.Add(new BoxCollider { Size = new Vector3(2f), IsTrigger = true });
        pad.Add<LevelTrigger>();
    }
}
