/*
 * Checks that RichText.Strip removes known markup only, and that a Label fits its text to its
 * widget. The label test measures one line of short text first, then judges wrapped text as a
 * multiple of that height.
 */
namespace Kelvarin.Engine.Tests.Ui;

public sealed class TextTests
{
    /// <summary>
    /// Unclosed tags and stray closing tags are removed as well, but an unsupported tag or an
    /// unknown colour stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b>  <color=green>b</color><br>c", "a  b\nc")]
    [InlineData("<color=#FF000080>open <b>tags", "open tags")]
    [InlineData("</b></color>stray", "stray")]
    [InlineData("a < b <i>c</i> <color=nope>d <", "a < b <i>c</i> <color=nope>d <")]
    [InlineData("<><color=>", "<><color=>")]
    public void Markup_is_stripped_and_all_else_is_kept(string markup, string shown) =>
        Assert.Equal(shown, RichText.Strip(markup));

    [Fact]
    public void A_players_text_is_never_markup_and_deep_nesting_is_harmless()
    {
        Assert.Equal("<color=red>Eve</b>!", RichText.Strip($"<b>{RichText.Literal("<color=red>Eve</b>")}</b>!"));
        // An unpaired surrogate is not valid text and comes out as the replacement character.
        Assert.Equal("x\uFFFD", RichText.Strip(string.Concat(Enumerable.Repeat("<color=red>", 50)) + "x\uD800"));
    }

    [Fact]
    public void Long_text_wraps_or_shrinks_to_its_label()
    {
        using var world = new TestWorld();
        var widget = new SceneObject("Label").Add<Widget>();
        widget.Size = new Vector2(200f, 32f);
        var label = widget.SceneObject.Add(new Label { Text = "Short" });
        var oneLine = label.TextSize.Y;

        label.Text = "Somewhat too long for it";
        // Near the full 200 but not beyond it: the text was shrunk to fit. The longer text below
        // reaches the smallest size allowed and counts as overflowing.
        Assert.InRange(label.TextSize.X, 180f, 200.1f);
        Assert.False(label.IsOverflowing);

        label.Text = "Far too long for any size that can be read, Supercalifragilisticexpialidocious";
        Assert.InRange(label.TextSize.X, 170f, 200.1f);
        Assert.True(label.IsOverflowing);

        label.Overflow = TextOverflow.Wrap;
        Assert.InRange(label.TextSize.X, 150f, 200.1f);
        Assert.InRange(label.TextSize.Y / oneLine, 5f, 8f);
    }
}
