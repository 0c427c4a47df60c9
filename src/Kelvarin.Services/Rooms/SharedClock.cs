namespace Kelvarin.Services.Rooms;

/// <summary>Estimates the server's time from ping answers.</summary>
internal sealed class SharedClock
{
    /// <summary>What the clock shows at its origin. The game takes 0 and below for "no time set".</summary>
    private const double Start = 1;

    private const int SamplesKept = 8;

    /// <summary>Seconds between pings: until there are enough samples, and from then on.</summary>
    private const double QuickInterval = 0.2;
    private const double SteadyInterval = 2;

    private readonly List<(double RoundTrip, double Offset)> samples = [];
    private double offset;
    private double origin;
    private double shown;
    private double nextPing;

    /// <summary>Mean round trip in seconds.</summary>
    public double RoundTrip { get; private set; }

    public void Reset(double serverTime, double localTime)
    {
        samples.Clear();
        offset = serverTime - localTime;
        nextPing = 0;
        RoundTrip = 0;
        CountFrom(serverTime);
    }

    /// <summary>Counting from the room's creation keeps the time small enough to travel as a 32-bit float.</summary>
    public void CountFrom(double serverTime) => (origin, shown) = (serverTime, Start);

    public double Convert(double serverTime) => serverTime - origin + Start;

    /// <summary>Never runs backwards: after a correction it waits for the estimate to catch up.</summary>
    public double Read(double localTime) => shown = Math.Max(shown, Convert(localTime + offset));

    public bool TryStartPing(double localTime)
    {
        if (localTime < nextPing)
            return false;

        nextPing = localTime + (samples.Count < SamplesKept ? QuickInterval : SteadyInterval);
        return true;
    }

    public void Sample(double sentAt, double serverTime, double arrivedAt)
    {
        if (samples.Count == SamplesKept)
            samples.RemoveAt(0);
        samples.Add((arrivedAt - sentAt, serverTime - (sentAt + arrivedAt) / 2));

        // The quickest answer waited least on the way, so its two halves are the most alike.
        var (best, sum) = (samples[0], 0.0);
        foreach (var sample in samples)
        {
            sum += sample.RoundTrip;
            if (sample.RoundTrip < best.RoundTrip)
                best = sample;
        }

        (offset, RoundTrip) = (best.Offset, sum / samples.Count);
    }
}
