/*
 * Builds the catalog items from the rows of GameTables once, when the class is first used, and
 * hands out the finished arrays by catalog name. The items are made by Entry, which serialises the
 * row's data and turns its prices into a map from currency code to amount. Get is then a plain
 * lookup that makes nothing new.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.Accounts;

/// <summary>The four catalogs, made from the game's tables.</summary>
internal static class Catalogs
{
    private static readonly Dictionary<string, CatalogItem[]> All = new()
    {
        [CatalogClass.AGENTS] = [.. GameTables.Agents.Select(row => Entry(
            CatalogClass.AGENTS, row.ItemId, row.Name, new CharacterSetCatalogData { enabled = 1 },
            (VirtualCurrency.CP, row.Cost)))],
        [CatalogClass.WEAPON] = [.. GameTables.Weapons.Select(row => Entry(
            CatalogClass.WEAPON, row.ItemId, row.ItemId, row.Gun,
            (VirtualCurrency.Cash, row.Cost), (VirtualCurrency.LEVEL, row.Level)))],
        [CatalogClass.WEAPON_ATTACHMENT] = [.. GameTables.Attachments.Select(row => Entry(
            CatalogClass.WEAPON_ATTACHMENT, row.ItemId, row.Name, row.Modifier,
            (VirtualCurrency.Cash, row.Cost), (VirtualCurrency.LEVEL, row.Level)))],
        [CatalogClass.WEAPON_SKIN] = [.. GameTables.Skins.Select(row => Entry(
            CatalogClass.WEAPON_SKIN, row.ItemId, row.Name, new Nothing(),
            (VirtualCurrency.Gold, row.Finish.Gold), (VirtualCurrency.Cash, row.Finish.Cash),
            (VirtualCurrency.LEVEL, row.Finish.Level)))],
    };

    /// <summary>
    /// The version is a catalog name, such as CatalogClass.WEAPON, and not a number.
    /// </summary>
    public static IReadOnlyList<CatalogItem> Get(string version) =>
        All.GetValueOrDefault(version) ?? throw new Refusal(404, AccountErrorCode.NotFound, "There is no such catalog.");

    /// <summary>
    /// Each price code may appear once per item: a repeated one makes ToDictionary throw, which
    /// would fail the set-up of the whole class.
    /// </summary>
    private static CatalogItem Entry(
        string catalog, string id, string name, object data, params (string Code, int Amount)[] prices) =>
        new(id, catalog, catalog, name, AccountJson.Write(data), prices.ToDictionary(p => p.Code, p => (uint)p.Amount));
}
