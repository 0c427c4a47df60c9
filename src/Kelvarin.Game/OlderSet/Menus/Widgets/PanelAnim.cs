/*
 * Fades between panels with a routine and Update working together. ChangePage sets the fade flags
 * and waits; Update, each frame, moves the alpha and scale of whatever canvasGroup and
 * currentPanel point to. The routine therefore has to switch those two fields to the new panel
 * before Update runs its fade-in.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Switches panels: the old one fades out, then the new one fades in while it grows to full size.</summary>
public sealed class PanelAnim : Component
{
    public List<SceneObject> panels = [];
    public int currentPanelIndex;
    public SceneObject? currentPanel;
    public CanvasGroup? canvasGroup;
    public bool fadeOut;
    public bool fadeIn;

    /// <summary>Alpha per second.</summary>
    public float fadeFactor = 8f;

    /// <summary>Scale per second.</summary>
    public float growRate = 0.5f;

    public void newPanel(int newPage)
    {
        if (newPage != currentPanelIndex)
            StartRoutine(ChangePage(newPage));
    }

    protected override void Update()
    {
        if (canvasGroup is null)
            return;

        if (fadeOut)
            canvasGroup.Alpha -= fadeFactor * Time.Delta;
        if (fadeIn)
        {
            canvasGroup.Alpha += fadeFactor * Time.Delta;
            if (currentPanel is not null)
                currentPanel.Transform.LocalScale += Vector3.One * (growRate * Time.Delta);
        }
    }

    private IEnumerator<Wait> ChangePage(int newPage)
    {
        canvasGroup = currentPanel?.Get<CanvasGroup>();
        // Without a current panel that has a CanvasGroup, or with an index outside the list,
        // nothing changes and currentPanelIndex keeps its value.
        if (canvasGroup is null || panels.ElementAtOrDefault(newPage) is not { } next)
            yield break;

        canvasGroup.Alpha = 1f;
        (fadeOut, fadeIn) = (true, false);
        // Update lowers the alpha; at 8 per second the fade takes about 0.125 seconds.
        while (canvasGroup.Alpha > 0f)
            yield return Wait.Frame;

        currentPanel!.SetActive(false);
        (fadeOut, fadeIn) = (false, true);
        (currentPanelIndex, currentPanel) = (newPage, next);
        next.SetActive(true);
        canvasGroup = next.Require<CanvasGroup>();
        canvasGroup.Alpha = 0f;
        // Growing from 0.9 to 1 at 0.5 per second takes about 0.2 seconds, longer than the fade,
        // so the wait below checks both.
        next.Transform.LocalScale = new Vector3(0.9f);
        while (canvasGroup.Alpha < 1f || next.Transform.LocalScale.X < 1f)
            yield return Wait.Frame;

        // The last frame's step can overshoot, so both values are set to exactly 1.
        canvasGroup.Alpha = 1f;
        next.Transform.LocalScale = Vector3.One;
        fadeIn = false;
        yield return Wait.Frame;
    }
}
