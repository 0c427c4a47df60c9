using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Maps;

/// <summary>The game's maps, in the order of their scenes.</summary>
public static class MapList
{
    public static IReadOnlyList<Map> All { get; } = [Dockside.Map, Rooftops.Map, Outpost.Map, Station.Map, Foundry.Map];

    public static void RegisterPictures()
    {
        foreach (var map in All)
            Resources.Register(SceneTable.IconNameOf(map.Scene), map.Picture);
    }
}
