/*
 * Builds the aiming overlay as widgets on a canvas of its own and hands the parts to a
 * CrosshairController, which is added to the parent rather than to that canvas. Build creates the
 * parts first because the controller's initialiser takes references to them. The scope starts at
 * zero alpha and the reload ring inactive, so neither shows until that state is changed.
 */
using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Layouts;

/// <summary>
/// The crosshair: four ticks round a dot that spread with each shot, a hit marker, a reload ring and the scope's overlay.
/// </summary>
public static class CrosshairHud
{
    private const float Tick = 10f, Thickness = 2f;

    private static readonly Color Ink = Theme.Text.WithAlpha(0.9f);

    /// <summary>One tick, pointing up from the centre: the crosshair turns it to its place.</summary>
    private static readonly Template Segment = new("Crosshair segment", root =>
    {
        // The pivot has no size and sits at the centre, so turning it swings the tick round that
        // point. Raising the tick by half its length, 5 of 10, puts its lower end on the pivot.
        var pivot = root.AddWidget().At(Anchor.Center, 0f, 0f, 0f, 0f);
        pivot.Node("Tick").At(Anchor.Center, 0f, Tick / 2f, Thickness, Tick).Add(new Image { Color = Ink, BlocksHits = false });
    });

    public static CrosshairController Build(SceneObject parent)
    {
        var canvas = parent.AddChild("Crosshair HUD").AddCanvas(order: 5, hasTabOrder: false);
        var scope = canvas.Node("Scope");
        scope.Box("Shade", Theme.Ink.WithAlpha(0.55f)).With(shade => shade.BlocksHits = false);
        scope.Box("Level", Ink).At(Anchor.Center, 0f, 0f, 1920f, 1.5f);
        scope.Box("Plumb", Ink).At(Anchor.Center, 0f, 0f, 1.5f, 1080f);
        var scopeGroup = scope.Add(new CanvasGroup { Alpha = 0f, BlocksHits = false });

        var holder = canvas.Node("Crosshair Holder").At(Anchor.Center, 0f, 0f, 64f, 64f);
        var ring = holder.Node("Crosshair").At(Anchor.Center, 0f, 0f, 0f, 0f);
        var dot = holder.Icon(Icons.Disc, Ink, "MiddleTexture").At(Anchor.Center, 0f, 0f, 4f, 4f);

        var hit = canvas.Node("Hit Marker").At(Anchor.Center, 0f, 0f, 40f, 40f);
        foreach (var corner in (Vector2[])[new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f)])
        {
            var tick = hit.Box("Tick", Theme.Red).At(Anchor.Center, corner.X * 10f, corner.Y * 10f, 2f, 10f);
            // The product of the signs gives opposite corners the same angle: (1, 1) and (-1, -1)
            // get -45, the other two 45. That is enough because a plain bar looks the same after a
            // half turn.
            tick.Transform.LocalEulerAngles = new Vector3(0f, 0f, corner.X * corner.Y * -45f);
        }

        var reload = canvas.Node("Reload").At(Anchor.Center, 0f, 0f, 44f, 44f);
        reload.Box("Track", Ink.WithAlpha(0.25f), 22f).With(track => track.Border = 3f);
        var fill = reload.Ring("Fill", Theme.Accent, 3f);
        reload.SceneObject.SetActive(false);

        var kill = canvas.Node("Kill Marker").At(Anchor.Center, 0f, 0f, 56f, 56f);
        kill.Ring("Ring", Theme.Red, 3f);

        // Segment goes in as a template, not as built ticks: ring is still empty here, and
        // SegmentCount tells the controller how many it needs.
        return parent.Add(new CrosshairController
        {
            crosshairHolder = holder.SceneObject,
            CrosshairTransform = ring.Transform,
            MiddleTexture = dot.SceneObject,
            segmentPrefab = Segment,
            SegmentCount = 4,
            CrosshairColor = Ink,
            MinSpread = 9f,
            MaxSpread = 40f,
            crossHairStateValues = [0f, 6f],
            scopeCanvasGroup = scopeGroup,
            hitMarkerHolder = hit.SceneObject,
            killMarkerHolder = kill.SceneObject,
            ReloadParentGO = reload.SceneObject,
            reloadImage = fill,
            crossHairShowned = true,
        });
    }
}
