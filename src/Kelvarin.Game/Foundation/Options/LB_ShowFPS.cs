using System.Globalization;

namespace Kelvarin.Game.Foundation;

/// <summary>
/// Shows the smoothed frame time, small, in the middle of the screen's top edge: the top left corner holds the player's name
/// and level in the menu and the radar in a match, and the menu's logo and the match's scores stand below this strip.
/// </summary>
public sealed class LB_ShowFPS : Component
{
    private const float Smoothing = 0.1f;

    /// <summary>Seconds between new figures, so that they can be read.</summary>
    private const float RefreshInterval = 0.25f;

    /// <summary>In canvas units: the gap above the menu's logo and above the match's score panel.</summary>
    private const float StripHeight = 20f, StripWidth = 240f;

    public Color textColor = Color.White;

    /// <summary>Drawn a little below and to the right, so that the figures can be read over light and busy pictures.</summary>
    public Color shadowColor = new(0f, 0f, 0f, 0.7f);

    private float deltaTime;
    private float nextRefresh;
    private string text = "";

    protected override void Start() => deltaTime = Time.RealDelta;

    protected override void Update()
    {
        deltaTime += (Time.RealDelta - deltaTime) * Smoothing;
        if (Time.Real >= nextRefresh)
        {
            text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
            nextRefresh = Time.Real + RefreshInterval;
        }

        var screen = Screen.Size / Canvas.ScaleFactor;
        var (strip, fontSize) = (new Rect((screen.X - StripWidth) / 2f, 0f, StripWidth, StripHeight), StripHeight * 0.75f);
        var offset = fontSize / 16f;
        ScreenText.Show(text, strip with { X = strip.X + offset, Y = offset }, fontSize, shadowColor, TextAlign.Top);
        ScreenText.Show(text, strip, fontSize, textColor, TextAlign.Top);
    }
}
