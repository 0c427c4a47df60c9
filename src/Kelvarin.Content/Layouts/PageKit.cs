using FadeType = Kelvarin.Game.Menus.ScreenFadeComponent.FadeType;

namespace Kelvarin.Content.Layouts;

/// <summary>Builders for what every scene with a page manager needs: pages, tabs, the fade overlay and the boxes.</summary>
public static class PageKit
{
    private const float BoxWidth = 720f;

    extension(UiComponent parent)
    {
        /// <summary>
        /// Adds a page. <paramref name="build"/> fills the content and returns the page with that as its page parent.
        /// </summary>
        public T Page<T>(string name, Func<Widget, T> build) where T : Page
        {
            var node = parent.Node(name);
            var page = node.Add(build(node.Node("Content")));
            page.pageParent.SetActive(false);
            return page;
        }

        /// <summary>A row of equal tabs. A click selects one, and then calls <paramref name="choose"/>.</summary>
        public ChoiceSelector Tabs(string name, Action<UiComponent> place, Action<int>? choose, params string[] titles)
        {
            var row = parent.Row(name, 4f).With(it => place(it));
            var selector = row.Add(new ChoiceSelector());
            foreach (var title in titles)
                selector.AddTab(title).Flexible();

            if (choose is not null)
                selector.onChoiceChange.Add(choose);

            return selector;
        }

        /// <summary>A veil with a card in its middle. The card is a column, as tall as what is put in it.</summary>
        public StackLayout Modal(string name, out OpenCloseMotion motion, float width = BoxWidth)
        {
            var veil = parent.Veil(name);

            // The veil only fades; it must stop clicks for as long as it is there.
            motion = veil.Node("Motion").Motion(y: -24f, zoom: 0.96f);
            var card = motion.Panel("Card").Sized(width, 0f).With(it => it.Color = Theme.Panel.WithAlpha(1f));
            card.Box("Stripe", Theme.Accent, 2f).Along(Anchor.Top, 4f).OutOfLayout();
            return card.Stack(Axis.Vertical, 24f, 40f, across: Align.Center, fits: true);
        }

        /// <summary>Gives the manager its overlay and, above that, its three boxes. Call it after adding all else.</summary>
        public void AddOverlays(PageManager manager, string waitText = "")
        {
            manager.screenFadeComponent = parent.ScreenFade(waitText);
            manager.dialogBoxPage = parent.Page("Dialog Box", DialogBox);
            manager.purchaseBoxPage = parent.Page("Purchase Box", PurchaseBox);
            manager.MessageBoxPage = parent.Page("Message Box", MessageBox);
        }

        /// <summary>Starts clear. The text appears when the screen stays covered for longer than a page change.</summary>
        public ScreenFadeComponent ScreenFade(string waitText = "")
        {
            var veil = parent.Veil("Fade", opacity: 1f);
            var text = veil.Title(waitText, Theme.HeadingSize, Theme.Muted, TextAlign.Center);
            var animator = veil.Add(new WidgetAnimator());
            State(FadeType.FadeIn, 1f, (0f, 0f), (0.1f, 1f)).Fade(text, (0.4f, 0f), (0.7f, 1f)).Clickable(veil, true);
            State(FadeType.SlowFadeIn, 0.8f, (0f, 0f), (1f, 1f)).Clickable(veil, true);
            State(FadeType.FadeOut, 0.2f, (0f, 1f), (1f, 0f));
            State(FadeType.SlowFadeOut, 0.8f, (0f, 1f), (1f, 0f));
            foreach (var (type, seconds) in new[] { (FadeType.QuickFade, 0.2f), (FadeType.Fade, 0.4f), (FadeType.SlowFade, 1f) })
                State(type, seconds, (0f, 0f), (0.4f, 1f), (1f, 0f));

            animator.Play(nameof(FadeType.FadeOut), 1f);
            return veil.Add(new ScreenFadeComponent { animator = animator });

            WidgetClip State(FadeType type, float seconds, params (float, float)[] cover) =>
                animator.AddState(type.ToString(), seconds).Fade(veil, cover).Fade(text, (0f, 0f)).Clickable(veil, false);
        }
    }

    /// <summary>Adds a tab to the selector's own row or column, with a mark that shows while it is selected.</summary>
    public static Button AddTab(this ChoiceSelector selector, string title, Sprite? icon = null)
    {
        var index = selector.allChoices.Count;
        var tab = selector.Require<Widget>().Button(title, () => selector.Select(index), ButtonStyle.Ghost, icon, silent: true);
        var mark = tab.Box("Selected", Theme.Accent.WithAlpha(0.2f));
        (mark.FadeTo, mark.Widget.Zoom, mark.Transform.SiblingIndex) = (Color.Clear, new Vector2(1f, -1f), 0);
        mark.Box("Line", Theme.Accent).Along(Anchor.Top, 4f);
        selector.allChoices.Add(mark);
        return tab;
    }

    /// <summary>The wrapped, centred text of a modal card.</summary>
    public static Label BoxText(this StackLayout card, string text = "") =>
        card.Paragraph(text, 26f, align: TextAlign.Top).Named("Message").Wide(card.Widget.Size.X - card.Padding.Total.X).Fitted();

    /// <summary>Three dots that pulse in turn, to show that something is awaited.</summary>
    public static StackLayout WaitingDots(this UiComponent parent)
    {
        var row = parent.Row("Waiting", 12f, along: Align.Center, across: Align.Center);
        var pulse = row.Add(new WidgetAnimator { DefaultState = "Pulse" }).AddState("Pulse", 1f).Looping();
        foreach (var start in (float[])[0f, 0.15f, 0.3f])
            pulse.Fade(row.Box("Dot", Theme.Accent, Widgets.Round).Sized(14f, 14f), (start, 0.2f), (start + 0.25f, 1f),
                (start + 0.65f, 0.2f));

        return row;
    }

    private static MessageBoxPage MessageBox(Widget content)
    {
        var card = content.Modal("Veil", out var motion);
        var regular = card.Icon(Icons.Info, Theme.Blue, "Regular").Sized(56f, 56f);
        var warning = card.Icon(Icons.Warning, Theme.Accent, "Warning").Sized(56f, 56f);
        var text = card.BoxText();

        // The button hides the dots whenever there is one.
        var footer = card.WaitingDots().Sized(280f, Theme.ControlHeight);
        var ok = footer.Button("OK", null, ButtonStyle.Accent).OutOfLayout().OnKey(Key.Enter);
        var page = AsBox(motion, new MessageBoxPage
        {
            pageParent = content.SceneObject,
            messageText = text,
            okButton = ok.SceneObject,
            regularPanel = regular.SceneObject,
            warningPanel = warning.SceneObject,
        });
        ok.OnClick(page.Okay).SecondShortcut = Key.Escape;
        return page;
    }

    private static DialogBoxPage DialogBox(Widget content)
    {
        var card = content.Modal("Veil", out var motion);
        var warning = card.Icon(Icons.Warning, Theme.Accent, "Warning").Sized(56f, 56f);
        var page = new DialogBoxPage
        {
            pageParent = content.SceneObject,
            warningGameObject = warning.SceneObject,
            messageText = card.BoxText(),
        };
        AddAnswers(card, page);
        return AsBox(motion, page);
    }

    private static PurchaseBoxPage PurchaseBox(Widget content)
    {
        var card = content.Modal("Veil", out var motion);
        var weapon = card.Icon(null, name: "Weapon").Sized(440f, 200f).Hidden();
        var agent = card.Icon(null, name: "Agent").Sized(240f, 240f).Hidden();
        var text = card.BoxText();
        var price = card.Row("Price", 12f, along: Align.Center, across: Align.Center).Sized(400f, 56f);
        var currency = price.Node("Currency").Sized(48f, 48f);
        var pieces = CurrencyIcon(Icons.Piece, Theme.Pieces);
        var page = new PurchaseBoxPage
        {
            pageParent = content.SceneObject,
            weaponIcon = weapon,
            CharacterIcon = agent,
            defaultMessageText = text,
            defaultPanel = price.SceneObject,
            currencyIcon = [CurrencyIcon(Icons.Cash, Theme.Cash), CurrencyIcon(Icons.Gold, Theme.Gold), pieces],
            costText = price.Title("", 40f).Named("Cost").Tall(56f).Fitted(),
        };
        AddAnswers(card, page);
        return AsBox(motion, page);

        // Opaque, because a price in cash or gold leaves the pieces icon beneath it as it was.
        SceneObject CurrencyIcon(Sprite icon, Color color) =>
            currency.Box(icon.Name, Theme.Panel.WithAlpha(1f)).Hidden().With(it => it.Icon(icon, color)).SceneObject;
    }

    private static void AddAnswers(StackLayout card, Page page)
    {
        var row = card.Row("Answers").Sized(560f, Theme.ControlHeight);
        row.Button("No", page.No).Flexible().OnKey(Key.Escape);
        row.Button("Yes", page.Yes, ButtonStyle.Accent).Flexible().OnKey(Key.Enter);
    }

    private static T AsBox<T>(OpenCloseMotion motion, T page) where T : Page
    {
        (page.isSubPage, page.animatedUI) = (true, [motion]);
        return page;
    }
}
