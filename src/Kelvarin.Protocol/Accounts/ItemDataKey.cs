namespace Kelvarin.Protocol.Accounts;

/// <summary>Keys of an inventory item's custom data, beside a weapon's <see cref="StatType"/> keys.</summary>
public static class ItemDataKey
{
    public const string Skin = "Skin";
    public const string AttachmentList = "AttachmentList";
    public const string Weapon = "Weapon";
    public const string Pieces = "Pieces";
    public const string Unlocked = "Unlocked";
}
