namespace Kelvarin.Content.Sounds;

/// <summary>The voices that interface sounds, jingles and music are played on, so that they sound like one family.</summary>
public static class Instruments
{
    /// <summary>A soft mallet on glass.</summary>
    public static Sound Bell(float note, float ring = 0.12f) => Sound.Tone(ring * 6f, Sound.Note(note)).Decay(ring, 0.002f)
        .Add(Sound.Tone(ring * 3f, Sound.Note(note) * 2f).Decay(ring * 0.5f), 0.3f)
        .Add(Sound.Tone(ring * 2f, Sound.Note(note) * 4.01f).Decay(ring * 0.2f), 0.12f);

    /// <summary>A synthesiser string whose brightness closes quickly.</summary>
    public static Sound Pluck(float note, float ring = 0.15f, float brightness = 3000f) =>
        Sound.Tone(ring * 5f, Sound.Note(note), Wave.Saw).LowPass(Sound.Glide(brightness, 250f, ring * 0.6f), 1.2f).Decay(ring, 0.003f);

    /// <summary>A warm, slowly beating chord.</summary>
    public static Sound Pad(float seconds, float swell, params float[] notes)
    {
        var chord = Sound.Silence(seconds);
        foreach (var note in notes)
        {
            chord.Add(Sound.Tone(seconds, Sound.Note(note - 0.07f), Wave.Saw));
            chord.Add(Sound.Tone(seconds, Sound.Note(note + 0.06f), Wave.Saw));
        }

        return chord.LowPass(time => 600f + 700f * MathF.Sin(time / seconds * MathF.PI)).Fade(swell, seconds / 3f).Peak(1f);
    }

    /// <summary>A falling sine: the body of a drum, a step or a blow.</summary>
    public static Sound Thump(float fromHertz, float toHertz, float ring) =>
        Sound.Tone(ring * 6f, Sound.Glide(fromHertz, toHertz, ring * 0.5f)).Decay(ring, 0.002f);

    /// <summary>A burst of noise about one pitch: a click, a hat or a scuff.</summary>
    public static Sound Tick(float hertz, float ring, int seed = 1, float attack = 0.0005f) =>
        Sound.Noise(attack + ring * 6f + 0.01f, seed).BandPass(hertz).Decay(ring, attack).Peak(1f);

    /// <summary>Air or cloth rushing past.</summary>
    public static Sound Whoosh(float seconds, float fromHertz, float toHertz, int seed = 1) => Sound.Noise(seconds, seed)
        .BandPass(time => float.Lerp(fromHertz, toHertz, time / seconds), 1.1f).Fade(seconds * 0.4f, seconds * 0.6f).Peak(1f);

    /// <summary>Notes one after another on the same voice.</summary>
    public static Sound Run(Func<float, Sound> voice, float spacing, params float[] notes)
    {
        var phrase = Sound.Silence(0f);
        for (var i = 0; i < notes.Length; i++)
            phrase.Add(voice(notes[i]), at: i * spacing);
        return phrase;
    }

    /// <summary>Bells one after another, in a small room.</summary>
    public static Sound Chime(float spacing, float ring, params float[] notes) =>
        Run(note => Bell(note, ring), spacing, notes).Reverb(0.6f, 0.2f);

    /// <summary>A clip whose loudest sample has that level.</summary>
    public static AudioClip Clip(string name, float seconds, float level, Func<Sound> make) => new(name, seconds, () => make().Peak(level));

    /// <summary>Several takes of one sound, made from different seeds, so that repeats do not drum.</summary>
    public static AudioClip[] Takes(string name, int count, float seconds, float level, Func<int, Sound> make) =>
        [.. Enumerable.Range(1, count).Select(take => Clip(name, seconds, level, () => make(take)))];
}
