namespace Kelvarin.Content;

/// <summary>The one list of everything that can be loaded by name or index.</summary>
public static class GameContent
{
    /// <summary>Registers the scenes and resources with the current world. Nothing is built until it is asked for.</summary>
    public static void Install()
    {
        SceneDirector.Register(Scenes.StartScene.Definition);
        SceneDirector.Register(Scenes.ConnectionScene.Definition);
        SceneDirector.Register(Scenes.LoaderScene.Definition);
        SceneDirector.Register(Scenes.MainMenuScene.Definition);
        SceneDirector.Register(Scenes.WebLoginScene.Definition);
        foreach (var match in Scenes.MatchScene.Definitions)
            SceneDirector.Register(match);
        foreach (var agent in GameTables.Agents)
        {
            Resources.Register(
                agent.PrefabName, () => new Template(agent.ItemId, root => Agents.AgentRig.Build(root, agent.ItemId)));
            Resources.Register(agent.PlayerName, () => Agents.AgentModel.Template(agent.ItemId));
        }

        Agents.AgentPortraits.Register();

        // What a room instantiates for each player, on every client.
        Resources.Register(Agents.PlayerBody.Root);
        Weapons.WeaponTemplates.Register();
        Weapons.Rounds.Register();
        Maps.MapList.RegisterPictures();
        SceneDirector.Register(Scenes.GalleryScene.Definition);
        SceneDirector.Register(Scenes.RangeScene.Definition);
        SceneDirector.Register(Scenes.CourseScene.Definition);
        SceneDirector.Register(Scenes.SecurePointScene.Definition);
        SceneDirector.Register(Scenes.TutorialScene.Definition);
        SceneDirector.Register(Scenes.OlderMenusScene.Definition);
        SceneDirector.Register(Scenes.WeaponPartsScene.Definition);
        Scenes.SampleScenes.Register();
        OlderSet.WardrobeScene.Register();
    }

    public static List<string> SceneNames()
    {
        using var world = new World();
        using var scope = world.Enter();
        Install();
        return [.. SceneDirector.Table.OrderBy(scene => scene.Index).Select(scene => scene.Name)];
    }
}
