/*
 * Shows a panel and plays its motions, and on closing waits for them before hiding it. Open and
 * Close may each take a callback, kept in one field and run by a timer, so a newer one replaces
 * one that is still waiting. The closing routine is held in a handle, which lets a reopening
 * cancel it.
 */
namespace Kelvarin.Game.Menus;

/// <summary>A panel inside a page that slides in and out by its motions.</summary>
public class BasePanel : Component
{
    private const float CloseTime = 0.15f;
    /// <summary>
    /// Longer than CloseTime, so a close's callback is due 0.05 seconds after the panel is hidden.
    /// </summary>
    private const float CallbackDelay = 0.2f;

    public List<OpenCloseMotion> panelAnimators = [];

    private Action? callback;
    private RoutineHandle closing;

    public virtual void Open() => Show();

    public virtual void Open(Action? methodCallBack)
    {
        callback = methodCallBack;
        Show();
        CallLater(callBackMethod, CallbackDelay);
    }

    public virtual void Close()
    {
        // With no motion to wait for, the panel can go at once.
        if (panelAnimators.Count == 0)
            SceneObject.SetActive(false);
        else
            BeginClose();
    }

    public virtual void Close(Action? methodCallBack)
    {
        callback = methodCallBack;
        BeginClose();
        CallLater(callBackMethod, CallbackDelay);
    }

    public virtual void HardClose() => SceneObject.SetActive(false);

    public void Animate(bool open)
    {
        foreach (var motion in panelAnimators)
        {
            motion.SceneObject.SetActive(true);
            if (open)
                motion.Open(force: true);
            else
                motion.Close();
        }
    }

    private void Show()
    {
        // A close still under way would hide the panel again.
        closing.Kill();
        SceneObject.SetActive(true);
        Animate(open: true);
    }

    private void BeginClose()
    {
        Animate(open: false);
        // A second close during the first keeps the running timer and does not start the wait
        // again.
        if (!closing.IsRunning)
            closing = Scheduler.Run(localClose(), owner: SceneObject);
    }

    private IEnumerator<Wait> localClose()
    {
        yield return Wait.Seconds(CloseTime);
        SceneObject.SetActive(false);
        // Virtual, so a subclass that overrides HardClose has its own work run after a slow close
        // too.
        HardClose();
    }

    private void callBackMethod()
    {
        callback?.Invoke();
        callback = null;
    }
}
