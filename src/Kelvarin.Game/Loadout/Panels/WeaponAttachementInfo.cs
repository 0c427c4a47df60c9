namespace Kelvarin.Game.Loadout;

/// <summary>The attribute lines of the attachment looked at, one a label.</summary>
public sealed class WeaponAttachementInfo : BasePanel
{
    public List<Label> allInfoPanels = [];

    public void Open(WeaponAttachmentSO attachment)
    {
        base.Open();
        foreach (var label in allInfoPanels)
            label.SceneObject.SetActive(false);

        foreach (var (label, text) in allInfoPanels.Zip(attachment.attributes))
        {
            label.Text = text;
            label.SceneObject.SetActive(true);
        }
    }
}
