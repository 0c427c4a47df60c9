namespace Kelvarin.Engine.Maths;

/// <summary>Draws every index once, in random order, before any is drawn again.</summary>
public sealed class ShuffleBag
{
    private readonly List<int> left = [];
    private int size;

    /// <summary>An index below <paramref name="count"/>. A new count refills the bag.</summary>
    public int Next(int count)
    {
        if (left.Count == 0 || count != size)
            Refill(count);
        if (left.Count == 0)
            return 0;

        var slot = Rng.Range(0, left.Count);
        var index = left[slot];
        left.RemoveAt(slot);
        return index;
    }

    private void Refill(int count)
    {
        size = count;
        left.Clear();
        for (var i = 0; i < count; i++)
            left.Add(i);
    }
}
