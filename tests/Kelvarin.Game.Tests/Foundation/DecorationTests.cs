/*
 * Checks small scene effects by stepping a TestWorld and reading the transforms, activity and
 * sound they leave behind. The pulse and lightning tests watch many frames and gather the turning
 * points or spells before judging them. The rotator and billboard tests compare one or two frames
 * with a result worked out by hand.
 */
namespace Kelvarin.Game.Tests.Foundation;

public sealed class DecorationTests
{
    [Fact]
    public void A_pulse_stretches_to_its_maximum_then_shrinks_to_its_minimum_along_x_only()
    {
        using var world = new TestWorld();
        var pulse = new SceneObject("Pulse") { Transform = { LocalScale = new Vector3(1.5f, 3f, 3f) } };
        pulse.Add<ScaleAnimation>();
        List<float> turns = [];
        var last = 1.5f;
        var rising = true;
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            world.Step();
            var x = pulse.Transform.LocalScale.X;
            // Frames without change are skipped. When the direction flips, the value before the
            // flip is the extreme, so starting upwards from 1.5 the list becomes 2, 1, 2. Rounding
            // to one decimal allows for steps that miss the limit slightly.
            if (x != last && x > last != rising)
                (rising, turns) = (!rising, [.. turns, last]);
            last = x;
        }

        Assert.Equal([2f, 1f, 2f], turns.Select(scale => MathF.Round(scale, 1)));
        Assert.Equal((3f, 3f), (pulse.Transform.LocalScale.Y, pulse.Transform.LocalScale.Z));
    }

    [Fact]
    public void Lightning_lights_up_briefly_between_long_darks_and_thunders_each_time()
    {
        using var world = new TestWorld();
        var light = new SceneObject("Flash");
        light.SetActive(false);
        var storm = new SceneObject("Storm");
        var thunder = storm.Add<AudioSource>();
        storm.Add(new Lightning { lightning = light, Thunder = [new AudioClip("Thunder", new float[8000], 1, 8000)] });
        // The light starts off, so the list opens with a dark spell of no length. The last entry
        // is the one still running and grows by a frame each step.
        List<(bool On, float Seconds)> spells = [(false, 0f)];
        for (var frame = 0; frame < 60 * 600; frame++)
        {
            world.Step();
            if (light.IsActiveSelf != spells[^1].On)
            {
                // The thunder rolls while the light is still on, and has died away before the next flash.
                Assert.Equal(!light.IsActiveSelf, thunder.IsPlaying);
                spells.Add((light.IsActiveSelf, 0f));
            }

            spells[^1] = spells[^1] with { Seconds = spells[^1].Seconds + TestWorld.FrameTime };
        }

        // The last spell is cut short by the end of the run, so its length says nothing and it is
        // left out.
        var finished = spells[..^1];
        // Assert.All passes on an empty list, so the count comes first. Even the longest allowed
        // cycle, about 32 s, fits 18 times into ten minutes.
        Assert.True(finished.Count(spell => spell.On) >= 10, $"Only {finished.Count} spells in ten minutes.");
        Assert.All(finished.Where(spell => spell.On), spell => Assert.InRange(spell.Seconds, 0.28f, 2.15f));
        Assert.All(finished.Where(spell => !spell.On), spell => Assert.InRange(spell.Seconds, 4.98f, 30.04f));
    }

    [Fact]
    public void A_rotator_turns_about_its_own_x_then_y_then_z()
    {
        using var world = new TestWorld();
        var start = Quaternion.Euler(10f, 20f, 30f);
        var spinner = new SceneObject("Spinner") { Transform = { LocalRotation = start } };
        spinner.Add(new AutoRotate { m_Speed = 1800f, isRotateX = true, isRotateY = true, isRotateZ = true });

        world.Step();

        // One frame turns 30 degrees about each axis. With so large an angle a different order of
        // axes gives a clearly different result, which a tiny turn would hide. Multiplying on the
        // right makes each turn about the object's own, already turned axis.
        var turn = 1800f * TestWorld.FrameTime;
        var expected = start * Quaternion.Euler(turn, 0f, 0f) * Quaternion.Euler(0f, turn, 0f) * Quaternion.Euler(0f, 0f, turn);
        var turned = spinner.Transform.LocalRotation;
        Assert.True(turned.Approximately(expected), $"{turned} is not {expected}");
    }

    [Fact]
    public void A_billboard_is_mirrored_and_faces_the_camera_wherever_it_goes()
    {
        using var world = new TestWorld();
        var camera = new SceneObject("Camera") { Transform = { Position = new Vector3(3f, 4f, 0f) } };
        camera.Add<Camera>();
        var sign = new SceneObject("Sign") { Transform = { LocalScale = new Vector3(2f, 2f, 2f) } };
        sign.Add<LookAtCamera>();

        world.Step();
        // The sign is at the origin and the camera 5 away at (3, 4, 0), so the direction is (0.6,
        // 0.8, 0).
        Assert.True(sign.Transform.Forward.Approximately(new Vector3(0.6f, 0.8f, 0f)), $"{sign.Transform.Forward}");
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        world.Step();

        Assert.True(sign.Transform.Forward.Approximately(-Vector3.Forward), $"{sign.Transform.Forward}");
        // The starting scale of 2 shows that the scale is replaced by (-1, 1, 1) and not
        // multiplied, also after a second frame, when repeated mirroring would have undone itself.
        Assert.Equal(new Vector3(-1f, 1f, 1f), sign.Transform.LocalScale);
    }
}
