/*
 * Shows the crate dialog and passes the player's choice to the callback given to ShowCrateDialog.
 * Choosing does not close the box: that is left to Cancel, or to the callback's owner through
 * SoftClose or HardClose. The footer is hidden while the box is up, and HardClose brings it back.
 */
namespace Kelvarin.Game.Menus;

/// <summary>Asks whether to unlock a match crate by watching an advert or with gold.</summary>
public sealed class CrateDialogBox : Component
{
    // The two choices.
    public const int Advert = 0;
    public const int Gold = 1;

    private const float CloseTime = 0.5f;

    public required Label crateTypeText;
    public required SceneObject parentGO;
    public required SceneObject footerGO;
    public List<OpenCloseMotion> animatedUI = [];

    private Action<int>? cachedMethod;

    public void ShowCrateDialog(Action<int> methodToCall, string crateType)
    {
        var color = crateType.Equals(CrateWidget.Winner, StringComparison.OrdinalIgnoreCase) ? "green" : "orange";
        crateTypeText.Text = $"UNLOCK MATCH <color={color}>{crateType}</color> CRATE";
        // Reopening within half a second of SoftClose would otherwise let the pending HardClose
        // hide the new dialog.
        CancelCalls(nameof(HardClose));
        cachedMethod = methodToCall;
        parentGO.SetActive(true);
        footerGO.SetActive(false);
        animatedUI.ForEach(motion => motion.Open(force: true));
    }

    public void UnlockCrate(int index) => cachedMethod?.Invoke(index);

    public void Cancel() => SoftClose();

    public void SoftClose()
    {
        animatedUI.ForEach(motion => motion.Close(force: true));
        CallLater(HardClose, CloseTime);
    }

    public void HardClose()
    {
        footerGO.SetActive(true);
        parentGO.SetActive(false);
    }
}
