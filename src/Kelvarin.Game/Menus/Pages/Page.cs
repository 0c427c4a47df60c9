namespace Kelvarin.Game.Menus;

/// <summary>A full-screen page, or one of the boxes that open over it.</summary>
public class Page : Component
{
    /// <summary>It lives inside another page, and never drives the fade overlay.</summary>
    public bool isSubPage;

    public bool useFade = true;
    public List<OpenCloseMotion> animatedUI = [];

    /// <summary>Seconds from the start of a close to its finish.</summary>
    public float closeWaitTime = 0.1f;

    /// <summary>What is seen of the page: a child, never the page's own object.</summary>
    public required SceneObject pageParent;

    private Action? yesMethod;
    private Action? noMethod;

    /// <summary>From the start of an open to the start of a close.</summary>
    public bool isActive { get; private set; }

    protected static PageManager Manager => PageManager.Instance;

    public virtual void Initialize()
    {
        isActive = false;
        pageParent.SetActive(false);
    }

    public virtual void Open(int index) => baseOpen();

    public virtual void Open(string message, bool wait, bool warning) => baseOpen();

    public virtual void Open(string message, Action? yesResult, Action? NoResult, bool warning) => Ask(yesResult, NoResult);

    public virtual void Open(string message, int coin, Action? yesResult, Action? NoResult, int currency) =>
        Ask(yesResult, NoResult);

    public virtual void Open(string message, int coin, Action? yesResult, Action? NoResult, string currency) =>
        Ask(yesResult, NoResult);

    public virtual void Open(
        string message, int cost, Sprite? icon, Action? yesResult, Action? noResult, bool character, int currency) =>
        Ask(yesResult, noResult);

    /// <summary>Closes without opening another page.</summary>
    public virtual void closeHard()
    {
        if (!BeginClose())
            return;

        CloseMotions();
        CallLater(localHardCloseSlow, closeWaitTime);
    }

    /// <summary>Closes, and then lets the manager open the page that waits.</summary>
    public virtual void close()
    {
        if (!BeginClose())
            return;

        if (closeWaitTime <= 0f)
        {
            localCloseSlow();
            return;
        }

        CloseMotions();
        CallLater(localCloseSlow, closeWaitTime);
    }

    /// <summary>Hides the page at once. <see cref="isActive"/> keeps its value.</summary>
    public void hardClose()
    {
        CancelCalls(nameof(localCloseSlow));
        pageParent.SetActive(false);
    }

    public void Yes() => Answer(yesMethod);

    public void No() => Answer(noMethod);

    public void Okay() => Manager.CloseMessageBox();

    /// <summary>Shows a plain message with an OK button.</summary>
    protected static void Tell(string message) => Feedback.Tell(message);

    protected void baseOpen()
    {
        Fade(ScreenFadeComponent.FadeType.FadeOut);
        isActive = true;
        pageParent.SetActive(true);
        animatedUI.ForEach(motion => motion.Open(force: true));

        // Either finish, if still pending, would hide what has just opened.
        CancelCalls(nameof(localCloseSlow));
        CancelCalls(nameof(localHardCloseSlow));
    }

    private void Ask(Action? yes, Action? no)
    {
        baseOpen();
        (yesMethod, noMethod) = (yes, no);
    }

    private void Answer(Action? answer)
    {
        Log.Guard(answer);
        yesMethod = noMethod = null;
        Manager.CloseDialogBox();
    }

    private bool BeginClose()
    {
        if (!isActive)
            return false;

        Fade(ScreenFadeComponent.FadeType.FadeIn);
        isActive = false;
        return true;
    }

    private void Fade(ScreenFadeComponent.FadeType type)
    {
        if (useFade && !isSubPage)
            Manager.Fade(type);
    }

    private void CloseMotions() => animatedUI.ForEach(motion => motion.Close(force: true));

    private void localCloseSlow()
    {
        pageParent.SetActive(false);
        Manager.CurrentPageClosed();
    }

    private void localHardCloseSlow() => pageParent.SetActive(false);
}
