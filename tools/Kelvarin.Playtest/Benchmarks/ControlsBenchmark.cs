/*
 * Measures a frame of the on-screen controls and the camera rig under steady input. A wall is put
 * behind the rig's target, the rig and the HUD are built, and four keys are pressed and stay down.
 * After a warm-up, environment variables can switch off single parts, so that runs can be compared
 * to find what a part costs. Then the frames are timed while the mouse keeps moving.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Layouts;

namespace Kelvarin.Playtest.Benchmarks;

public sealed class ControlsBenchmark : Benchmark
{
    public override string Name => "controls";

    public override string Summary =>
        "A frame of the on-screen controls fed by held keys and a moving mouse, and the camera rig turning before a wall.";

    public override void Run(Report report)
    {
        using var world = new World(seed: 1);
        using var scope = world.Enter();
        // With its thickness of 0.2, the near face of the wall is 1.5 from the target.
        var wall = new SceneObject("Wall") { Transform = { Position = new Vector3(0f, 2f, -1.6f) } };
        wall.Add(new BoxCollider { Size = new Vector3(20f, 4f, 0.2f) });
        var target = new SceneObject("Target") { Transform = { Position = Vector3.Up * 1.5f } };
        Scene.Build(() =>
        {
            CameraRig.Template.Instantiate(target.Transform.Position, Quaternion.Identity);
            ControlsHud.Build(new SceneObject("HUD"));
        });
        // The rig gets one step before GameCameraRig.Instance is used.
        world.Step(Play.FrameTime);
        GameCameraRig.Instance.SetTargetTransform(target.Transform);
        foreach (var key in (Key[])[Key.W, Key.D, Key.LeftShift, Key.MouseLeft])
            world.Input.Press(key);

        // Past the rig's second without a wall check.
        for (var frame = 0; frame < 90; frame++)
            world.Step(Play.FrameTime);

        // Only whether a variable is set counts, not its value. With none set, both collision
        // checks are on and the rig and the HUD stay as built.
        GameCameraRig.Instance.localHitCollisionEnabled = Environment.GetEnvironmentVariable("NOWALL") is null;
        GameCameraRig.Instance.hitCollisionEnabled = Environment.GetEnvironmentVariable("NOAIM") is null;
        if (Environment.GetEnvironmentVariable("NORIG") is not null) GameCameraRig.Instance.target = null;
        if (Environment.GetEnvironmentVariable("NOLOOK") is not null) GameCameraRig.Instance.isActive = false;
        if (Environment.GetEnvironmentVariable("NOSTEPS") is not null) GameCameraRig.Instance.updateFrame = (GameCameraRig.UpdateFrame)7;
        if (Environment.GetEnvironmentVariable("NOHUD") is not null) Scene.FindNamed("HUD Controls")!.SetActive(false);
        // An object with two levels of children and nothing else on it. PROBE moves it and
        // PROBEROT turns it each frame, which adds the cost of a changing transform hierarchy.
        var probe = new SceneObject("Probe");
        probe.AddChild("Child").AddChild("Grandchild");
        report.Measure("controls-frame", 2000, () =>
        {
            if (Environment.GetEnvironmentVariable("PROBE") is not null)
                probe.Transform.Position = new Vector3(Time.Now, 0f, 0f);
            if (Environment.GetEnvironmentVariable("PROBEROT") is not null)
                probe.Transform.LocalEulerAngles = new Vector3(Time.Now, 0f, 0f);
            // Six to the right in every frame keeps the camera turning, while the sine sways it up
            // and down by at most 4.
            world.Input.MoveMouse(default, new Vector2(6f, MathF.Sin(Time.Now) * 4f));
            world.Step(Play.FrameTime);
        });
        // Comes to 2 when the held keys still reach both buttons, which shows that the controls
        // were at work in the measured frames.
        report.Figure("held-buttons", (Controls.IsHeld("Roll") ? 1 : 0) + (Controls.IsHeld("Fire1") ? 1 : 0), "");
    }
}
