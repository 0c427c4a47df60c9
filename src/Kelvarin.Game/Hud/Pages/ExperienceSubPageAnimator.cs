/*
 * Plays the results reveal as two chained timed routines. Init hides the result elements, Animate
 * stores which optional ones take part and starts Main, and Main ends by starting Details.
 * AnimateMotion shows each element; one that is not assigned is skipped, but its pause still
 * passes.
 */
namespace Kelvarin.Game.Hud;

/// <summary>Reveals the results one after another: level and crate, then kills, deaths, K/D, win, experience, continue.</summary>
public sealed class ExperienceSubPageAnimator : Component
{
    public float waitTime = 0.15f, mainWaitTime = 0.5f;
    public OpenCloseMotion? BattlePassAnimator, levelAnimator, crateAnimator, RankedAnimator;
    public float detailsWaitTime = 0.5f;
    public OpenCloseMotion? killAnimator, deathAnimator, kdAnimator, winAnimator, xpAnimator, continueAnimator;
    public bool useBattlePass, useRanked;

    public void Init()
    {
        foreach (var motion in (OpenCloseMotion?[])[BattlePassAnimator, levelAnimator, crateAnimator, RankedAnimator,
                     killAnimator, deathAnimator, kdAnimator, winAnimator, xpAnimator])
            motion?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// With the default times and both flags false, level appears after about 0.15 s, crate at
    /// 0.30, kills at 1.05, deaths at 1.55, K/D at 2.05, win at 2.55, experience at 3.05 and
    /// continue at 3.80. Each flag that is set adds 0.5 s to what follows it.
    /// </summary>
    public void Animate(bool useBattlePass, bool useRanked)
    {
        (this.useBattlePass, this.useRanked) = (useBattlePass, useRanked);
        StartRoutine(Main());
    }

    public static void AnimateMotion(OpenCloseMotion? motion)
    {
        if (motion is null)
            return;

        // Init left the object inactive, so it is activated before its motion is opened.
        motion.SceneObject.SetActive(true);
        motion.Open(force: true);
    }

    private IEnumerator<Wait> Main()
    {
        yield return Wait.Seconds(waitTime);
        if (useBattlePass)
        {
            AnimateMotion(BattlePassAnimator);
            yield return Wait.Seconds(mainWaitTime);
        }

        AnimateMotion(levelAnimator);
        yield return Wait.Seconds(waitTime);
        AnimateMotion(crateAnimator);
        if (useRanked)
        {
            AnimateMotion(RankedAnimator);
            yield return Wait.Seconds(mainWaitTime);
        }

        StartRoutine(Details());
    }

    private IEnumerator<Wait> Details()
    {
        yield return Wait.Seconds(mainWaitTime + 0.25f);
        foreach (var motion in (OpenCloseMotion?[])[killAnimator, deathAnimator, kdAnimator, winAnimator])
        {
            AnimateMotion(motion);
            yield return Wait.Seconds(detailsWaitTime);
        }

        AnimateMotion(xpAnimator);
        yield return Wait.Seconds(detailsWaitTime + 0.25f);
        AnimateMotion(continueAnimator);
    }
}
