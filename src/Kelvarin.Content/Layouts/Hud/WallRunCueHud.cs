namespace Kelvarin.Content.Layouts;

/// <summary>The jump key and "Wall run" beside the jump control, shown while a press would run along the wall in reach.</summary>
public static class WallRunCueHud
{
    public static WallRunCue Build(Widget panel)
    {
        // Left of the jump control, clear of the roll control below it.
        var cue = panel.Box("Wall Run Cue", Theme.Ink.WithAlpha(0.72f), Theme.Corner).At(Anchor.BottomRight, -288f, 492f, 280f, 48f);
        cue.Outline(Theme.Accent, 2f);
        var row = cue.Row("Row", 16f, new Padding(12f, 0f, 16f, 0f), across: Align.Center);
        row.KeyCap("SPACE").Sized(94f, 32f);
        row.Title("Wall run", 24f, Theme.Accent).Outlined().Flexible().Tall(32f);
        return cue.SceneObject.Add(new WallRunCue { cue = cue.Widget });
    }
}
