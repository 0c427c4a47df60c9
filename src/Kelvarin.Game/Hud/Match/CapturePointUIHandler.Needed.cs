/*
 * Keeps the capture mode passed to InitializeHandler where other code can read it through the
 * singleton.
 */
namespace Kelvarin.Game.Hud;

/// <summary>The capture mode's point headers.</summary>
public sealed class CapturePointUIHandler : Singleton<CapturePointUIHandler>
{
    public CapturePoint_Mode? capturePointMode;

    public void InitializeHandler(CapturePoint_Mode mode) => capturePointMode = mode;
}
