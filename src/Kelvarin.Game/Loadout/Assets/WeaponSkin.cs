namespace Kelvarin.Game.Loadout;

/// <summary>A skin that one weapon can wear.</summary>
public sealed class WeaponSkin
{
    public required WeaponSkinScriptableObject skin;
    public bool selected;

    /// <summary>Empty while the skin is not owned.</summary>
    public string instanceId { get; set; } = "";

    public bool unlocked => instanceId != "";

    public void Unlock(string instanceId) => this.instanceId = instanceId;
}
