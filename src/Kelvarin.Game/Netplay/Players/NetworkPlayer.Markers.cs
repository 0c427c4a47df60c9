namespace Kelvarin.Game.Netplay;

// A remote body's one marker. It is made once and updated in place, so that the radar and a change of teams always act on
// the marker that is shown.
public sealed partial class NetworkPlayer
{
    /// <summary>How team mates and enemies are marked; set by the body template.</summary>
    public HudMarkerTemplates? remoteHudTemplates_FRIENDLY, remoteHudTemplates_ENEMY;

    /// <summary>A remote body's marker; none on the owner's body.</summary>
    public HudMarker? remoteHud { get; private set; }

    // The relation last written to the marker: every spawn of the local player sets each body up again, and only a change
    // is worth the log lines.
    private bool? markedAsTeamMate;

    private bool MarkerChangesFor(bool sameTeam) => remoteHud is null || markedAsTeamMate != sameTeam;

    public IEnumerator<Wait> SetupHudSystemElement(bool sameTeam)
    {
        var changes = MarkerChangesFor(sameTeam);
        Note(changes, "Waiting for myTransform");
        yield return Wait.Until(() => myTransform is not null);
        remoteHud ??= SceneObject.Add(new HudMarker { Enabled = false });
        Note(changes, "Waiting for HudMarkerSystem.Instance");
        yield return Wait.Until(() => HudMarkerSystem.GetInstance() is not null);
        Note(changes, "Waiting for MarkerElements");
        if (remoteHud is not { } marker)
            yield break;

        // Routines resume in the order they began, so the latest relation is written last.
        marker.Target = myTransform;
        marker.HideInMinimap = true;
        marker.HideInCompass = true;
        marker.ShowOffScreenIndicator = false;
        marker.HideInRadar = !sameTeam;
        marker.RadarIgnoreDistance = true;
        marker.Templates = sameTeam ? remoteHudTemplates_FRIENDLY : remoteHudTemplates_ENEMY;
        marker.Enabled = true;
        marker.Refresh();
        HudMarkerSystem.GetInstance()?.AddElement(marker);
        markedAsTeamMate = sameTeam;
        Note(changes, "Hud Elements Completed");
    }

    private static void Note(bool changes, string line)
    {
        if (changes)
            Log.Info(line);
    }
}
