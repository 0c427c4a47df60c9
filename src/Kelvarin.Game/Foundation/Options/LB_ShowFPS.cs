using System.Globalization;

namespace Kelvarin.Game.Foundation;

/// <summary>Shows the smoothed frame time in the top left corner.</summary>
public sealed class LB_ShowFPS : Component
{
    private const float Smoothing = 0.1f;

    /// <summary>Seconds between new figures, so that they can be read.</summary>
    private const float RefreshInterval = 0.25f;

    public Color textColor = Color.White;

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
        ScreenText.Show(text, new Rect(0f, 0f, screen.X, screen.Y * 2f / 30f), screen.Y * 2f / 60f, textColor);
    }
}
