using GameMode = Kelvarin.Game.Foundation.KelvarinGameManager.GameMode;
using GameScenes = Kelvarin.Game.Foundation.MapManager.GameScenes;

namespace Kelvarin.Content.Scenes;

/// <summary>The first nine scenes as the map manager lists them: the four of the shell, then the five maps.</summary>
public static class SceneTable
{
    /// <summary>The resource name under which a map registers its picture.</summary>
    public static string IconNameOf(GameScenes scene) => $"Map Icons/{scene}";

    public static List<MapManager.GameMapDetail> Entries() =>
        [.. Enum.GetValues<GameScenes>().Select(scene => new MapManager.GameMapDetail(scene, Describe(scene)))];

    // A map goes by its own name, else by the name of its scene, and every registered map is offered for every mode.
    private static MapDetail Describe(GameScenes scene)
    {
        var registered = SceneDirector.Table.FirstOrDefault(definition => definition.Index == (int)scene);
        return new MapDetail
        {
            mapName = Maps.MapList.All.FirstOrDefault(map => map.Scene == scene)?.Name ?? registered?.Name ?? scene.ToString(),
            mapIconName = IconNameOf(scene),
            allGameMode = scene > GameScenes.MainMenu && registered is not null ? [.. Enum.GetValues<GameMode>()] : [],
        };
    }
}
