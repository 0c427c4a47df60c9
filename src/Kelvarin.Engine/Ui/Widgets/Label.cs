using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kelvarin.Engine.Ui;

/// <summary>Text in a rectangle. Splice what players wrote into markup through <see cref="RichText.Literal"/>.</summary>
public sealed class Label : Graphic
{
    private readonly TextLayout layout = new();
    private (int Number, string? Text) lastNumber;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 24f;

    public FontWeight Weight { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Left;

    public TextOverflow Overflow { get; set; }

    /// <summary>Turn off for a label that shows a player's name or words and nothing else.</summary>
    public bool HasMarkup { get; set; } = true;

    public bool IsInCapitals { get; set; }

    /// <summary>Extra space after each character, in ems.</summary>
    public float Tracking { get; set; }

    /// <summary>A soft rim that keeps the text readable in front of the scene.</summary>
    public Color Outline { get; set; }

    /// <summary>The text as a reader sees it.</summary>
    public string PlainText => HasMarkup ? RichText.Strip(Text) : Text;

    /// <summary>The room that the text takes at the label's present width.</summary>
    public Vector2 TextSize => Lines.Size;

    /// <summary>The text is cut short, or has more lines than there is room for.</summary>
    public bool IsOverflowing => Lines.IsCutShort || Lines.Size.Y > Widget.Size.Y + Lines.FontSize * 0.6f;

    internal TextLayout Lines
    {
        get
        {
            layout.Update(Text, new TextStyle(FontSize, Weight, Overflow, HasMarkup, IsInCapitals, Tracking), Widget.Size.X);
            return layout;
        }
    }

    /// <summary>Shows a number in decimal. Showing the same one again allocates nothing.</summary>
    public void Show(int number)
    {
        if (lastNumber.Text is null || lastNumber.Number != number)
            lastNumber = (number, number.ToString(CultureInfo.InvariantCulture));

        Text = lastNumber.Text;
    }

    internal override void Paint(UiDrawList list)
    {
        if (Text.Length == 0 || Color.A <= 0f)
            return;

        if (Outline.A > 0f)
            list.AddText(Lines, Widget.Rect, Align, Outline.WithAlpha(Outline.A * Color.A), halo: true);

        list.AddText(Lines, Widget.Rect, Align, Color);
    }
}
