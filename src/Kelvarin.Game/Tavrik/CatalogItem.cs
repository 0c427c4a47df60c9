/*
 * Copies one catalog row from a decoded reply table into typed fields. A key that the table lacks
 * leaves its field as it was, so a partial table can be laid over an item that is already filled.
 */
namespace Kelvarin.Game.Tavrik;

/// <summary>One row of the web service's catalog.</summary>
public sealed class CatalogItem
{
    public const int WEAPON_CATALOG = 1;
    public const int CHARACTER_SKIN = 2;
    public const int GENERIC_CATALOG = 10;
    public const int WEAPON_ATTACHMENT_CATALOG = 12;
    public const int WEAPON_SKIN_CATALOG = 13;

    public int Id;
    public int IdCatalogClass;
    public string Name = "";
    public int Cost;
    public int RequiredUserLevel;

    /// <summary>A JSON document of the catalog's authors, kept as text.</summary>
    public string? CustomData;

    public CatalogItem() { }

    public CatalogItem(IReadOnlyDictionary<string, object?>? table) => FromHashtable(table);

    /// <summary>
    /// A null table changes nothing. For the numbers the presence of the key decides, for the texts
    /// a non-null result of TextOf does.
    /// </summary>
    public void FromHashtable(IReadOnlyDictionary<string, object?>? table)
    {
        if (table is null)
            return;

        Id = table.ContainsKey("Id") ? TavrikUtils.ToInt(table["Id"]) : Id;
        IdCatalogClass = table.ContainsKey("IdCatalogClass") ? TavrikUtils.ToInt(table["IdCatalogClass"]) : IdCatalogClass;
        Name = table.TextOf("Name") ?? Name;
        Cost = table.ContainsKey("Cost") ? TavrikUtils.ToInt(table["Cost"]) : Cost;
        RequiredUserLevel = table.ContainsKey("RequiredUserLevel") ? TavrikUtils.ToInt(table["RequiredUserLevel"]) : RequiredUserLevel;
        CustomData = table.TextOf("CustomData") ?? CustomData;
    }
}
