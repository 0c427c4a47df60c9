namespace Kelvarin.Protocol.Catalog;

/// <summary>A paint scheme that several weapons can wear, with the prices of a skin in it.</summary>
public sealed record FinishRow(string Name, string Description, ItemValueType Rarity, int Gold, int Cash, int Level);
