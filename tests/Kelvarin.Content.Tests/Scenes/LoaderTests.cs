using Kelvarin.Content.Layouts;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

/// <summary>The sets that the splash and the loader before the menu draw unseen, and what they have photographed.</summary>
public sealed class LoaderTests
{
    public static TheoryData<string> Scenes => ["start", "loader"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_menus_first_photographs_are_taken_unseen_before_it(string scene)
    {
        using var world = new TestWorld();
        GameContent.Install();
        PersistentObject.Ensure();
        MapManager.Instance.sceneLoaderData.levelIndex = (int)MapManager.GameScenes.MainMenu;
        List<Texture> photographs = scene == "loader"
            ? [.. ((bool[])[true, false]).Select(primary => WeaponManager.Instance.GetSelectedWeapon(primary)!.weaponIcon!.Texture)]
            : [.. Enum.GetValues<KelvarinGameManager.GameMode>().Select(mode => ModePosters.Of(mode).Texture)];

        (scene == "loader" ? LoaderScene.Definition : StartScene.Definition).Build();
        (World Set, Scenery Scenery)? rehearsal = null;
        // The splash's is due once its logo stands still. Either is given up once its scene has gone, so the frames stop
        // short of that, at a second of the splash's wait and within the loader's first pause, and the set then
        // takes as long as it takes to build: both waits are longer on a busy machine.
        var (frames, wait) = (0, scene == "loader" ? 12 : 60);
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                if (frames++ < wait)
                    world.Step();
                return (rehearsal = SceneDirector.TakeRehearsal()) is not null;
            },
            TimeSpan.FromSeconds(30)));

        using var set = rehearsal!.Value.Set;
        using (set.Enter())
            Assert.Superset(photographs.ToHashSet(), RenderScene.Current.TexturesToPrepare);
    }
}
