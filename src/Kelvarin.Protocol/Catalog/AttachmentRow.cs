namespace Kelvarin.Protocol.Catalog;

/// <summary>One attachment. It is bought for each weapon separately, for cash, and needs a weapon level.</summary>
public sealed record AttachmentRow(
    string ItemId,
    string Name,
    string Description,
    AttachmentPoint Point,
    int Cost,
    int Level,
    IReadOnlyList<string> Attributes,
    GunDataModifier Modifier)
{
    /// <summary>How many attachments one weapon carries at a time.</summary>
    public const int MaxSelected = 2;

    /// <summary>The attachment list of a weapon that carries none.</summary>
    public const string NoneSelected = "None";

    public string PrefabName => "Attachments/" + ItemId;

    public string IconName => "Attachment Icons/" + ItemId;
}
