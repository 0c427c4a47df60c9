namespace Kelvarin.Protocol.Catalog;

/// <summary>One playable agent. It costs character pieces.</summary>
public sealed record AgentRow(string ItemId, string Name, string Description, ItemValueType Rarity, int Cost)
{
    public const string PrefabFolder = "Characters/";
    public const string IconFolder = "Character Icons/";

    /// <summary>The agent as a match plays it, with its controller, ragdoll and camera points; the menus show the bare rig.</summary>
    public const string PlayerFolder = "Players/";

    public string PrefabName => PrefabFolder + ItemId;

    public string IconName => IconFolder + ItemId;

    public string PlayerName => PlayerFolder + ItemId;
}
