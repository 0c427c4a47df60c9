namespace Kelvarin.Protocol.Catalog;

/// <summary>The experience curve of players and weapons: level L begins at 500 x L x (L - 1). Single precision.</summary>
public static class LevelCurve
{
    public static int LevelFor(int xp) => (int)MathF.Floor((MathF.Sqrt(xp / 125f + 1f) + 1f) * 0.5f);

    public static int Combinations(int n, int m)
    {
        var product = 1f;
        for (var i = 0; i < m; i++)
            product *= (n - i) / (float)(i + 1);
        return (int)product;
    }

    /// <summary>The total experience at which the level after <paramref name="level"/> begins.</summary>
    public static int XpToPass(int level) => (level + Combinations(level, 2)) * 1000;

    /// <summary>0 at the start of the level and 1 at the start of the next; not clamped.</summary>
    public static float Progress(int xp, int level) =>
        (xp - XpToPass(level - 1)) / ((float)XpToPass(level) - XpToPass(level - 1));
}
