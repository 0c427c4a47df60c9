using System.Runtime.CompilerServices;

namespace Kelvarin.Engine.Graphics;

/// <summary>Repeatable randomness for generated textures and shapes. Every result lies in 0..1.</summary>
public static class Noise
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Hash(int x, int y = 0, int seed = 0)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)seed * 0xC2B2AE3D + 0x27D4EB2F;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Smooth blotches, so many across and down the square 0..1, which tiles without a seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Smooth(float u, float v, int across, int down, int seed = 0)
    {
        var (x, y) = ((u - MathF.Floor(u)) * across, (v - MathF.Floor(v)) * down);
        var (left, top) = ((int)x % across, (int)y % down);
        var (right, bottom) = ((left + 1) % across, (top + 1) % down);
        var (blendX, blendY) = (Ease(x - (int)x), Ease(y - (int)y));
        return float.Lerp(
            float.Lerp(Hash(left, top, seed), Hash(right, top, seed), blendX),
            float.Lerp(Hash(left, bottom, seed), Hash(right, bottom, seed), blendX),
            blendY);

        static float Ease(float t) => t * t * (3 - 2 * t);
    }

    /// <summary>Blotches with ever finer detail on top: clouds, grime, camouflage. Tiles like <see cref="Smooth"/>.</summary>
    public static float Fractal(float u, float v, int cells, int octaves = 4, int seed = 0)
    {
        var (sum, total) = (0f, 0f);
        for (var octave = 0; octave < octaves; octave++)
        {
            var weight = 1f / (1 << octave);
            sum += Smooth(u, v, cells << octave, cells << octave, seed + octave * 101) * weight;
            total += weight;
        }

        return sum / total;
    }
}
