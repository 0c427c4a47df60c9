namespace Kelvarin.Engine.Ui;

/// <summary>All that decides where the characters of a text go.</summary>
/// <param name="Tracking">Extra space after each character, in ems.</param>
/// <param name="LineHeight">Distance between baselines, in ems.</param>
internal readonly record struct TextStyle(
    float Size,
    FontWeight Weight = FontWeight.Medium,
    TextOverflow Overflow = TextOverflow.Spill,
    bool Markup = true,
    bool Capitals = false,
    float Tracking = 0f,
    float LineHeight = 1.3f);
