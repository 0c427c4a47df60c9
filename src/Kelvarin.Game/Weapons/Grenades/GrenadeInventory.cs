namespace Kelvarin.Game.Weapons;

/// <summary>The grenades that a body has left in this life, and how soon it may throw again.</summary>
public sealed class GrenadeInventory
{
    private const int PerLife = 2;

    /// <summary>The network template that a throw builds.</summary>
    public string grenadePrefab = "Grenade";

    public int amount;

    /// <summary>Seconds between two throws.</summary>
    public float minimumThrowRate = 1f;

    public float lastThrowTime;

    public void Initialize()
    {
        (lastThrowTime, amount) = (0f, PerLife);
        SlideSelector.GetInstance()?.UpdateGrenadeCount(amount);
    }

    public bool canThrow() => amount > 0 && Time.Now > lastThrowTime + minimumThrowRate;

    public void TryToThrow() => lastThrowTime = Time.Now;

    public void Throw()
    {
        if (amount == 0)
            return;

        amount--;
        SlideSelector.GetInstance()?.UpdateGrenadeCount(amount);
    }
}
