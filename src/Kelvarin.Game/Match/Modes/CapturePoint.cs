namespace Kelvarin.Game.Match;

/// <summary>One point of the capture mode: where its zone is, how it is marked, and its ownership as last read.</summary>
public sealed class CapturePoint : Component
{
    /// <summary>Neutral; 200 is held fully by Red and 0 by Blue.</summary>
    public const int Neutral = 100;

    public const int Full = 200;

    /// <summary>Where the HUD marker stands; the point's own object when unset.</summary>
    public SceneObject? captureTransform;

    /// <summary>Pulsed by the master to find the bodies in the zone.</summary>
    public RangeSensor? rangeSensor;

    public Sprite? Icon;
    public Sprite? Arrow;
    public HudMarker? hud_info;

    /// <summary>The room property of the ownership; with "_Team" appended, that of the side that last took it.</summary>
    public string CaptureName = "";

    public int ownerShip = Neutral;

    /// <summary>The side that last took the point fully, as the master's pulse saw it; none on the other clients.</summary>
    public Team owner = Team.None;

    public CapturePoint_Mode.CapturePointLocation capturePointLocation;

    public string TeamKey => CaptureName + "_Team";

    public SceneObject MarkerTarget => captureTransform.Alive ?? SceneObject;
}
