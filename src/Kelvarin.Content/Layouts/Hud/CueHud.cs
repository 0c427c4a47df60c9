namespace Kelvarin.Content.Layouts;

/// <summary>
/// The press hints beside the on-screen controls: the jump key and "Wall run" beside the jump control while a press in the
/// air would run along the wall in reach (on the wall, the jump key and the side key that jump across to the facing wall),
/// and the roll key and "Take cover" beside the roll control while a press would take cover.
/// </summary>
public static class CueHud
{
    /// <summary>
    /// Builds both beside the controls that take their presses, and shows each only while its control shows. With mouse
    /// and keys each stands instead at its hint place, from the bottom-left corner, above the control's key hint.
    /// </summary>
    public static void Build(Widget panel, SceneObject jump, SceneObject roll, Vector2 jumpHint, Vector2 rollHint)
    {
        WallRun(panel, jump).Add(new HintPlacement { hintAnchor = Anchor.BottomLeft, hintPosition = jumpHint });
        Cover(panel, roll).Add(new HintPlacement { hintAnchor = Anchor.BottomLeft, hintPosition = rollHint });
    }

    private static SceneObject WallRun(Widget panel, SceneObject jump)
    {
        // Left of the jump control, clear of the roll control below it.
        var cue = Box(panel, "Wall Run Cue", "SPACE", 94f, -288f, 492f);
        var sideKeys = cue.Row("Side Keys", 12f, across: Align.Center, fits: true);
        sideKeys.Title("+", 24f, Theme.Text).Sized(0f, 32f).Fitted();
        var sideCap = sideKeys.KeyCap("A").Sized(32f, 32f);
        var title = Title(cue, WallRunCue.RunText);
        sideKeys.SceneObject.SetActive(false);
        cue.SceneObject.Add(new WallRunCue
        {
            cue = cue.Widget,
            control = jump,
            title = title,
            sideKeys = sideKeys.SceneObject,
            sideKey = sideCap.SceneObject.GetInChildren<Label>(includeInactive: true)!,
        });
        return cue.SceneObject;
    }

    private static SceneObject Cover(Widget panel, SceneObject roll)
    {
        // Left of the roll control, above the dodge control.
        var cue = Box(panel, "Cover Cue", "SHIFT", 86f, -496f, 404f);
        Title(cue, CoverCue.CoverText);
        cue.SceneObject.Add(new CoverCue { cue = cue.Widget, control = roll });
        return cue.SceneObject;
    }

    /// <summary>An outlined box with a key cap, whose right edge stays put while it grows leftwards with its text.</summary>
    private static Image Box(Widget panel, string name, string key, float keyWidth, float right, float y)
    {
        var cue = panel.Box(name, Theme.Ink.WithAlpha(0.72f), Theme.Corner).At(Anchor.BottomRight, right, y, 0f, 48f);
        cue.Outline(Theme.Accent, 2f);
        cue.Stack(Axis.Horizontal, 12f, new Padding(12f, 0f, 16f, 0f), across: Align.Center, fits: true);
        cue.KeyCap(key).Sized(keyWidth, 32f);
        return cue;
    }

    private static Label Title(Image cue, string text) => cue.Title(text, 24f, Theme.Accent).Outlined().Sized(0f, 32f).Fitted();
}
