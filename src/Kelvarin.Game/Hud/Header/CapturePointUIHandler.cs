/*
 * Keeps the capture-point headers in step with the running mode. InitializeHandler must run first:
 * it stores the mode, subscribes to score and zone signals and lets Update start easing. A score
 * update re-reads each point's data from the mode and sets new fill targets, which Update
 * approaches frame by frame. A zone change closes the large header or schedules OpenMain, which
 * fills it from currentLocation.
 */
namespace Kelvarin.Game.Hud;

/// <summary>
/// The capture-point HUD: a small header per point with its ownership, and a large one with the objective for the
/// point the local player stands in.
/// </summary>
public sealed class CapturePointUIHandler : Singleton<CapturePointUIHandler>, ModeDependent
{
    public CapturePoint_Mode? capturePointMode;
    public CapturePointComponent capturePointA = new(), capturePointB = new(), capturePointC = new(), mainCapturePoint = new();
    public Label? captureObjectiveText;
    public bool mainPointOpen;
    public bool start;
    public CapturePoint_Mode.CapturePointLocation currentLocation;

    private Action<int, int>? onScore;
    private Action<int>? onZone;
    /// <summary>
    /// The signal onZone was added to, kept so that removal reaches that one even after
    /// capturePointMode has been replaced.
    /// </summary>
    private Signal<int>? zoneSignal;

    public void Initialize() => SceneObject.SetActive(true);

    public void DestroyMode() => SceneObject.Destroy();

    public void InitializeHandler(CapturePoint_Mode mode)
    {
        Log.Info("Initialize Handler");
        capturePointMode = mode;
        SceneObject.SetActive(true);
        // Must come before zoneSignal is overwritten below; a second initialisation would
        // otherwise leave the handler on the earlier signal.
        Unsubscribe();
        MatchEvents.Current.onScoreUpdate.Add(onScore ??= UpdateScore);
        (zoneSignal = mode.InZone).Add(onZone ??= OnEnterZone);
        foreach (var header in (CapturePointComponent[])[capturePointA, capturePointB, capturePointC])
            header.gameObject?.SetActive(true);
        start = true;
    }

    /// <summary>
    /// Zone 0 means no point; other values are cast to a location. OpenMain runs 0.15 seconds
    /// later, so currentLocation is already set when it reads it. A further zone change in that
    /// time cancels the pending call, and leaving keeps the last currentLocation.
    /// </summary>
    public void OnEnterZone(int location)
    {
        mainPointOpen = mainCapturePoint.EnterZone(this, location, captureObjectiveText, OpenMain);
        if (mainPointOpen)
            currentLocation = (CapturePoint_Mode.CapturePointLocation)location;
    }

    /// <summary>
    /// The scores themselves are not used; the signal only tells that the points' data should be
    /// read again.
    /// </summary>
    public void UpdateScore(int own, int other)
    {
        try
        {
            Refresh(capturePointA, main: false);
            Refresh(capturePointB, main: false);
            Refresh(capturePointC, main: false);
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
            if (currentLocation is not (CapturePoint_Mode.CapturePointLocation.A or CapturePoint_Mode.CapturePointLocation.B
                    or CapturePoint_Mode.CapturePointLocation.C)
                || capturePointMode?.getCapturePointData(currentLocation) is not { } data)
                return;

            // Evaluated only after the pattern above has matched, which proves the mode non-null
            // for Held and getColor.
            var held = Held(data);
            mainCapturePoint.Open(currentLocation, data, capturePointMode.getColor(data.owner), held, Objective(held), captureObjectiveText);
        }
        catch (Exception error)
        {
            Log.Error("Error in OpenMain: " + error.Message);
        }
    }

    private void Refresh(CapturePointComponent header, bool main)
    {
        if (header.location is not (CapturePoint_Mode.CapturePointLocation.A or CapturePoint_Mode.CapturePointLocation.B
                or CapturePoint_Mode.CapturePointLocation.C)
            || capturePointMode?.getCapturePointData(header.location) is not { } data)
            return;

        var held = Held(data);
        // Only the large header gets the objective label; the small ones pass null so that they
        // don't overwrite its text.
        header.Refresh(data, capturePointMode.getColor(data.owner), held, Objective(held), main ? captureObjectiveText : null);
    }

    private static string Objective(bool held) => held ? "Defending " : "Capturing ";

    /// <summary>
    /// Needs a non-null mode, which both callers have checked. Ownership must be exactly 1: the
    /// player's own point at 0.9 still reads as "Capturing ".
    /// </summary>
    private bool Held(CapturePointData data) => capturePointMode!.isOwner(data.owner) && data.ownerShipPercent == 1f;

    private void Unsubscribe()
    {
        if (onScore is not null)
            MatchEvents.Current.onScoreUpdate.Remove(onScore);
        if (onZone is not null)
            zoneSignal?.Remove(onZone);
    }

    protected override void Update()
    {
        if (!start)
            return;

        // The share of the remaining gap closed this frame. With a delta of 0.02 s it is 0.2, so a
        // fill at 0.5 heading for 1 moves to 0.6.
        var t = Time.Delta * 10f;
        capturePointA.Ease(t);
        capturePointB.Ease(t);
        capturePointC.Ease(t);
        if (mainPointOpen)
            mainCapturePoint.Ease(t);
    }

    protected override void OnDestroyed() => Unsubscribe();
}
