/*
 * Drives two small headers, one large header and a clock from a SecurePoint game.
 * InitializeHandler supplies the game and starts Update; the game's signals then report zone and
 * score changes. Score changes set the fill targets that Update eases toward, and entering a zone
 * opens the large header after a short delay. Subscriptions follow the component's enabled state.
 */
namespace Kelvarin.Game.Hud;

/// <summary>The single-player point-securing HUD: headers of A and B, the objective of the point the player stands in, and its clock.</summary>
public sealed class SecurePointUIHandler : Component
{
    public SecurePoint? securePoint;
    public CapturePointComponent capturePointA = new(), capturePointB = new(), mainCapturePoint = new();
    public Label? captureObjectiveText, minuteText, secondsText;
    public CapturePoint_Mode.CapturePointLocation currentLocation;
    public bool mainPointOpen;
    public bool start;

    private Action<int>? onZone;
    private Action? onScore;
    /// <summary>
    /// Last clock value written; -1 makes the first one count as a change, even 0.
    /// </summary>
    private int shownTime = -1;

    public void InitializeHandler(SecurePoint game)
    {
        // Set before activation, because OnEnabled subscribes only when a game is present.
        securePoint = game;
        SceneObject.SetActive(true);
        Subscribe();
        start = true;
    }

    public void OnEnterZone(int location)
    {
        // Cancels any opening still pending, then closes the header for zone 0 or schedules
        // OpenMain. The delay lets currentLocation be assigned below before OpenMain reads it.
        mainPointOpen = mainCapturePoint.EnterZone(this, location, captureObjectiveText, OpenMain);
        if (mainPointOpen)
            currentLocation = (CapturePoint_Mode.CapturePointLocation)location;
    }

    public void UpdateScore()
    {
        try
        {
            Refresh(capturePointA, main: false);
            Refresh(capturePointB, main: false);
            Refresh(mainCapturePoint, main: true);
        }
        catch (Exception error)
        {
            Log.Error("Error while in GetOwnerShip: " + error.Message);
        }
    }

    private void OpenMain()
    {
        try
        {
            if (currentLocation is not (CapturePoint_Mode.CapturePointLocation.A or CapturePoint_Mode.CapturePointLocation.B)
                || securePoint?.getCapturePointData(currentLocation) is not { } data)
                return;

            // A null colour leaves the fill image's own colour in place; the held mark depends on
            // ownership alone, not on who owns the point.
            mainCapturePoint.Open(currentLocation, data, null, data.ownerShipPercent >= 1f, Objective(data), captureObjectiveText);
        }
        catch (Exception error)
        {
            Log.Error("Error in OpenMain: " + error.Message);
        }
    }

    private void Refresh(CapturePointComponent header, bool main)
    {
        if (header.location is not (CapturePoint_Mode.CapturePointLocation.A or CapturePoint_Mode.CapturePointLocation.B)
            || securePoint?.getCapturePointData(header.location) is not { } data)
            return;

        header.Refresh(data, null, data.ownerShipPercent >= 1f, Objective(data), main ? captureObjectiveText : null);
    }

    /// <summary>
    /// Blue as owner gives "Securing "; any other owner gives "Defending ".
    /// </summary>
    private static string Objective(CapturePointData data) => data.owner == Team.Blue ? "Securing " : "Defending ";

    private void Subscribe()
    {
        // Removing first keeps one subscription per signal, since both enabling and
        // InitializeHandler come through here. The delegates are cached in fields so that removal
        // passes the same instances that were added.
        Unsubscribe();
        if (securePoint is null)
            return;

        securePoint.InZone.Add(onZone ??= OnEnterZone);
        securePoint.ScoreUpdateEvent.Add(onScore ??= UpdateScore);
    }

    private void Unsubscribe()
    {
        if (securePoint is null)
            return;

        if (onZone is not null)
            securePoint.InZone.Remove(onZone);
        if (onScore is not null)
            securePoint.ScoreUpdateEvent.Remove(onScore);
    }

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled() => Unsubscribe();

    protected override void Update()
    {
        if (!start)
            return;

        var t = Time.Delta * 10f;
        capturePointA.Ease(t);
        capturePointB.Ease(t);
        if (mainPointOpen)
            mainCapturePoint.Ease(t);

        // With no game the clock reads 0, and negative times are raised to 0.
        var time = Math.Max(0, securePoint?.SecureTime ?? 0);
        // Must stay below the easing, which has to run in frames where the second has not changed.
        if (time == shownTime)
            return;

        shownTime = time;
        MatchHeader.ShowTime(time, minuteText, secondsText);
    }
}
