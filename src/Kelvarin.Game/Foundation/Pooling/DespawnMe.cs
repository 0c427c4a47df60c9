namespace Kelvarin.Game.Foundation;

/// <summary>A <see cref="PoolMe"/> for shorter-lived objects.</summary>
public sealed class DespawnMe : PoolMe
{
    public DespawnMe() => despawnTime = 2f;
}
