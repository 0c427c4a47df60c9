namespace Kelvarin.Game.Foundation;

public static class WeightedRandomizer
{
    public static WeightedRandomizer<T> From<T>(IReadOnlyDictionary<T, int> weights) => new(weights);
}

/// <summary>Picks a key with a chance in proportion to its weight. The table is not copied, and needs an entry.</summary>
public sealed class WeightedRandomizer<T>(IReadOnlyDictionary<T, int> weights)
{
    public T TakeOne()
    {
        var sorted = weights.OrderBy(pair => pair.Value).ToList();
        var roll = Rng.Range(0, weights.Values.Sum());
        foreach (var (key, weight) in sorted)
        {
            if (roll < weight)
                return key;
            roll -= weight;
        }

        return sorted[^1].Key;
    }
}
