/*
 * Runs the shield effect through timed routines. EnableDefense is the way in: it starts the
 * appearing or the ending routine according to defenseActive and endingDefense, which those
 * routines set themselves, and ignores a request that does not fit the current state. Start has to
 * run first, since it hides the effect, darkens the lights and finds the clip players. The light
 * fades are separate routines over one shared loop, and neither the appearing nor the ending
 * routine runs them.
 */
namespace Kelvarin.Game.Weapons;

/// <summary>
/// The shield that shows while a freshly spawned player cannot be hurt: it appears at once, and fades in stages when the
/// protection is about to end.
/// </summary>
public sealed class DefenseMagic : Component
{
    private const float BlueIntensity = 1.5f, OrangeIntensity = 2.7f, BlueFadeDelay = 1.5f;

    /// <summary>The whole shield effect, inactive while idle.</summary>
    public required SceneObject defenseFX;

    public Light? blueLight, orangeLight;
    public ParticleSystem? shieldTrail01, shieldTrail02, shieldTrail03, shieldTrail04, shieldTrail05, shieldTrail06, shieldBeams;
    public ParticleSystem? groundRing, groundRingParticles;

    /// <summary>Carry the "Start" and the "Stop" clip.</summary>
    public SceneObject? shieldAppear, shieldDisapear;

    public PoseClipPlayer? shieldAppearAnimator, shieldDisapearAnimator;

    /// <summary>Seconds of each light fade.</summary>
    public float fadeTime = 2f;

    public float bluefadeinT, orangefadeinT, bluefadeoutT, orangefadeoutT;
    public bool defenseActive;
    public bool endingDefense;
    public Transform? myTransform;

    public void EnableDefense(bool enable)
    {
        // myTransform is filled in by Start, so a request that comes earlier is dropped, not
        // remembered.
        if (!myTransform)
            return;

        // defenseActive stays true until the ending routine has finished, so enabling again during
        // the ending does nothing.
        if (enable && !defenseActive)
            StartRoutine(StartDefenseMagic(), nameof(StartDefenseMagic));
        else if (!enable && defenseActive && !endingDefense)
            StartRoutine(StopDefenseMagic(), nameof(StopDefenseMagic));
    }

    public IEnumerator<Wait> StartDefenseMagic()
    {
        defenseActive = true;
        yield return Wait.Seconds(0.1f);
        defenseFX.SetActive(true);
        shieldAppearAnimator?.Play("Start");
        yield return Wait.Seconds(3f);
    }

    /// <summary>
    /// Takes 4.5 seconds in all (1 + 1 + 2.5); both flags clear only after the effect object is
    /// hidden.
    /// </summary>
    public IEnumerator<Wait> StopDefenseMagic()
    {
        endingDefense = true;
        groundRing?.Stop();
        yield return Wait.Seconds(1f);
        shieldDisapearAnimator?.Play("Stop");
        groundRingParticles?.Stop();
        yield return Wait.Seconds(1f);
        foreach (var trail in (ReadOnlySpan<ParticleSystem?>)[shieldTrail01, shieldTrail02, shieldTrail03, shieldTrail04, shieldTrail05, shieldTrail06, shieldBeams])
            trail?.Stop();
        yield return Wait.Seconds(2.5f);
        defenseFX.SetActive(false);
        SetLights(0f, 0f);
        (defenseActive, endingDefense) = (false, false);
    }

    public IEnumerator<Wait> FadeInBlueLight()
    {
        yield return Wait.Seconds(BlueFadeDelay);
        // Stepping the inner routine by hand puts the delay and the fade in one routine. The
        // weight is t / 1.5, so 0.75 seconds in, it is 0.5 and the intensity 0.75.
        var fade = Fade(() => bluefadeinT, t => bluefadeinT = t, t => blueLight?.Intensity = Scalar.Lerp(0f, BlueIntensity, t / BlueIntensity));
        while (fade.MoveNext())
            yield return fade.Current;
    }

    public IEnumerator<Wait> FadeOutBlueLight() =>
        Fade(() => bluefadeoutT, t => bluefadeoutT = t, t => blueLight?.Intensity = Scalar.Lerp(BlueIntensity, 0f, t / BlueIntensity));

    /// <summary>
    /// Here the weight is the elapsed seconds themselves: half a second gives 1.35, half of
    /// OrangeIntensity.
    /// </summary>
    public IEnumerator<Wait> FadeInOrangeLight() =>
        Fade(() => orangefadeinT, t => orangefadeinT = t, t => orangeLight?.Intensity = Scalar.Lerp(0f, OrangeIntensity, t));

    public IEnumerator<Wait> FadeOutOrangeLight() =>
        Fade(() => orangefadeoutT, t => orangefadeoutT = t, t => orangeLight?.Intensity = Scalar.Lerp(OrangeIntensity, 0f, t));

    protected override void Start()
    {
        myTransform = Transform;
        defenseFX.SetActive(false);
        SetLights(0f, 0f);
        shieldAppearAnimator = shieldAppear?.Get<PoseClipPlayer>();
        shieldDisapearAnimator = shieldDisapear?.Get<PoseClipPlayer>();
    }

    // Once a frame until the progress reaches the fade time, which then starts again from 0.
    private IEnumerator<Wait> Fade(Func<float> progress, Action<float> setProgress, Action<float> apply)
    {
        // An iterator cannot take a ref parameter, so the progress field is reached through
        // delegates. A fade dropped midway leaves its progress there, and the next one resumes
        // from it.
        while (progress() < fadeTime)
        {
            // Progress moves before it is applied, so the last value can pass fadeTime: 1.99 plus
            // a 0.02 frame applies 2.01.
            setProgress(progress() + Time.Delta);
            apply(progress());
            yield return Wait.Frame;
        }

        setProgress(0f);
    }

    private void SetLights(float blue, float orange)
    {
        blueLight?.Intensity = blue;
        orangeLight?.Intensity = orange;
    }
}
