namespace Kelvarin.Game.Weapons.Ricora;

/// <summary>The closed form of a layer's curve, kept until the curve is replaced or gains a key (keys are only ever added).</summary>
internal sealed class ClosedCurve
{
    private Curve? from;
    private int keyCount;
    private Curve? closed;

    public Curve Of(Curve curve)
    {
        if (closed is null || !ReferenceEquals(curve, from) || curve.Keys.Count != keyCount)
            (from, keyCount, closed) = (curve, curve.Keys.Count, GunSoundSourceElement.Closed(curve));
        return closed;
    }
}
