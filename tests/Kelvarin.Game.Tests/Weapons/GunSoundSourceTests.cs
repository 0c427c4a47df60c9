/*
 * Checks how GunSoundSource times a weapon's looped fire and its end sounds, per layer. Play
 * starts the loops of the layers that the environment allows. A shot count of 0 loops until Stop,
 * a higher one ends by itself, and an interval of 0 plays end sounds only. Each layer is a child
 * object with the loop on it and the end voices as its own children, which the Loop and Ends
 * helpers look up by name.
 */
using Kelvarin.Game.Weapons.Ricora;

namespace Kelvarin.Game.Tests.Weapons;

public sealed class GunSoundSourceTests
{
    private const float Interval = 0.1f;

    private static AudioClip Clip(string name, float seconds) => new(name, new float[Sound.CountOf(seconds)], 1, Mixer.SampleRate);

    /// <summary>Two layers of one loop weapon; outdoors only the first sounds, indoors both.</summary>
    private static GunSoundSource Gun(TestWorld world, int shot = 0)
    {
        var root = new SceneObject("Gun");
        root.Add<AudioListener>();
        // The loop clip holds four shots of 0.1 s, so a shot boundary falls inside the clip as
        // well as at its end.
        GunSoundSetting.GunSoundElement Layer(string name) =>
            new() { name = name, loopEditorClips = [Clip(name + " loop", Interval * 4)], endEditorClips = [Clip(name + " end", 0.5f)] };
        // One mask per environment, one bit per layer: 0b01 lets only Body sound, 0b11 lets both.
        var setting = root.Add(new GunSoundSetting { shotLoopInterval = Interval, sounds = [Layer("Body"), Layer("Tail")], environments = [0b01, 0b11] });
        var source = root.Add(new GunSoundSource { setting = setting, shot = shot });
        world.Step();
        return source;
    }

    private static AudioSource Loop(GunSoundSource gun, string layer) => gun.Transform.Find(layer)!.Get<AudioSource>()!;

    private static bool Ends(GunSoundSource gun, string layer) =>
        gun.Transform.Find(layer)!.Children.Any(end => end.Name == "end" && end.Get<AudioSource>()!.IsPlaying);

    [Fact]
    public void A_stop_between_shots_ends_the_loop_at_the_next_boundary_with_tails_only_where_the_layer_played()
    {
        using var world = new TestWorld();
        var gun = Gun(world);

        gun.Play();
        Assert.True(gun.needStop);
        Assert.True(Loop(gun, "Body").IsPlaying);
        Assert.False(Loop(gun, "Tail").IsPlaying);

        // The stop comes at 0.25 s, within the third shot, and takes effect at the boundary at 0.3
        // s. The checks at 0.28 and 0.32 s lie on either side of it.
        world.Run(0.25f);
        gun.Stop();
        world.Run(0.03f);
        Assert.True(Loop(gun, "Body").IsPlaying, "the third shot is not cut");

        world.Run(0.04f);
        Assert.False(Loop(gun, "Body").IsPlaying);
        Assert.True(Ends(gun, "Body"));
        Assert.False(Ends(gun, "Tail"));
    }

    [Fact]
    public void Plays_during_an_endless_loop_are_ignored_and_a_stop_after_a_burst_does_nothing()
    {
        using var world = new TestWorld();
        var gun = Gun(world);
        gun.environmentType = EnvironmentType.indoor;
        gun.Play();
        gun.Play(3);
        // Still true because the second call was ignored; a burst of three would have ended by
        // itself and needed no stop.
        Assert.True(gun.needStop);
        Assert.True(Loop(gun, "Tail").IsPlaying);
        gun.Stop();

        var burst = Gun(world, shot: 2);
        burst.Play();
        Assert.False(burst.needStop);
        burst.Stop();
        // Two shots last 0.2 s. The loop still plays at 0.15 s, so the Stop did not cut it, and it
        // is over at 0.25 s.
        world.Run(0.15f);
        Assert.True(Loop(burst, "Body").IsPlaying);
        world.Run(0.1f);
        Assert.False(Loop(burst, "Body").IsPlaying);
        Assert.True(Ends(burst, "Body"));
    }

    [Fact]
    public void A_one_shot_weapon_plays_only_its_tails_overlapping_for_a_moment_and_sustained_fire_reuses_them()
    {
        using var world = new TestWorld();
        var gun = Gun(world, shot: 1);
        // Without an interval there is no loop, and each shot is one end sound.
        gun.setting!.shotLoopInterval = 0f;
        gun.Play();
        var body = gun.Transform.Find("Body")!;
        int Sounding() => body.Children.Count(end => end.Name == "end" && end.Get<AudioSource>()!.IsPlaying);
        world.Run(0.05f);
        gun.Play();
        world.Step();
        Assert.False(Loop(gun, "Body").IsPlaying);
        Assert.Equal(2, Sounding());
        world.Run(0.15f);
        // The first tail lasts 0.5 s but is silent after about 0.2 s: the second shot lets it
        // overlap briefly, then ends it.
        Assert.Equal(1, Sounding());

        // Ten shots a second, each tail half a second long: the layer keeps the same few end voices.
        for (var shot = 0; shot < 20; shot++)
        {
            gun.Play();
            world.Run(Interval);
        }

        // The first twenty shots create whatever voices sustained fire needs. The next forty must
        // add none, or long fire would pile up objects and mixer voices.
        var (ends, voices) = (body.Children.Count, Mixer.Current.VoicesMade);
        for (var shot = 0; shot < 40; shot++)
        {
            gun.Play();
            world.Run(Interval);
        }

        Assert.InRange(ends, 2, 3);
        Assert.Equal((ends, voices), (body.Children.Count, Mixer.Current.VoicesMade));
        // Longer than a tail, so the last one has run out by itself.
        world.Run(0.7f);
        Assert.Equal(0, Sounding());
    }

    [Fact]
    public void Master_and_reverb_gains_are_clamped_and_scale_the_voices()
    {
        using var world = new TestWorld();
        var gun = Gun(world);
        gun.setting!.sounds[1].isReverb = true;
        gun.Play();

        gun.volume = 2f;
        gun.reverbVolume = 0.5f;

        Assert.Equal(1f, gun.volume);
        Assert.Equal(1f, Loop(gun, "Body").Volume, 1e-4f);
        // The reverb gain applies only to layers marked as reverb, on top of the master gain,
        // which was clamped to 1. It reaches Tail although that layer is silent outdoors.
        Assert.Equal(0.5f, Loop(gun, "Tail").Volume, 1e-4f);
    }
}
