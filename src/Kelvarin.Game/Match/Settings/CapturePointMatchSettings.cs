namespace Kelvarin.Game.Match;

/// <summary>The further tunables of point capture.</summary>
public sealed class CapturePointMatchSettings : BaseModeSettings
{
    public int captureScore = 4;
    public int ownerShipScore = 5;
    public int playerCaptureScore = 300;
    public int playerProtectScore = 150;

    /// <summary>Seconds between two looks at who stands in a zone.</summary>
    public float pulseRate = 1f;

    /// <summary>Seconds between two payouts for held points.</summary>
    public float scoreUpdateRate = 10f;

    internal void ApplyCaptureRule(string key, int value) => _ = key switch
    {
        "Pulse_Rate" => pulseRate = value,
        "Score_Update_Rate" => scoreUpdateRate = value,
        "Player_Capture_Score" => playerCaptureScore = value,
        "OwnerShip_Score" => ownerShipScore = value,
        "Player_Protect_Score" => playerProtectScore = value,
        "Capture_Score" => captureScore = value,
        _ => 0f,
    };
}
