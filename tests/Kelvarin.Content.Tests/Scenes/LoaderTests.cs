using Kelvarin.Content.Layouts;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

/// <summary>What the splash and the loader before the menu make unseen, so that the next scene's first frames need not.</summary>
public sealed class LoaderTests
{
    [Fact]
    public void The_battle_pages_posters_are_photographed_unseen_behind_the_splash()
    {
        using var world = new TestWorld();
        GameContent.Install();
        PersistentObject.Ensure();
        List<Texture> posters = [.. Enum.GetValues<KelvarinGameManager.GameMode>().Select(mode => ModePosters.Of(mode).Texture)];

        StartScene.Definition.Build();
        using var set = TakeRehearsal(world, frames: 60);
        using (set.Enter())
            Assert.Superset(posters.ToHashSet(), RenderScene.Current.TexturesToPrepare);
    }

    [Fact]
    public void The_menus_pictures_are_drawn_unseen_in_the_first_pause_and_its_photographs_taken_in_the_second()
    {
        using var world = new TestWorld();
        GameContent.Install();
        PersistentObject.Ensure();
        MapManager.Instance.sceneLoaderData.levelIndex = (int)MapManager.GameScenes.MainMenu;
        List<Texture> photographs =
            [.. ((bool[])[true, false]).Select(primary => WeaponManager.Instance.GetSelectedWeapon(primary)!.weaponIcon!.Texture)];

        LoaderScene.Definition.Build();
        var loader = Scene.Find<SceneLoader>()!;
        var prepared = new List<(int Pause, bool Photographs, bool IsLoading)>();
        loader.settling.Add(pause => prepared.Add(
            (pause, RenderScene.Current.TexturesToPrepare.IsSupersetOf(photographs), SceneDirector.Current?.Name == "menu")));
        TakeRehearsal(world, frames: 12).Dispose();
        world.RunUntil(() => SceneDirector.Current?.Name == "menu");
        Assert.Equal([(0, false, false), (1, true, false)], prepared);
    }

    /// <param name="frames">
    /// The splash's set is due once its logo stands still. Either is given up once its scene has gone, so the frames stop
    /// short of that (60 are a second of the splash's wait, 12 lie within the loader's first pause), and the set then
    /// takes as long as it takes to build: both waits are longer on a busy machine.
    /// </param>
    private static World TakeRehearsal(TestWorld world, int frames)
    {
        (World Set, Scenery Scenery)? rehearsal = null;
        var stepped = 0;
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                if (stepped++ < frames)
                    world.Step();
                return (rehearsal = SceneDirector.TakeRehearsal()) is not null;
            },
            TimeSpan.FromSeconds(30)));
        return rehearsal!.Value.Set;
    }
}
