using System.Text.Json.Nodes;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.WebService;

/// <summary>
/// What the web service sells, made from the game's tables. Clothing is numbered from 1000 by its place in the clothing
/// list, male first; everything else stays below 1000.
/// </summary>
internal static class WebCatalog
{
    public const int Weapon = 1;
    public const int Clothing = 2;
    public const int Generic = 10;
    public const int Attachment = 12;
    public const int Skin = 13;
    public const int FirstClothingId = 1000;

    private static readonly string[] BodyParts = ["Hair", "Face", "UpperBody", "Hands", "LowerBody", "Feet"];
    private const int ClothingVariants = 2;

    public static IReadOnlyList<Item> Items { get; } = Build();

    public static Item? Find(int id) => Items.FirstOrDefault(item => item.Id == id);

    /// <summary>The first variant of each body part for both sexes, worn, and the first primary and secondary weapon.</summary>
    public static IEnumerable<Item> StartingItems() => Items
        .Where(item => item.Class == Clothing && item.Variant == 0)
        .Concat(Items.Where(item => item.Class == Weapon).GroupBy(item => item.Primary).Select(group => group.First()));

    private static List<Item> Build()
    {
        List<Item> items = [];
        foreach (var (weapon, index) in GameTables.Weapons.Select((row, index) => (row, index)))
            items.Add(new Item(1 + index, Weapon, weapon.ItemId, weapon.Cost, weapon.Level, 0, weapon.Primary));
        foreach (var (attachment, index) in GameTables.Attachments.Select((row, index) => (row, index)))
            items.Add(new Item(300 + index, Attachment, attachment.Name, attachment.Cost, 1, 0, false));
        foreach (var (skin, index) in GameTables.Skins.Select((row, index) => (row, index)))
            items.Add(new Item(600 + index, Skin, skin.ItemId, 250, 1, 0, false));
        items.Add(new Item(900, Generic, "Name change", 100, 1, 0, false));

        var position = 0;
        foreach (var sex in (string[])["Male", "Female"])
        {
            foreach (var part in BodyParts)
            {
                for (var variant = 0; variant < ClothingVariants; variant++)
                {
                    items.Add(new Item(
                        FirstClothingId + position++, Clothing, $"{sex} {part} {variant + 1}", variant * 400, 1 + variant, variant, false)
                    {
                        CustomData = new JsonObject { ["Sex"] = sex, ["BodyPart"] = part }.ToJsonString(),
                    });
                }
            }
        }

        return items;
    }

    public sealed record Item(int Id, int Class, string Name, int Cost, int RequiredUserLevel, int Variant, bool Primary)
    {
        public string CustomData { get; init; } = "{}";

        /// <summary>Weapons and their skins cost gold; everything else costs cash.</summary>
        public int Currency => Class is Weapon or Skin ? Shop.Gold : Shop.Cash;

        public JsonObject ToJson() => new()
        {
            ["Id"] = Id,
            ["IdCatalogClass"] = Class,
            ["Name"] = Name,
            ["Cost"] = Cost,
            ["RequiredUserLevel"] = RequiredUserLevel,
            ["CustomData"] = CustomData,
        };
    }
}
