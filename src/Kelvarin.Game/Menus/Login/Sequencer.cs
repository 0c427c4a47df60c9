namespace Kelvarin.Game.Menus;

/// <summary>Steps an animator through its numbered states "Seq 0", "Seq 1" and so on.</summary>
public sealed class Sequencer(WidgetAnimator animator)
{
    public int currentSequence { get; private set; } = 1;

    public void Next() => Play(currentSequence++, Math.Abs(animator.Speed));

    public void Previous() => Play(--currentSequence, -animator.Speed);

    public void Reset()
    {
        currentSequence = 0;
        Next();
    }

    /// <summary>A state of 0 or less plays its positive twin backwards.</summary>
    public void SetState(int state, bool overridee)
    {
        if (Math.Abs(state) == currentSequence && !overridee)
            return;

        currentSequence = Math.Abs(state);
        Play(currentSequence, state > 0 ? Math.Abs(animator.Speed) : -Math.Abs(animator.Speed));
    }

    private void Play(int sequence, float speed)
    {
        animator.Speed = speed;
        animator.Play($"Seq {sequence}");
    }
}
