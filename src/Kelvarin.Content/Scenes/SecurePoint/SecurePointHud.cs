/*
 * Builds the header canvas for the bot game and returns the handler that drives it. Build lays out
 * the clock, the markers for A and B, a larger main marker and the objective text, with Point
 * making each marker. All of them are passed to one SecurePointUIHandler on the canvas, so the
 * handler's scene object is the whole header. The canvas is left inactive, and whoever receives
 * the handler has to show it.
 */
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Scenes;

/// <summary>The header of the game against bots: the clock over the headers of A and B, and the objective of the zone the player is in.</summary>
public static class SecurePointHud
{
    private static readonly Color Shade = Theme.Ink.WithAlpha(0.55f);

    public static SecurePointUIHandler Build(SceneObject kit)
    {
        var canvas = kit.AddChild("Secure Point HUD").AddCanvas(order: 15, hasTabOrder: false);
        var header = canvas.Node("Header").At(Anchor.Top, 0f, -24f - 44f, 240f, 88f);
        header.Box("Back", Theme.Panel, Theme.Corner).Outline(Theme.Line, 1f);
        var clock = header.Node("Clock").At(Anchor.Center, 0f, 0f, 136f, 48f);
        // Minutes align right and seconds align left, towards the colon between them. The digits
        // are only a first display, which the handler can replace through its two text fields.
        var minutes = clock.Title("03", 36f, align: TextAlign.Right).At(Anchor.Left, 0f, 0f, 60f, 48f);
        clock.Title(":", 36f, Theme.Muted, TextAlign.Center).At(Anchor.Center, 0f, 2f, 16f, 48f);
        var seconds = clock.Title("00", 36f).At(Anchor.Right, 0f, 0f, 60f, 48f);

        var points = canvas.Node("Points").At(Anchor.Top, 0f, -140f, 400f, 160f);
        var a = Point(points, "A", -36f, -26f, CapturePoint_Mode.CapturePointLocation.A, 52f, shown: true);
        var b = Point(points, "B", 36f, -26f, CapturePoint_Mode.CapturePointLocation.B, 52f, shown: true);
        // The main marker starts hidden, with a blank name and the enum's zero value as its
        // location, so it stands for no point until the handler fills it in.
        var main = Point(points, "Main", 0f, -112f, default, 72f, shown: false);
        var objective = points.Title("", 22f, align: TextAlign.Center).Outlined().At(Anchor.Top, 0f, -168f, 400f, 28f);
        objective.SceneObject.SetActive(false);

        var handler = canvas.Add(new SecurePointUIHandler
        {
            capturePointA = a,
            capturePointB = b,
            mainCapturePoint = main,
            captureObjectiveText = objective,
            minuteText = minutes,
            secondsText = seconds,
        });
        canvas.SceneObject.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Ring, inset and letter scale with the size: 52 gives a ring 5.2 thick and a letter of about
    /// 21.8, 72 gives 7.2 and about 30.2. A marker starts with an empty ring and its held disc off,
    /// as a point nobody has taken.
    /// </summary>
    private static CapturePointComponent Point(Widget parent, string letter, float x, float y, CapturePoint_Mode.CapturePointLocation location, float size, bool shown)
    {
        var node = parent.Node("Point " + letter).At(Anchor.Top, x, y, size, size);
        node.Box("Back", Shade, Widgets.Round);
        var fill = node.Ring("Fill", Theme.Text, size / 10f);
        fill.FillAmount = 0f;
        var held = node.Box("Held", Theme.Blue.WithAlpha(0.45f), Widgets.Round).Fill(size / 9f);
        var name = node.Title(shown ? letter : "", size * 0.42f, align: TextAlign.Center).Fill();
        held.SceneObject.SetActive(false);
        node.SceneObject.SetActive(shown);
        return new CapturePointComponent { location = location, gameObject = node.SceneObject, captureName = name, fillImage = fill, ownerImage = held.SceneObject };
    }
}
