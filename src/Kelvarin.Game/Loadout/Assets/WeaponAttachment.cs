namespace Kelvarin.Game.Loadout;

/// <summary>An attachment that one weapon accepts.</summary>
public sealed class WeaponAttachment
{
    public required WeaponAttachmentSO attachment;

    /// <summary>Empty while the attachment is not owned for this weapon.</summary>
    public string instanceId = "";
    public bool selected;

    public bool unlocked => instanceId != "";
}
