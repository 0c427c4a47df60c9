namespace Kelvarin.Engine.Ui;

/// <summary>What happens to a line that is wider than its label.</summary>
public enum TextOverflow
{
    /// <summary>The text gets smaller, down to two thirds of its size, and then ends in an ellipsis.</summary>
    Shrink,

    /// <summary>The line breaks between words.</summary>
    Wrap,

    /// <summary>The line runs past the edge.</summary>
    Spill,
}
