namespace Kelvarin.Protocol.Accounts;

/// <summary>One card of a crate: cash, or pieces of the skin with that item id.</summary>
public sealed class LootItem
{
    public const string Cash = "CASH";

    public string ID = "";
    public string ItemInstanceId = "";
    public int Amount;
}
