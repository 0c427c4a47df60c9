using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The match HUD on a court: every page and toast, from the wait to the results, driven by the match's events. Page
/// Down moves the match on; Tab, Enter and Escape work as in a match.
/// </summary>
public static class HudSample
{
    public static void Build()
    {
        PersistentObject.Ensure();
        var stage = new SampleStage("HUD", "", new View(new Vector3(0f, 1.7f, -12f), new Vector3(0f, 1.5f, 4f)));
        stage.Canvas.SceneObject.SetActive(false);
        var pointA = stage.AddBlock("Point A", new Vector3(-8f, 1f, 6f), new Vector3(2f, 2f, 2f));
        var pointB = stage.AddBlock("Point B", new Vector3(9f, 1.5f, 12f), new Vector3(2f, 3f, 2f));
        stage.AddBlock("Cover", new Vector3(2f, 0.5f, 0f), new Vector3(4f, 1f, 0.6f));

        var rules = new SceneObject("Match Rules");
        rules.Add<NetworkView>();
        rules.Add(new MatchInitializer { matchType = MatchInitializer.MatchType.MatchTestMode });
        rules.Add<MatchStateManager>();
        rules.Add<MatchManager>();
        var mode = rules.Add(new GalleryMode { gameMode = KelvarinGameManager.GameMode.TeamDeathMatch, MatchLength = 600, MaxScore = 50 });
        rules.Add(new NetworkPlayerManager());
        rules.Add<LobbyManager>();
        CrosshairHud.Build(rules);
        WeaponSwitcherHud.Build(rules);
        var rig = ControlsHud.Build(rules);
        MatchHud.Build(rules, rig);
        rules.Add(new HudGallery
        {
            mode = mode,
            markedPoints = [new SceneObject("Marker A", pointA.Transform) { }.Transform, pointB.Transform],
            markerIcon = Icons.Flag,
        });
        pointA.Transform.Find("Marker A")!.LocalPosition = new Vector3(0f, 1.6f, 0f);
    }
}
