namespace Kelvarin.Protocol.Catalog;

/// <summary>One playable agent. It costs character pieces.</summary>
public sealed record AgentRow(string ItemId, string Name, string Description, ItemValueType Rarity, int Cost)
{
    public const string PrefabFolder = "Characters/";
    public const string IconFolder = "Character Icons/";

    public string PrefabName => PrefabFolder + ItemId;

    public string IconName => IconFolder + ItemId;
}
