/*
 * Plays the fade states and runs the caller's callback after a set time. Open and Close act only
 * on a change of isOpen: a repeated call returns early and its callback is dropped. The animator
 * is looked up by Start or by the first Open, whichever comes first.
 */
namespace Kelvarin.Game.Menus;

/// <summary>A panel that fades by its object's animator and calls back after each fade.</summary>
public sealed class PanelAnimator : Component
{
    /// <summary>Seconds from an open, or a close, to its callback.</summary>
    public float fadeInTime = 0.5f;
    public float fadeOutTime = 0.5f;

    private WidgetAnimator? animator;
    private Action? callback;

    public bool isOpen { get; private set; }

    public bool isInitialized => animator is not null;

    public void Init()
    {
        animator = Get<WidgetAnimator>();
        // Starting at 1, the end of the state, shows the panel already faded out, with no visible
        // fade.
        if (animator is null)
            Log.Error("Transform does not have animator component");
        else
            animator.Play(PanelStates.FadeOut, 1f);
    }

    public void Open(Action? callBack)
    {
        if (isOpen)
            return;

        // Start then skips its own Init, which would snap the opening panel back to faded out.
        if (!isInitialized)
            Init();

        isOpen = true;
        Fade(PanelStates.FadeIn, callBack, fadeInTime);
    }

    public void Close(Action? callBack)
    {
        if (!isOpen)
            return;

        isOpen = false;
        Fade(PanelStates.FadeOut, callBack, fadeOutTime);
    }

    public void HardClose()
    {
        animator?.Play(PanelStates.FadeOut, 1f);
        isOpen = false;
    }

    protected override void Start()
    {
        if (!isInitialized)
            Init();
    }

    private void Fade(string state, Action? callBack, float delay)
    {
        SceneObject.SetActive(true);
        animator?.Play(state);
        callback = callBack;
        // Timed by the delay and not by the animation, so the callback comes even without an
        // animator.
        CallLater(invokeCallback, delay);
    }

    private void invokeCallback() => callback?.Invoke();
}
