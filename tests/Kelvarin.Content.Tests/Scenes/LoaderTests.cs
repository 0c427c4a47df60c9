using Kelvarin.Content.Layouts;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class LoaderTests
{
    [Fact]
    public void On_the_way_to_the_menu_the_loader_has_the_menus_first_photographs_taken_unseen()
    {
        using var world = new TestWorld();
        GameContent.Install();
        PersistentObject.Ensure();
        MapManager.Instance.sceneLoaderData.levelIndex = (int)MapManager.GameScenes.MainMenu;
        List<Texture> photographs =
        [
            .. ((bool[])[true, false]).Select(primary => WeaponManager.Instance.GetSelectedWeapon(primary)!.weaponIcon!.Texture),
            .. Enum.GetValues<KelvarinGameManager.GameMode>().Select(mode => ModePosters.Of(mode).Texture),
        ];

        LoaderScene.Definition.Build();
        (World Set, Scenery Scenery)? rehearsal = null;
        Assert.True(SpinWait.SpinUntil(() => (rehearsal = SceneDirector.TakeRehearsal()) is not null, TimeSpan.FromSeconds(30)));

        using var set = rehearsal!.Value.Set;
        using (set.Enter())
            Assert.Superset(photographs.ToHashSet(), RenderScene.Current.TexturesToPrepare);
    }
}
