namespace Kelvarin.Engine.Ui;

/// <summary>Makes a label as tall as its wrapped text, or else as wide as its line.</summary>
public sealed class FitToText : Layout
{
    private Label Label => field ??= Require<Label>();

    internal override bool Settle()
    {
        var axis = (int)(Label.Overflow == TextOverflow.Wrap ? Axis.Vertical : Axis.Horizontal);
        var length = Label.TextSize[axis];
        if (Math.Abs(length - Widget.Size[axis]) < 0.01f)
            return false;

        Widget.Size = Widget.Size.WithElement(axis, length);
        return true;
    }
}
