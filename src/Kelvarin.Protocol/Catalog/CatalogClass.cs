namespace Kelvarin.Protocol.Catalog;

/// <summary>The four catalogs; also the catalog version and item class of an inventory item.</summary>
public static class CatalogClass
{
    public const string AGENTS = "AGENTS";
    public const string WEAPON = "WEAPON";
    public const string WEAPON_ATTACHMENT = "WEAPON ATTACHMENT";
    public const string WEAPON_SKIN = "WEAPON SKIN";
}
