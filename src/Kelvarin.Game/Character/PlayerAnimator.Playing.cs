/*
 * Passes parameters, fades, plays and target matches through to the animator, and records which
 * states were started. Fades, and the plays that keep a record, store the state's name, or its
 * hash as text, in currentClipNames, currentClipName or both. isCurrentClip answers from that
 * record, whereas getBaseStateInfo and isInTransition ask the animator itself, so the two can
 * disagree. Without an animator the commands do nothing and those two queries give StateInfo.None
 * and false, yet the record is still written.
 */
using System.Globalization;

namespace Kelvarin.Game.Character;

// Every fade remembers the state it started: per layer, and on layer 0 also as the current clip. Plays remember less.
public sealed partial class PlayerAnimator
{
    /// <summary>The fade progress at which the four-argument fade by name starts.</summary>
    private const float NamedOffsetFadeDone = 0.2f;

    public void SetFloat(string name, float value) => animator?.SetFloat(name, value);

    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        animator?.SetFloat(name, value, dampTime, deltaTime);

    /// <summary>
    /// Damps over the current frame's Time.Delta, so it fits a caller that runs once per frame; one
    /// on another step has to pass its own deltaTime.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime) => SetFloat(name, value, dampTime, Time.Delta);

    public void SetInteger(string name, int value) => animator?.SetInteger(name, value);

    public void SetBool(string name, bool value) => animator?.SetBool(name, value);

    public void SetLayerWeight(int layer, float weight) => animator?.SetLayerWeight(layer, weight);

    public bool isInTransition(int layer) => animator is { } playing && playing.IsInTransition(layer);

    /// <summary>
    /// Without an animator this is the hash of StateInfo.None, so a result alone does not prove
    /// that a state is playing.
    /// </summary>
    public int getCurrentAnimHash(int layer) => getBaseStateInfo(layer).Hash;

    public StateInfo getBaseStateInfo() => getBaseStateInfo(0);

    public StateInfo getBaseStateInfo(int layer) => animator?.CurrentState(layer) ?? StateInfo.None;

    /// <summary>
    /// Compares with the exact text that a fade last stored for the layer, and is false for a layer
    /// never faded. A state faded by hash 1234 is found as "1234" and not by its name, and a later
    /// Play leaves the answer unchanged.
    /// </summary>
    public bool isCurrentClip(int layer, string name) => currentClipNames.TryGetValue(layer, out var clip) && clip == name;

    /// <summary>Skipped while layer 0 fades, as a match would aim at the wrong state.</summary>
    public void MatchTarget(
        MatchPart part, Vector3 matchPosition, Quaternion matchRotation, MatchWeights weights, float startNormalizedTime,
        float targetNormalizedTime)
    {
        if (animator && !animator.IsInTransition(0))
            animator.MatchTarget(matchPosition, matchRotation, part, weights, startNormalizedTime, targetNormalizedTime);
    }

    public void InterruptMatchTarget(bool complete) => animator?.InterruptMatchTarget(complete);

    /// <summary>0 at or before from, 1 at or after to; a falling ramp is not handled.</summary>
    public float invertLerp(float from, float to, float value)
    {
        // Tested before the upper end, so an empty range such as 2 to 2 gives 0 at value 2 and 1
        // at value 3.
        if (from >= value)
            return 0f;
        if (to <= value)
            return 1f;

        // After both tests from < value < to holds, so the divisor is not zero, and two negative
        // differences give a positive share: from 2, to 6 and value 3 make -1 / -4 = 0.25.
        return (from - value) / (from - to);
    }

    /// <summary>
    /// Not clamped: between 2 and 6, t 0.25 gives 1.5 + 1.5 = 3, while t 1.5 gives 9 - 1 = 8,
    /// beyond the end.
    /// </summary>
    public float lerp(float from, float to, float t) => to * t + (1f - t) * from;

    /// <summary>
    /// With no layer given, the state is recorded as that of layer 0.
    /// </summary>
    public void CrossFade(string name, float duration)
    {
        animator?.CrossFade(name, duration);
        RememberBase(name);
    }

    public void CrossFade(int hash, float duration)
    {
        animator?.CrossFade(hash, duration);
        RememberBase(Text(hash));
    }

    public void CrossFade(string name, float duration, int layer)
    {
        animator?.CrossFade(name, duration, layer);
        Remember(layer, name);
    }

    public void CrossFade(int hash, float duration, int layer)
    {
        animator?.CrossFade(hash, duration, layer);
        Remember(layer, Text(hash));
    }

    public void CrossFade(string name, float duration, int layer, float normalizedTimeOffset) =>
        CrossFade(name, duration, layer, normalizedTimeOffset, NamedOffsetFadeDone);

    public void CrossFade(string name, float duration, int layer, float normalizedTimeOffset, float normalizedTransitionTime)
    {
        animator?.CrossFade(name, duration, layer, normalizedTimeOffset, normalizedTransitionTime);
        Remember(layer, name);
    }

    /// <summary>
    /// Starts at transition progress 0, where the same overload by name starts at 0.2, so swapping
    /// a name for its hash changes the blend.
    /// </summary>
    public void CrossFade(int hash, float duration, int layer, float normalizedTimeOffset) =>
        CrossFade(hash, duration, layer, normalizedTimeOffset, 0f);

    public void CrossFade(int hash, float duration, int layer, float normalizedTimeOffset, float normalizedTransitionTime)
    {
        animator?.CrossFade(hash, duration, layer, normalizedTimeOffset, normalizedTransitionTime);
        Remember(layer, Text(hash));
    }

    public void CrossFadeInFixedTime(string name, float duration)
    {
        animator?.CrossFadeInFixedTime(name, duration);
        RememberBase(name);
    }

    public void CrossFadeInFixedTime(string name, float duration, int layer)
    {
        animator?.CrossFadeInFixedTime(name, duration, layer);
        Remember(layer, name);
    }

    public void CrossFadeInFixedTime(
        string name, float duration, int layer, float normalizedTimeOffset, float normalizedTransitionTime)
    {
        animator?.CrossFadeInFixedTime(name, duration, layer, normalizedTimeOffset, normalizedTransitionTime);
        Remember(layer, name);
    }

    public void CrossFadeInFixedTime(int hash, float duration, int layer, float normalizedTimeOffset) =>
        CrossFadeInFixedTime(hash, duration, layer, normalizedTimeOffset, 0f);

    /// <summary>By hash the fixed-time fade writes only the per-layer name.</summary>
    public void CrossFadeInFixedTime(
        int hash, float duration, int layer, float normalizedTimeOffset, float normalizedTransitionTime)
    {
        // currentClipName keeps its older value even when the layer is 0, so after this call the
        // two records can differ.
        currentClipNames[layer] = Text(hash);
        animator?.CrossFadeInFixedTime(hash, duration, layer, normalizedTimeOffset, normalizedTransitionTime);
    }

    // Plays never write the per-layer names.
    public void Play(string name, int layer)
    {
        animator?.Play(name, layer);
        PlayedOn(layer, name);
    }

    public void Play(int hash, int layer)
    {
        animator?.Play(hash, layer);
        PlayedOn(layer, Text(hash));
    }

    public void Play(string name, int layer, float normalizedTimeOffset)
    {
        animator?.Play(name, layer, normalizedTimeOffset);
        PlayedOn(layer, name);
    }

    /// <summary>
    /// Records nothing, even on layer 0, so currentClipName still holds what was started before.
    /// </summary>
    public void Play(int hash, int layer, float normalizedTimeOffset) => animator?.Play(hash, layer, normalizedTimeOffset);

    /// <summary>
    /// The invariant culture gives a hash the same text, minus sign included, whatever the
    /// machine's language settings, so stored texts stay comparable.
    /// </summary>
    private static string Text(int hash) => hash.ToString(CultureInfo.InvariantCulture);

    private void RememberBase(string clip)
    {
        currentClipNames[0] = clip;
        currentClipName = clip;
    }

    private void Remember(int layer, string clip)
    {
        currentClipNames[layer] = clip;
        if (layer == 0)
            currentClipName = clip;
    }

    /// <summary>
    /// A play on layer 1 or above leaves no trace in the record.
    /// </summary>
    private void PlayedOn(int layer, string clip)
    {
        if (layer == 0)
            currentClipName = clip;
    }
}
