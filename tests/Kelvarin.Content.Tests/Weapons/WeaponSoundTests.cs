/*
 * Checks the weapon and impact clips sample by sample for faults that can be heard: peaks near
 * full scale, and jumps at a clip's end or a loop's seam. Weapon clips are tested once for each
 * row of the weapon table, and clips shared between weapons are tested together.
 */
using Kelvarin.Content.Sounds;

namespace Kelvarin.Content.Tests.Weapons;

public sealed class WeaponSoundTests
{
    /// <summary>Largest step between neighbouring samples that does not read as a click at a clip's edge or a loop's seam.</summary>
    private const float Seam = 0.05f;

    public static TheoryData<string> Weapons => [.. GameTables.Weapons.Select(row => row.ItemId)];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_weapons_clips_neither_clip_nor_click_and_its_loops_hold_whole_shots(string itemId)
    {
        var voice = WeaponSounds.Voices[itemId];
        foreach (var layer in voice.Layers)
        {
            foreach (var clip in layer.Loops.Concat(layer.Ends))
                Assert.True(clip.Samples.Max(MathF.Abs) < 0.95f, $"{clip.Name} peaks at {clip.Samples.Max(MathF.Abs)}");
            foreach (var tail in layer.Ends)
                Assert.True(MathF.Abs(tail.Samples[^1]) < Seam, $"{tail.Name} ends on {tail.Samples[^1]}");

            foreach (var loop in layer.Loops)
            {
                // Gives the number of shots in the loop, which must be whole to within 0.01 or the
                // rhythm would stumble on each repeat. With an interval of 0.1, a loop of 0.8
                // holds 8 shots and passes, while one of 0.85 gives 8.5 and fails.
                var shots = loop.Length / voice.Interval;
                Assert.Equal(MathF.Round(shots), shots, 0.01f);
                Assert.True(MathF.Abs(loop.Samples[0] - loop.Samples[^1]) < Seam, $"{loop.Name} jumps at its seam");
            }
        }

        // Ties the voice to the table both ways: automatic weapons have exactly one loop in each
        // layer, and other weapons must not.
        Assert.Equal(GameTables.FindWeapon(itemId)!.FireType == WeaponFireType.Automatic, voice.Layers.All(layer => layer.Loops.Count == 1));
    }

    [Fact]
    public void The_shared_clips_stay_below_full_scale()
    {
        AudioClip[] shared =
        [
            WeaponSounds.MagazineOut, WeaponSounds.MagazineIn, WeaponSounds.BoltBack, WeaponSounds.BoltRelease, WeaponSounds.Empty,
            WeaponSounds.GrenadePin, .. WeaponSounds.GrenadeBounce, .. WeaponSounds.Explosion, .. ImpactSounds.Concrete, .. ImpactSounds.Metal,
            .. ImpactSounds.Wood, .. ImpactSounds.Dirt,
        ];
        // The lower bound catches a clip that came out silent or nearly so.
        Assert.All(shared, clip => Assert.InRange(clip.Samples.Max(MathF.Abs), 0.1f, 0.95f));
        Assert.All(shared, clip => Assert.True(MathF.Abs(clip.Samples[^1]) < Seam, clip.Name));
    }
}
