/*
 * Draws numbers from a table of 55 entries that the constructor fills and mixes from the seed.
 * InternalSample supplies each draw and overwrites one entry, so every call shifts what later
 * calls return, and clients stay in step only by making the same calls in the same order.
 */
namespace Kelvarin.Game.Foundation;

/// <summary>Knuth's subtractive generator. Its sequence depends on the seed alone, so every client draws the same numbers.</summary>
public sealed class ConsistantRandom : Random
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;

    // Entry 0 is never used.
    private readonly int[] SeedArray = new int[56];
    private int inext;
    private int inextp = 21;

    public ConsistantRandom() : this(Environment.TickCount) { }

    public ConsistantRandom(int seed)
    {
        // Math.Abs throws for int.MinValue, which has no positive counterpart.
        var mj = SeedArray[55] = MSEED - (seed == int.MinValue ? MBIG : Math.Abs(seed));
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            // 21 and 55 share no factor, so the steps 21, 42, 8 and so on fill entries 1 to 54
            // once each.
            SeedArray[21 * i % 55] = mk;
            (mj, mk) = (mk, Wrap(mj - mk));
        }

        for (var round = 0; round < 4; round++)
        {
            for (var i = 1; i <= 55; i++)
                SeedArray[i] = Wrap(SeedArray[i] - SeedArray[1 + (i + 30) % 55]);
        }
    }

    public override int Next() => InternalSample();

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (long)maxValue - minValue;
        // A range wider than int.MaxValue costs two draws, any other one, even when both bounds
        // are equal.
        return (int)(minValue + (long)((range <= MBIG ? Sample() : GetSampleForLargeRange()) * range));
    }

    public override void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)InternalSample();
    }

    protected override double Sample() => InternalSample() * (1.0 / MBIG);

    private static int Wrap(int value) => value < 0 ? value + MBIG : value;

    private int InternalSample()
    {
        (inext, inextp) = (inext % 55 + 1, inextp % 55 + 1);
        var difference = SeedArray[inext] - SeedArray[inextp];
        // Stepping down from MBIG keeps Sample below 1, and so the upper bound exclusive.
        return SeedArray[inext] = difference == MBIG ? MBIG - 1 : Wrap(difference);
    }

    private double GetSampleForLargeRange()
    {
        double sample = InternalSample();
        return ((InternalSample() % 2 == 0 ? -sample : sample) + (MBIG - 1)) / (2.0 * MBIG - 1);
    }
}
