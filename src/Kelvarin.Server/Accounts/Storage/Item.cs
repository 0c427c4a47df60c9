using System.Globalization;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.Accounts;

/// <summary>One inventory item. Which of its columns mean anything depends on its catalog.</summary>
public sealed class Item : IStatistics
{
    public required string Id { get; init; }
    public required string AccountId { get; init; }
    public required string Catalog { get; init; }
    public required string ItemId { get; init; }

    /// <summary>For an attachment, the item id of the weapon that it was bought for.</summary>
    public string Weapon { get; init; } = "";

    // A skin's progress.
    public int Pieces { get; set; }
    public bool Unlocked { get; set; }

    // What a weapon wears, and its record.
    public string? Skin { get; set; }
    public string Attachments { get; set; } = AttachmentRow.NoneSelected;
    public int Xp { get; set; }
    public int Kills { get; set; }
    public int Deaths { get; set; }
    public int Wins { get; set; }
    public int Matches { get; set; }

    public ItemInstance ToInstance() => new(ItemId, Id, Catalog, Catalog, CustomData());

    private Dictionary<string, string>? CustomData() => Catalog switch
    {
        CatalogClass.WEAPON => WeaponData(),
        CatalogClass.WEAPON_ATTACHMENT => new() { [ItemDataKey.Weapon] = Weapon },
        CatalogClass.WEAPON_SKIN => new() { [ItemDataKey.Pieces] = Text(Pieces), [ItemDataKey.Unlocked] = Unlocked ? "1" : "0" },
        _ => null,
    };

    private Dictionary<string, string> WeaponData()
    {
        var data = this.Values().ToDictionary(value => value.StatisticName, value => Text(value.Value));
        data[ItemDataKey.AttachmentList] = Attachments;
        if (Skin is not null)
            data[ItemDataKey.Skin] = Skin;
        return data;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
