/*
 * Answers a request for named documents with their text. Get takes a text set in the options first
 * and falls back on BuiltIn, which makes one from the game tables, the options or fixed JSON. A
 * key that neither knows gives an empty text, which Get leaves out of the reply.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.Accounts;

/// <summary>The documents that every player reads at sign-in.</summary>
internal static class TitleData
{
    /// <summary>
    /// Null keys are dropped, and repeated ones are merged because ToDictionary throws on a
    /// duplicate. A text configured as empty hides the built-in one, since only null falls through
    /// to BuiltIn.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Get(KeyQuery query, AccountOptions options) => query.Keys
        .OfType<string>()
        .Distinct()
        .Select(key => KeyValuePair.Create(key, options.TitleData.GetValueOrDefault(key) ?? BuiltIn(key, options)))
        .Where(entry => entry.Value.Length > 0)
        .ToDictionary();

    private static string BuiltIn(string key, AccountOptions options) => key switch
    {
        GameTitleDataType.GameVersions => AccountJson.Write(new { correctGameVersions = options.AcceptedVersions }),
        GameTitleDataType.GameTitleData => """{"allGameData":[],"useGoldUnlock":false}""",
        GameTitleDataType.GameSettings => GameTables.GameSettingsJson,
        GameTitleDataType.IAPData => AccountJson.Write(StorePrices()),
        GameTitleDataType.WeaponPart => AccountJson.Write(WeaponParts()),
        _ => "",
    };

    /// <summary>
    /// The property names feed the JSON, so renaming one changes what the game reads. Old and
    /// current prices are equal because nothing is on sale. The storeProduct number is the place in
    /// GoldPacks counted from 1, so reordering that table renumbers the packs.
    /// </summary>
    private static object StorePrices() => new
    {
        onSales = false,
        salesName = "",
        crateProductData = GameTables.Economy.Boxes.Select(box =>
            new { CatalogItemID = box.Id, crateName = box.Name, oldCost = box.Gold, currentCost = box.Gold }),
        cashProductData = GameTables.Economy.CashPacks.Select(pack =>
            new { id = pack.Id, oldCost = pack.Gold, goldCost = pack.Gold, cashValue = pack.Cash }),
        goldProductData = GameTables.Economy.GoldPacks.Select((pack, index) =>
            new { storeProduct = index + 1, Value = pack.Gold, oldValue = pack.Gold }),
    };

    // The older weapon-part menu has no prices of its own on this server and keeps its authored ones.
    private static object WeaponParts()
    {
        var none = new { weaponViewParts = Array.Empty<object>() };
        return new { camoHolder = none, muzzleHolder = none, sightHolder = none, gripHolder = none };
    }
}
