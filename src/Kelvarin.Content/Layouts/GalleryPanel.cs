/*
 * Lays out a column of sample widgets on a canvas of its own, with a modal dialog beside it.
 * `Build` creates the status label and the dialog first, because `AddButtons` and `AddValues` wire
 * handlers that write to the one or open the other. The widgets share no other state, except that
 * the slider also drives the bar and the ring.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The gallery's panel: one of every widget, each reporting what was done to it in the status line.</summary>
public static class GalleryPanel
{
    public static void Build()
    {
        var canvas = new SceneObject("Gallery Panel").AddCanvas();
        var panel = canvas.Panel("Widgets").Along(Anchor.Right, 600f, gap: 32f, endInset: 32f);
        panel.Motion(x: 64f).OpensByItself = true;
        var column = panel.Stack(Axis.Vertical, 14f, 32f);
        column.Title("Gallery").Tall(48f);
        var status = column.Text("Try everything.", color: Theme.Muted).Named("Status").Literal().Tall(32f);
        column.Rule();
        column.Paragraph("Rich text: <b>bold</b>, <color=green>green</color>, <color=orange>orange</color>, ✦ ☀ ∞").Fitted();

        var dialog = Dialog(canvas);
        AddButtons(column, status, dialog);
        AddValues(column, status);
        var name = column.TextField("Name", "Type, then press Enter", icon: Icons.User).Tall(56f);
        name.Submitted.Add(text => status.Text = $"Hello, {text}");
        column.TextField("Secret", "Masked", isMasked: true, Icons.Lock).Tall(56f);

        // Takes the height that the fixed rows above leave over, and scrolls its twelve rows
        // within it.
        var list = column.Scroll("List").Flexible();
        for (var i = 1; i <= 12; i++)
        {
            // Declared inside the loop so that each handler keeps its own text; capturing `i`
            // would make them all see its final value.
            var text = $"Row {i}";
            list.Content.Tile(text, () => status.Text = text).Tall(48f).Text(text).Fill(16f, 0f, 16f, 0f);
        }
    }

    private static void AddButtons(StackLayout column, Label status, OpenCloseMotion dialog)
    {
        var row = column.Row("Buttons", 12f).Tall(56f);
        row.Button("Accent", () => status.Text = "Accent pressed", ButtonStyle.Accent, Icons.Play).Flexible();
        row.Button("Dialog", () => dialog.Open()).Flexible();
        // Has no action and cannot be used, to show the disabled look.
        row.Button("Off", null).Wide(96f).Interactable = false;
        row.IconButton("Gear", Icons.Gear, () => status.Text = "Gear pressed").Wide(56f);

        column.Toggle("Switch").Tall(48f).Changed.Add(isOn => status.Text = isOn ? "Switch on" : "Switch off");
        var choices = column.Row("Choices").Tall(48f);
        var group = new ToggleGroup();
        // The shared group ties the two toggles together, with Red chosen at first. Reporting on
        // the click names the team that was pressed, not one that the group switched.
        foreach (var team in (string[])["Red", "Blue"])
            choices.Toggle(team, team == "Red", group).Flexible().Clicked.Add(() => status.Text = $"Team {team}");
    }

    private static void AddValues(StackLayout column, Label status)
    {
        var row = column.Row("Fills", 24f, across: Align.Center).Tall(56f);
        var slider = row.Slider("Slider", 0f, 100f, 60f).Tall(40f).Flexible();
        var bar = row.Bar("Bar", Theme.Good, track => track.Sized(120f, 12f), 0.6f);
        // Bar and ring start at 0.6 by hand to match the slider's 60, since the handler that links
        // them is only added below.
        var ring = row.Ring("Ring", Theme.Blue, 6f).Sized(48f, 48f).With(it => it.FillAmount = 0.6f);
        slider.IsWholeNumbers = true;
        // Dividing by 100, the slider's maximum, gives a fill from 0 to 1: 25 fills a quarter. A
        // new maximum needs a new divisor.
        slider.Changed.Add(
            value => (status.Text, bar.FillAmount, ring.FillAmount) = ($"Slider {value}", value / 100f, value / 100f));

        // The zoom starts and ends at 1, so the loop has no jump. `DefaultState` has to match the
        // state's name.
        var star = row.Icon(Icons.Star, Theme.Gold).Sized(40f, 40f);
        star.Add(new WidgetAnimator { DefaultState = "Pulse" }).AddState("Pulse", 1.2f)
            .Zoom(star, (0f, 1f), (0.5f, 0.7f), (1f, 1f)).Looping();

        var dropdown = column.Dropdown("Dropdown", "Low", "Medium", "High", "Ultra").Tall(56f);
        dropdown.Changed.Add(index => status.Text = $"Quality {dropdown.Options[index]}");
    }

    private static OpenCloseMotion Dialog(Canvas canvas)
    {
        var veil = canvas.Veil("Modal");
        var motion = veil.Motion();
        var card = veil.Panel("Card").Sized(560f, 260f);
        // The last inset, 112, keeps the text clear of the button, which takes 32 + 64 = 96 from
        // the bottom.
        card.Paragraph("A modal box keeps the pointer and the keys from all behind it.", align: TextAlign.Center)
            .Fill(32f, 24f, 32f, 112f);
        card.Button("Close", () => motion.Close(), ButtonStyle.Accent).At(Anchor.Bottom, 0f, 32f, 240f, 64f).OnKey(Key.Escape);
        return motion;
    }
}
