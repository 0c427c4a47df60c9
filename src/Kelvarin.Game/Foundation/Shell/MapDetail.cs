namespace Kelvarin.Game.Foundation;

/// <summary>What the menus know of one map.</summary>
public sealed class MapDetail
{
    public string mapName = "";

    /// <summary>Empty for a scene that is no map.</summary>
    public List<KelvarinGameManager.GameMode> allGameMode = [];
    public Sprite? mapIcon;
    public string mapIconName = "";

    public void LoadIcon(Action<Sprite?> callback, bool async) => AssetLoader.Load(mapIconName, callback, async);

    /// <summary>An authoring aid.</summary>
    public void SetIconName() => mapIconName = mapIcon?.Name ?? mapIconName;
}
