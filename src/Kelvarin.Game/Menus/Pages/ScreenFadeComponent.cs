namespace Kelvarin.Game.Menus;

/// <summary>The full-screen overlay that hides a change of page.</summary>
public sealed class ScreenFadeComponent : Component
{
    public WidgetAnimator? animator;

    /// <summary>Each names a state of the animator. "In" covers the screen and "Out" uncovers it.</summary>
    public enum FadeType
    {
        Fade,
        QuickFade,
        SlowFade,
        FadeIn,
        FadeOut,
        SlowFadeIn,
        SlowFadeOut,
    }

    public void Fade(FadeType fadeType, float normalizeTime)
    {
        animator ??= Get<WidgetAnimator>();
        var state = fadeType.ToString();
        if (animator?.HasState(state) == true)
            animator.Play(state, normalizeTime);
        else
            Log.Info($"{state} Does bit exist");
    }
}
