/*
 * Builds two full-screen overlays, a checkout dialog and an advert, and returns the component that
 * runs each. Both follow one pattern: a host node that stays active carries the component, and a
 * hidden child holds what is seen. The component is created before the buttons, because they call
 * its methods.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>What a phone would draw over the game for a payment or an advert. Add them last, above the boxes.</summary>
public static class SimulatedScreens
{
    public static CheckoutDialog AddCheckoutDialog(this UiComponent canvas)
    {
        var host = canvas.Node("Checkout");
        var card = host.Modal("Veil", out var motion);
        motion.OpensByItself = true;
        card.Icon(Icons.Gold, Theme.Gold).Sized(96f, 96f);
        // The dialog is the host's first child, the one Modal has just made, so nothing may be
        // added to the host before it. The labels are created inside this initialiser, so the
        // order of its lines is also their order in the card.
        var checkout = host.Add(new CheckoutDialog
        {
            dialog = host.Transform.Children[0].Require<Widget>().Hidden().SceneObject,
            productText = card.Title("", 40f, align: TextAlign.Center).Sized(640f, 48f),
            priceText = card.Text("", 32f, Theme.Accent, TextAlign.Center).Bold().Sized(640f, 40f),
        });
        card.BoxText(SimulatedStore.Notice).Color = Theme.Muted;
        var answers = card.Row("Answers").Sized(560f, Theme.ControlHeight);
        answers.Button("Cancel", checkout.Cancel).Flexible().OnKey(Key.Escape);
        answers.Button("Confirm", checkout.Confirm, ButtonStyle.Accent).Flexible().OnKey(Key.Enter);
        return checkout;
    }

    public static AdvertScreen AddAdvertScreen(this UiComponent canvas)
    {
        var host = canvas.Node("Advert");
        var screen = host.Veil("Screen", opacity: 1f).Hidden();
        // The poster reaches 640 to either side of the centre. The caption and the text line up
        // with its left edge, the clock and the skip button with its right: 608 + 32 and 540 + 100
        // are both 640.
        AddPoster(screen.Box("Poster", Color.Hex(0x1F5C8C), Theme.Corner).Sized(1280f, 720f));
        screen.Caption(SimulatedAdverts.Notice).At(Anchor.Center, -440f, 400f, 400f, 40f);
        screen.Text("Watch to the end for your reward.", color: Theme.Muted).At(Anchor.Center, -240f, -416f, 800f, 40f);
        var clock = screen.Node("Clock").At(Anchor.Center, 608f, 408f, 64f, 64f);
        clock.Ring("Track", Theme.Line, 5f);
        var advert = host.Add(new AdvertScreen
        {
            screen = screen.SceneObject,
            progress = clock.Ring("Progress", Theme.Accent, 5f),
            secondsText = clock.Title("", Theme.HeadingSize, align: TextAlign.Center),
        });
        screen.Button("Skip", advert.Skip).At(Anchor.Center, 540f, -416f, 200f, Theme.ControlHeight).OnKey(Key.Escape);
        return advert;
    }

    private static void AddPoster(Image poster)
    {
        (poster.FadeTo, poster.Widget.ClipsChildren) = (new Color(0.3f, 0.3f, 0.45f), true);
        // The tracks below end on the value they began with, so the loop restarts without a jump.
        var loop = poster.Add(new WidgetAnimator { DefaultState = "Loop" }).AddState("Loop", SimulatedAdverts.Length).Looping();
        for (var i = 0; i < 4; i++)
        {
            var slash = poster.Box("Slash", Color.White.WithAlpha(0.05f)).Along(Anchor.Left, 160f - 32f * i, gap: 96f + 300f * i);
            slash.Slant = 0.35f;
            // Slashes further right travel further, 60, 90, 120 and 150 units, so they drift apart
            // instead of moving as one block.
            loop.SlideX(slash, (0f, 0f), (0.5f, 60f + 30f * i), (1f, 0f));
        }

        var logo = poster.AddLogo().At(Anchor.Center, 0f, 48f, 720f, 144f);
        loop.Zoom(logo, (0f, 0.94f), (0.5f, 1.04f), (1f, 0.94f));
        poster.Title("Run. Climb. Take cover.", 36f, align: TextAlign.Center).At(Anchor.Center, 0f, -96f, 1000f, 56f);
    }
}
