namespace Kelvarin.Protocol.Catalog;

/// <summary>One weapon in one finish.</summary>
public sealed record SkinRow(WeaponRow Weapon, FinishRow Finish)
{
    public string ItemId { get; } = $"{Weapon.ItemId}_{Finish.Name}";

    public string Name => $"{Weapon.ItemId} {Finish.Name}";

    /// <summary>The default skin comes with its weapon and has no inventory instance.</summary>
    public bool IsDefault => Finish.Name == "Default";

    public string MaterialName => "Materials/" + ItemId;

    public string IconName => "Skin Icons/" + ItemId;
}
