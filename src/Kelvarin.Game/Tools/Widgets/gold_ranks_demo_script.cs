/*
 * Moves index one step on a mouse press, shows that rank's sprite and restarts the badge animation
 * if there is an animator. Without ranks or a sprite renderer, a press changes nothing.
 */
namespace Kelvarin.Game.Tools;

/// <summary>Steps through rank badges: the left button up, the right or middle one down.</summary>
public sealed class gold_ranks_demo_script : Component
{
    public required Sprite[] ranks;

    public int index { get; private set; }

    private WidgetAnimator? aninmator => Get<WidgetAnimator>();

    protected override void Update()
    {
        var step = Keyboard.IsDown(Key.MouseLeft) ? 1 : Keyboard.IsDown(Key.MouseRight) || Keyboard.IsDown(Key.MouseMiddle) ? -1 : 0;
        if (step == 0 || ranks.Length == 0 || Get<SpriteRenderer>() is not { } renderer)
            return;

        // Adding the length avoids a negative remainder: with five ranks, stepping down from 0
        // gives 4.
        index = (index + step + ranks.Length) % ranks.Length;
        renderer.Sprite = ranks[index];
        aninmator?.Play("RankUpTrigger", 0f);
    }
}
