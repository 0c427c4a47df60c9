namespace Kelvarin.Content.Layouts;

/// <summary>
/// The jump key and "Wall run" beside the jump control, shown while a press would run along the wall in reach; on the
/// wall, the jump key and the side key that jump across to the facing wall.
/// </summary>
public static class WallRunCueHud
{
    public static WallRunCue Build(Widget panel)
    {
        // Left of the jump control, clear of the roll control below it; it grows leftwards with its text.
        var cue = panel.Box("Wall Run Cue", Theme.Ink.WithAlpha(0.72f), Theme.Corner).At(Anchor.BottomRight, -288f, 492f, 0f, 48f);
        cue.Outline(Theme.Accent, 2f);
        cue.Stack(Axis.Horizontal, 12f, new Padding(12f, 0f, 16f, 0f), across: Align.Center, fits: true);
        cue.KeyCap("SPACE").Sized(94f, 32f);
        var sideKeys = cue.Row("Side Keys", 12f, across: Align.Center, fits: true);
        sideKeys.Title("+", 24f, Theme.Text).Sized(0f, 32f).Fitted();
        var sideCap = sideKeys.KeyCap("A").Sized(32f, 32f);
        var title = cue.Title(WallRunCue.RunText, 24f, Theme.Accent).Outlined().Sized(0f, 32f).Fitted();
        sideKeys.SceneObject.SetActive(false);
        return cue.SceneObject.Add(new WallRunCue
        {
            cue = cue.Widget,
            title = title,
            sideKeys = sideKeys.SceneObject,
            sideKey = sideCap.SceneObject.GetInChildren<Label>(includeInactive: true)!,
        });
    }
}
