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
        // The splash's is due once its logo stands still.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                world.Step();
                return (rehearsal = SceneDirector.TakeRehearsal()) is not null;
            },
            TimeSpan.FromSeconds(30)));

        using var set = rehearsal!.Value.Set;
        using (set.Enter())
            Assert.Superset(photographs.ToHashSet(), RenderScene.Current.TexturesToPrepare);
    }
}
