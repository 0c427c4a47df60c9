namespace Kelvarin.Protocol.Catalog;

/// <summary>One weapon. Its item id is also its display name; it costs cash and needs a player level.</summary>
public sealed record WeaponRow(
    int Id,
    string ItemId,
    string Description,
    bool Primary,
    WeaponType WeaponType,
    WeaponFireType FireType,
    WeaponHoldType HoldType,
    int Cost,
    int Level,
    IReadOnlyList<string> Attachments,
    IReadOnlyList<string> Finishes,
    GunData Gun)
{
    /// <summary>The kill feed's picture for kills that no carried weapon made.</summary>
    public const string GrenadeIconName = "Weapon Icons/Grenade";

    public string PrefabName => "Weapons/" + ItemId;

    public string IconName => "Weapon Icons/" + ItemId;
}
