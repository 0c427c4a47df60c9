using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvarin.Protocol.Catalog;

/// <summary>The designer's tables. The client's assets and the server's catalogs are both made from them.</summary>
public static class GameTables
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static IReadOnlyList<WeaponRow> Weapons { get; } = Read<WeaponRow[]>("weapons");

    /// <summary>A row's position is its network number: add new rows at the end.</summary>
    public static IReadOnlyList<AttachmentRow> Attachments { get; } = Read<AttachmentRow[]>("attachments");

    public static IReadOnlyList<FinishRow> Finishes { get; } = Read<FinishRow[]>("finishes");

    /// <summary>Every weapon in each of its finishes. A row's position is its network number.</summary>
    public static IReadOnlyList<SkinRow> Skins { get; } =
    [
        .. from weapon in Weapons
           from finish in weapon.Finishes
           select new SkinRow(weapon, Finishes.Single(row => row.Name == finish)),
    ];

    /// <summary>A row's position is its network number: add new rows at the end.</summary>
    public static IReadOnlyList<AgentRow> Agents { get; } = Read<AgentRow[]>("agents");

    public static EconomyTable Economy { get; } = Read<EconomyTable>("economy");

    /// <summary>Match lengths, goals and send rates, in the keyed form that the title data carries.</summary>
    public static string GameSettingsJson { get; } = Read<JsonElement>("settings").GetRawText();

    /// <summary>Weapon ids ignore case; all other ids are exact.</summary>
    public static WeaponRow? FindWeapon(string itemId) =>
        Weapons.FirstOrDefault(row => row.ItemId.Equals(itemId, StringComparison.OrdinalIgnoreCase));

    public static AttachmentRow? FindAttachment(string itemId) => Attachments.FirstOrDefault(row => row.ItemId == itemId);

    public static SkinRow? FindSkin(string itemId) => Skins.FirstOrDefault(row => row.ItemId == itemId);

    public static AgentRow? FindAgent(string itemId) => Agents.FirstOrDefault(row => row.ItemId == itemId);

    private static T Read<T>(string table)
    {
        using var stream = typeof(GameTables).Assembly.GetManifestResourceStream("Tables/" + table)
            ?? throw new FileNotFoundException($"The table '{table}' is not embedded.");
        return JsonSerializer.Deserialize<T>(stream, Options) ?? throw new InvalidDataException($"The table '{table}' is empty.");
    }
}
