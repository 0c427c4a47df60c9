/*
 * Checks the mixer through audio sources: when clips end, scheduled starts and stops, panning,
 * fading and loudness, and how voices are used again. Tests that need no samples just run the
 * world, while the others go through Record, which steps the world and renders a block by turns.
 * Mixer.Current and its VoicesMade count are read after a TestWorld has been made, so each test
 * opens its own world first.
 */
using System.Runtime.CompilerServices;

namespace Kelvarin.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// A tenth of a second of constant 0.5 in mono, so a rendered level shows directly how many
    /// copies sound and how loudly.
    /// </summary>
    private static readonly AudioClip Steady = new("Steady", [.. Enumerable.Repeat(0.5f, Mixer.SampleRate / 10)], 1, Mixer.SampleRate);

    [Fact]
    public void Clips_end_on_time_without_a_device_and_are_never_synthesised()
    {
        using var world = new TestWorld();
        var source = new SceneObject("Voice").Add<AudioSource>();
        // The factory throws if the samples are ever asked for, so the end of the clip has to come
        // from its stated length of 0.5 s: still playing at 0.45, over at 0.55.
        source.PlayOneShot(new AudioClip("Costly", 0.5f, () => throw new InvalidOperationException()));

        world.Run(0.45f);
        Assert.True(source.IsPlaying);
        world.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_voice_waiting_to_be_used_again_keeps_no_destroyed_source_alive()
    {
        using var world = new TestWorld();
        var gone = PlayedAndDestroyed();
        // The clip lasts 0.1 s, so by now its voice has ended and is waiting; the count of 1 below
        // shows that a voice was really made and could have held the source.
        world.Run(0.2f);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(gone.TryGetTarget(out _));
        Assert.Equal(1, Mixer.Current.VoicesMade);

        // A method of its own, so that no local of the test holds the source.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<AudioSource> PlayedAndDestroyed()
        {
            var source = new SceneObject("Voice").Add<AudioSource>();
            source.PlayOneShot(Steady);
            source.SceneObject.DestroyNow();
            return new(source);
        }
    }

    [Fact]
    public void A_scheduled_loop_starts_and_ends_at_its_sample()
    {
        using var world = new TestWorld();
        var source = new SceneObject("Voice").Add(new AudioSource { Clip = Steady, Loop = true });
        source.PlayAt(0.05);
        source.StopAt(0.3);

        var (left, _) = Record(world, 0.5f);

        var start = left.FindIndex(sample => sample > 0f);
        // 0.05 s is sample 2400 at 48000 a second. The start may be up to two blocks of a sixtieth
        // late, but the length is strict: 0.25 s is 12000 samples, give or take one, though the
        // clip itself has to loop two and a half times.
        Assert.InRange(start, 2400, 2400 + Mixer.SampleRate / 30);
        Assert.Equal(12000, left.Count(sample => sample == left[start]), 1.0);
        Assert.Equal(0f, left[^1]);
    }

    [Fact]
    public void A_sound_comes_from_its_side_fades_with_distance_and_many_at_once_do_not_clip()
    {
        (float Left, float Right) Loudest(float x, int count = 1)
        {
            using var world = new TestWorld();
            new SceneObject("Ears").Add<AudioListener>();
            var source = new SceneObject("Voice") { Transform = { Position = Vector3.Right * x } }.Add(new AudioSource { SpatialBlend = 1f });
            for (var i = 0; i < count; i++)
                source.PlayOneShot(Steady);
            var (left, right) = Record(world, 0.2f);
            return (left.Max(), right.Max());
        }

        Assert.True(Loudest(3f).Right > Loudest(3f).Left * 2f);
        Assert.True(Loudest(3f).Right > Loudest(20f).Right * 4f);
        Assert.Equal((0f, 0f), Loudest(70f));
        // Twenty copies of 0.5 would add up to 10, so the mix must be held just below 1 without
        // becoming quiet.
        Assert.InRange(Loudest(0f, count: 20).Left, 0.9f, 1f);
    }

    [Fact]
    public void Overlapping_plays_each_sound_and_an_ended_voice_is_used_again_without_reaching_its_old_source()
    {
        using var world = new TestWorld();
        var first = new SceneObject("First").Add(new AudioSource { Clip = Steady });
        var second = new SceneObject("Second").Add<AudioSource>();

        first.Play();
        second.PlayOneShot(Steady);
        var (both, _) = Record(world, 0.05f);
        // Two plays of 0.5 add up to about 1, where a single one would stay near 0.5.
        Assert.InRange(both[^1], 0.95f, 1f);
        Assert.Equal(2, Mixer.Current.VoicesMade);

        // Both have ended; new plays take the two voices back, and the first source's old voice is no longer its own.
        Mixer.Current.HasDevice = false;
        world.Run(0.1f);
        var third = new SceneObject("Third").Add<AudioSource>();
        second.PlayOneShot(Steady);
        third.PlayOneShot(Steady);
        // If the first source still reached its old voice, this would cut off the second or third
        // source's sound.
        first.StopAt(Mixer.Clock);
        world.Step();
        Assert.True(second.IsPlaying && third.IsPlaying);
        Assert.Equal(2, Mixer.Current.VoicesMade);
        // Shots come 0.05 s apart and last 0.1 s, so just a few overlap. The first ten settle how
        // many voices that takes, and forty more must not add one.
        void Fire(int shots)
        {
            for (var shot = 0; shot < shots; shot++)
            {
                second.PlayOneShot(Steady);
                world.Run(0.05f);
            }
        }

        Fire(10);
        var made = Mixer.Current.VoicesMade;
        Fire(40);
        Assert.Equal(made, Mixer.Current.VoicesMade);
        Assert.InRange(made, 2, 4);
    }

    private static (List<float> Left, List<float> Right) Record(TestWorld world, float seconds)
    {
        Mixer.Current.HasDevice = true;
        var (left, right, block) = (new List<float>(), new List<float>(), new float[Mixer.SampleRate / 60 * 2]);
        // The limit is a point on Time.Real and not a duration, so callers record from a world
        // they have just made. One step is a sixtieth of a second and the block holds as much
        // sound, left and right samples by turns.
        while (Time.Real < seconds)
        {
            world.Step();
            Mixer.Current.Render(block);
            left.AddRange(block.Where((_, i) => i % 2 == 0));
            right.AddRange(block.Where((_, i) => i % 2 == 1));
        }

        return (left, right);
    }
}
