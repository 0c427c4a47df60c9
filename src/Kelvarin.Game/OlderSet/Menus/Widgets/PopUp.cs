/*
 * Shows a pop-up through a chain of delayed calls: PopUP fills the labels and schedules
 * Deactivate, which plays the close and schedules DisableGO.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Shows texts for a while, then plays its close and hides.</summary>
public sealed class PopUp : Component
{
    private const float HideDelay = 1f;

    public Label[] ui_Texts = [];
    public required SceneObject popUpGameObject;
    public string OpenName = "Open";
    public string CloseName = "Close";
    public WidgetAnimator? animator;

    public void PopUP(float lifeTime, string[] texts)
    {
        // Calls left from an earlier pop-up would otherwise hide this one too soon.
        CancelCalls(nameof(Deactivate));
        CancelCalls(nameof(DisableGO));
        foreach (var (index, label) in ui_Texts.Index())
            label.Text = texts.ElementAtOrDefault(index) ?? "";
        popUpGameObject.SetActive(true);
        animator?.Play(OpenName);
        CallLater(Deactivate, lifeTime);
    }

    public void Deactivate()
    {
        animator?.Play(CloseName);
        // Leaves a second for the close animation; a lifeTime of 3 hides the object after about 4.
        CallLater(DisableGO, HideDelay);
    }

    public void DisableGO() => popUpGameObject.SetActive(false);

    protected override void Wake()
    {
        animator ??= popUpGameObject.Get<WidgetAnimator>();
        popUpGameObject.SetActive(false);
    }
}
