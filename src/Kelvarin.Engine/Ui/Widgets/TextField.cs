/*
 * Edits a single line held as a list of runes, with the caret and the anchor as indexes into it.
 * Typing, pasting, deleting and setting the text from code all go through ReplaceSelection, which
 * filters the input, rebuilds the string and raises Changed. Pointer and arrow keys only move the
 * two indexes, through MoveCaret. LateUpdate then places the caret, the selection and the sliding
 * text from the label's glyphs.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Kelvarin.Engine.Ui;

/// <summary>One line of editable text.</summary>
public sealed class TextField : Interactive, IDragHandler
{
    private const float BlinkSeconds = 1f;

    /// <summary>
    /// Runes rather than chars, so a character made of a surrogate pair is one caret step and
    /// counts once towards MaxLength.
    /// </summary>
    private readonly List<Rune> runes = [];
    private string text = "";
    private int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves. Equal to the caret when
    /// nothing is selected.
    /// </summary>
    private int anchor;
    private float lastEditTime;

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed. While nobody listens, Enter goes to the button that has it as its shortcut.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Fills a clipping parent, as do the marks' anchors on its left edge.</summary>
    public required Label Display { get; init; }

    public required Widget CaretMark { get; init; }

    public required Widget SelectionMark { get; init; }

    public Label? Placeholder { get; init; }

    /// <summary>Shows dots, and gives nothing to the clipboard.</summary>
    public bool IsMasked { get; set; }

    public bool TakesFocusWhenShown { get; set; }

    public int MaxLength { get; set; } = 256;

    [AllowNull]
    public string Text
    {
        get => text;
        // Selects everything and replaces it, so text from code meets the same filter and length
        // limit as typing, and the caret lands at the end.
        set
        {
            (anchor, caret) = (0, runes.Count);
            ReplaceSelection(value ?? "");
        }
    }

    private (int Start, int Length) Selection => (Math.Min(anchor, caret), Math.Abs(anchor - caret));

    public override void OnPointerDown(in PointerEvent pointer)
    {
        if (!IsUsable)
            return;

        // Focus comes first: OnFocusChanged selects the whole text, and the click must then reduce
        // that to a bare caret.
        Focus();
        MoveCaret(IndexAt(pointer.Position), select: false);
    }

    public void OnDrag(in PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), select: true);

    internal override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        // Gaining focus selects from 0 to the end; losing it collapses the selection onto the
        // caret.
        anchor = 0;
        MoveCaret(runes.Count, select: focused);
    }

    internal override bool TakeKeys()
    {
        if (Keyboard.IsHeld(Key.LeftControl) || Keyboard.IsHeld(Key.RightControl))
            TakeCommands();

        TakeMoves(select: Keyboard.IsHeld(Key.LeftShift) || Keyboard.IsHeld(Key.RightShift));
        if (Stroke(Key.Backspace, Key.Delete) is not 0 and var direction)
        {
            // With nothing selected, this selects the one neighbouring rune for deletion. In "abc"
            // with the caret at 3, Backspace selects 2 to 3. At either end of the text the clamp
            // leaves the selection empty, and nothing goes.
            MoveCaret(anchor == caret ? caret + direction : caret, select: true);
            ReplaceSelection("");
        }

        if (Keyboard.Text.Length > 0)
            ReplaceSelection(Keyboard.Text);

        // Keys other than Escape count as taken, even those that changed nothing, so typing does
        // not reach others.
        if (!Keyboard.IsDown(Key.Enter))
            return !Keyboard.IsDown(Key.Escape);

        Submitted.Raise(text);
        return Submitted.Count > 0;
    }

    protected override void Wake() => ShowText();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (TakesFocusWhenShown)
            Focus();
    }

    protected override void LateUpdate()
    {
        // The text slides left just far enough to keep the caret in view.
        var (x, view) = (IsFocused ? OffsetOf(caret) : 0f, Display.Widget);
        // Keeps the old slide unless the caret would leave the view. With a view of 100, a caret
        // mark of 2 and the caret at 150, a slide of 0 becomes 52.
        var slide = Scalar.Clamp(-view.Shift.X, x + CaretMark.Size.X - view.Size.X, x);
        // Takes back slide that shortened text no longer needs, so no gap stays at the right.
        slide = Scalar.Clamp(slide, 0f, Math.Max(0f, Display.TextSize.X + CaretMark.Size.X - view.Size.X));
        view.Shift = new Vector2(-slide, 0f);

        // Time counts from the last caret move, so the caret shows at once and stays lit for half
        // a second.
        CaretMark.Opacity = IsFocused && (Time.Real - lastEditTime) % BlinkSeconds < BlinkSeconds / 2f ? 1f : 0f;
        CaretMark.AnchoredPosition = new Vector2(x - slide, 0f);
        SelectionMark.AnchoredPosition = new Vector2(OffsetOf(Selection.Start) - slide, 0f);
        SelectionMark.Size = SelectionMark.Size with { X = Math.Abs(OffsetOf(caret) - OffsetOf(anchor)) };
    }

    private void TakeCommands()
    {
        if (Keyboard.IsDown(Key.A))
            (anchor, caret) = (0, runes.Count);

        if (Keyboard.IsStruck(Key.V))
            ReplaceSelection(Keyboard.Clipboard);

        // Select all and paste are handled above, so they still work in a masked field.
        if (IsMasked || anchor == caret || !(Keyboard.IsDown(Key.C) || Keyboard.IsDown(Key.X)))
            return;

        Keyboard.Clipboard = string.Concat(runes.GetRange(Selection.Start, Selection.Length));
        if (Keyboard.IsDown(Key.X))
            ReplaceSelection("");
    }

    private void TakeMoves(bool select)
    {
        if (Stroke(Key.Home, Key.End) is not 0 and var end)
            MoveCaret(end * runes.Count, select);

        // Without Shift, an arrow collapses a selection to its edge instead of stepping: from 2 to
        // 5, Left goes to 2 and Right to 5.
        if (Stroke(Key.Left, Key.Right) is not 0 and var step)
            MoveCaret(select || anchor == caret ? caret + step : step < 0 ? Selection.Start : Math.Max(anchor, caret), select);
    }

    private void MoveCaret(int index, bool select)
    {
        caret = Math.Clamp(index, 0, runes.Count);
        anchor = select ? anchor : caret;
        lastEditTime = Time.Real;
    }

    private void ReplaceSelection(string replacement)
    {
        var (start, length) = Selection;
        // Removal comes before the limit is checked, so the replaced runes make room for new ones.
        runes.RemoveRange(start, length);
        foreach (var rune in replacement.EnumerateRunes())
        {
            // Dropping control runes takes line breaks out of pasted text. Once the field is full,
            // the rest of the replacement is lost, not the text behind the caret.
            if (!Rune.IsControl(rune) && runes.Count < MaxLength)
                runes.Insert(start++, rune);
        }

        MoveCaret(start, select: false);
        (var previous, text) = (text, string.Concat(runes));
        ShowText();
        if (text != previous)
            Changed.Raise(text);
    }

    private void ShowText()
    {
        (Display.HasMarkup, Display.Overflow) = (false, TextOverflow.Spill);
        // One dot for each rune keeps caret indexes in step with the glyphs.
        Display.Text = IsMasked ? new string('•', runes.Count) : text;
        Placeholder?.Enabled = runes.Count == 0;
    }

    /// <summary>
    /// The index after the last glyph has no glyph of its own, so it takes the text's full width.
    /// </summary>
    private float OffsetOf(int index) => index < Display.Lines.Glyphs.Length ? Display.Lines.Glyphs[index].X : Display.TextSize.X;

    private int IndexAt(Vector2 pixel)
    {
        var x = Display.Widget.ScreenToLocal(pixel).X - Display.Widget.Rect.X - Display.Widget.Shift.X;
        var index = 0;
        // Counts the glyphs whose middle lies left of the pointer, so a click on a glyph's right
        // half puts the caret after it.
        foreach (var glyph in Display.Lines.Glyphs)
            index += glyph.X + glyph.Advance / 2f < x ? 1 : 0;

        return index;
    }
}
