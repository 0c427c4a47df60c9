/*
 * Checks that GunSoundHandle plays, fades and stops the AudioSource beside it. Handle builds a
 * looping voice of volume 0.8 with a one-second clip and steps once, so the component is ready
 * before a test uses it.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class GunSoundHandleTests
{
    private static GunSoundHandle Handle(TestWorld world)
    {
        var voice = new SceneObject("Voice");
        voice.Add(new AudioSource { Volume = 0.8f, Loop = true, Clip = new AudioClip("Shot", new float[Mixer.SampleRate], 1, Mixer.SampleRate) });
        var handle = voice.Add(new GunSoundHandle());
        world.Step();
        return handle;
    }

    [Fact]
    public void A_fade_lowers_the_voice_then_stops_it_at_its_full_volume()
    {
        using var world = new TestWorld();
        var handle = Handle(world);
        handle.Play(0.5f);

        world.Run(0.25f);
        // Halfway through the fade the volume should be near 0.4, half of 0.8; the range leaves
        // room for frame steps.
        Assert.InRange(handle.audioSource!.Volume, 0.3f, 0.5f);
        world.Run(0.3f);

        Assert.False(handle.audioSource.IsPlaying);
        // The volume is put back after the stop, or the next sound on this voice would start
        // silent.
        Assert.Equal(0.8f, handle.audioSource.Volume, 1e-4f);
        Assert.Null(handle.interpolator);
    }

    [Fact]
    public void Without_a_fade_it_plays_on_until_a_stop_of_zero_kills_it_a_frame_later()
    {
        using var world = new TestWorld();
        var handle = Handle(world);
        handle.Play();

        // Twice the clip's length, so the voice can only still be playing because it loops.
        world.Run(2f);
        Assert.True(handle.audioSource!.IsPlaying);
        Assert.Equal(0.8f, handle.audioSource.Volume, 1e-4f);

        handle.Stop(0f);
        world.Step();
        Assert.False(handle.audioSource.IsPlaying);
    }
}
