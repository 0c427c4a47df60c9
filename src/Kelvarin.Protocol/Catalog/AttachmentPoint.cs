namespace Kelvarin.Protocol.Catalog;

/// <summary>Where on a weapon an attachment sits.</summary>
public enum AttachmentPoint
{
    None,
    Sight,
    Grip,
    Muzzle,
    Mount,
}
