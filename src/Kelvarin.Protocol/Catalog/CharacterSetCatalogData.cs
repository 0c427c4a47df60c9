namespace Kelvarin.Protocol.Catalog;

/// <summary>Catalog custom data of an agent.</summary>
public sealed class CharacterSetCatalogData
{
    /// <summary>1 when the agent is on sale.</summary>
    public int enabled;
}
