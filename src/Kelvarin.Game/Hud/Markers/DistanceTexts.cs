using System.Globalization;

namespace Kelvarin.Game.Hud;

/// <summary>
/// The markers' distance texts, such as "12m", made once for each distance and shared by the world's markers: a marker on
/// a moving player changes its text several times a second.
/// </summary>
public sealed class DistanceTexts
{
    /// <summary>Metres up to which a text is kept; a farther one is made each time.</summary>
    private const int Kept = 1000;

    private readonly string?[] texts = new string?[Kept];

    public string Of(int metres) => metres is >= 0 and < Kept ? texts[metres] ??= Make(metres) : Make(metres);

    private static string Make(int metres) => metres.ToString(CultureInfo.InvariantCulture) + "m";
}
