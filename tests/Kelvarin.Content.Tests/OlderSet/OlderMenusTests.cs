/*
 * Tests the older set's menus on a scene built from OlderMenusScene: saved selections, the pickers
 * on the home page, the weapon page, the room browser and the quick match. The account rig
 * supplies the world, and Open builds the scene in it. Tests that need saved settings write them
 * before Open, because the menus take them up as they start. After that, pages are driven by
 * direct calls or raised events, and frames are run where a result comes later.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Content.Tests.Accounts;
using Kelvarin.Game.OlderSet.Clothing;
using Kelvarin.Game.OlderSet.Menus;
using CloudGameState = Kelvarin.Game.Netplay.RealtimeNetworkManager.CloudGameState;

namespace Kelvarin.Content.Tests.OlderSet;

public sealed class OlderMenusTests : AccountRig
{
    private static AlphaManager Selections => AlphaManager.Instance;

    private static AlphaMenuPageManager Pages => AlphaMenuPageManager.Instance;

    [Fact]
    public void A_stale_secondary_falls_back_to_the_first_while_a_stale_primary_and_character_stay()
    {
        Settings.SetString(AlphaManager.PrimaryKey, "Gone");
        Settings.SetString(AlphaManager.SecondaryKey, "Gone too");
        Settings.SetString(AlphaManager.CharacterKey, "Nobody");
        Open();
        // The unknown primary and character IDs are kept as they are; just the secondary is
        // replaced, by the first weapon of its list.
        Assert.Equal(("Gone", Weapons.secondaryWeapons.weapons[0].Name, "Nobody"),
            (Selections.primarySelectedWeaponId, Selections.secondarySelectedWeaponId, Selections.characterId));

        // Nothing was selected, so nothing is deselected; the home page follows the pick.
        var picker = Scene.Find<Alpha_HomePage>()!.primaryWeaponModal!;
        // No cell matches the stale ID, so the index is -1 and the first pick has to cope with
        // having no earlier cell to clear.
        Assert.Equal(-1, picker.selectedIndex);
        picker.allList[1].SelectItem();
        Assert.Equal(picker.allList[1].key, Settings.GetString(AlphaManager.PrimaryKey));
        // The picker and primaryWeaponView share one order, so index 1 means the same weapon in
        // both.
        Assert.Same(WeaponViewManager.Instance.primaryWeaponView[1].image, Scene.Find<Alpha_HomePage>()!.primaryWeaponImage!.Sprite);
    }

    [Fact]
    public void Picking_the_picked_cell_writes_nothing_and_a_picked_character_leaves_the_view_alone()
    {
        Open();
        var characters = Scene.Find<Alpha_HomePage>()!.characterModal!;
        var shown = Scene.Find<Alpha_HomePage>()!.selectedCharacterGo;
        characters.allList[2].SelectItem();
        Assert.Equal(characters.allList[2].key, Settings.GetString(AlphaManager.CharacterKey));
        // The key is deleted so that a second write would show. Its absence after the repeated
        // pick proves that nothing was written.
        Settings.Delete(AlphaManager.CharacterKey);
        characters.allList[2].SelectItem();
        Assert.False(Settings.Has(AlphaManager.CharacterKey));
        // Neither pick exchanged the character on view; the choice goes to the settings alone.
        Assert.Same(shown, Scene.Find<Alpha_HomePage>()!.selectedCharacterGo);

        // Picking another cell must also clear the mark of the one before.
        characters.allList[0].SelectItem();
        Assert.False(characters.allList[2].pointSelectedGO.IsActiveSelf);
        Assert.True(characters.allList[0].pointSelectedGO.IsActiveSelf);
    }

    [Fact]
    public void The_weapon_page_opens_on_the_primary_list_and_each_tab_closes_the_other_two()
    {
        Settings.SetString(AlphaManager.PrimaryKey, "Sleet");
        Open();
        var page = Scene.Find<Alpha_WeaponPage>()!;
        Pages.OpenPage(AlphaMenuPageManager.Pages.Weapons);
        // The page may take some frames to show its weapon, so the test waits for it and does not
        // check at once.
        world.RunUntil(() => page.currentWeapon?.Name == "Sleet");
        Assert.True(page.weaponListPanel.isPrimary);

        page.OpenSecondaryWeaponList();
        world.RunUntil(() => page.currentWeapon == Weapons.secondaryWeapons.weapons[0]);
        page.OpenAttachmentPage();
        Assert.Equal((false, true), (page.weaponListPanel.SceneObject.IsActiveSelf, page.weaponAttachmentPanel.SceneObject.IsActiveSelf));
        page.OpenSkinsPage();
        Assert.Equal((false, 2), (page.weaponAttachmentPanel.SceneObject.IsActiveSelf, page.panelChoiceSelector.Value));
        // Going back to the list keeps the secondary weapons that were open before the other tabs.
        page.OpenWeaponListPage();
        Assert.False(page.weaponListPanel.isPrimary);

        // Leaving the page and returning, by contrast, starts again on the primary list and the
        // saved weapon.
        Pages.OpenPage(AlphaMenuPageManager.Pages.Home);
        Pages.OpenPage(AlphaMenuPageManager.Pages.Weapons);
        world.RunUntil(() => page.currentWeapon?.Name == "Sleet");
        Assert.True(page.isPrimaryOpened);
    }

    [Fact]
    public void The_browser_grows_later_rooms_shrinks_gone_ones_and_hides_the_join_button_of_a_closed_one()
    {
        Open();
        var browser = Scene.Find<Alpha_ServerBrowser_SubPage>(includeInactive: true)!;
        browser.SceneObject.SetActive(true);
        // A room already marked as removed when first heard of gets no cell.
        browser.OnRoomListUpdate([Room("First"), Room("Ghost") with { IsRemoved = true }]);
        Assert.Equal(["First"], browser.roomCellList.Keys);
        var first = browser.roomCellList["First"];
        // Rooms in the first list stand at full height at once; rooms in later lists grow into
        // place.
        Assert.Equal(Alpha_ServerItem_Component.Height, first.MinHeight);

        browser.OnRoomListUpdate([Room("First", isOpen: false), Room("Second")]);
        var second = browser.roomCellList["Second"];
        // The first height is taken before any frame runs. A new cell therefore starts at 2 and
        // gains 2 a frame: 2, 4, 6, until it stops at Height.
        List<float> heights = [second.MinHeight];
        for (var frame = 0; frame < 20; frame++)
        {
            world.Step();
            heights.Add(second.MinHeight);
        }

        Assert.Equal([2f, 4f, 6f], heights.Take(3));
        Assert.Equal(Alpha_ServerItem_Component.Height, heights[^1]);
        // The cell from the first list is updated in place. Its join button is hidden through the
        // canvas group, which also stops it from taking input.
        Assert.Equal(("Closed", 0f, false), (first.OpenText.Text, first.JoinButtonCanvasGroup!.Alpha, first.JoinButtonCanvasGroup.Interactable));
        Assert.Equal(("FreeForAll", "3/10"), (second.gameModeText.Text, second.PlayerCountText.Text));

        // The service's lists are complete: a room left out is gone as surely as one marked removed.
        browser.OnRoomListUpdate([Room("Second") with { IsRemoved = true }, Room("Third")]);
        // The keys change at once, although the cells of gone rooms still need frames to shrink.
        Assert.Equal(["Third"], browser.roomCellList.Keys);
        world.Run(0.5f);
        Assert.False(first && second);
        // An empty list swaps the room list for the notice that there are no servers.
        browser.OnRoomListUpdate([]);
        Assert.Equal((true, false), (browser.noServersGO.IsActiveSelf, browser.serverListGo.IsActiveSelf));
    }

    [Fact]
    public void A_quick_match_waits_for_its_answer_and_only_a_failed_random_join_lets_it_try_again()
    {
        Open();
        var page = Scene.Find<Alpha_MultiplayerPage>()!;
        Pages.OpenPage(AlphaMenuPageManager.Pages.Multiplayer);
        world.Run(0.3f);
        // Opening the page alone must not start a connection.
        Assert.False(page.isConnecting);
        // Each state is paired with whether the player may try again. The flag is set by hand in
        // each round because a failed random join clears it, while the message is the same in all
        // three cases.
        foreach (var (state, again) in new[] { (CloudGameState.OnRandomJoinFail, true), (CloudGameState.OnCreateFail, false), (CloudGameState.OnJoinFail, false) })
        {
            page.isConnecting = true;
            RealtimeNetworkManager.gameChangeEvent.Raise(state);
            Assert.Equal(!again, page.isConnecting);
            Assert.Equal(Alpha_MultiplayerPage.NoMatch, Pages.messageBox!.messageText!.Text);
        }

        Pages.OpenPage(AlphaMenuPageManager.Pages.Home);
        // The last round left isConnecting set, so it is leaving the page that clears it here.
        Assert.False(page.isConnecting);
        RealtimeNetworkManager.gameChangeEvent.Raise(CloudGameState.OnSearching);
        // The page is closed, so the search event must leave the earlier message standing.
        Assert.Equal(Alpha_MultiplayerPage.NoMatch, Pages.messageBox!.messageText!.Text);
    }

    /// <summary>
    /// Builds the menus and waits until they have started. It is called by each test and not on
    /// construction, so that settings can be written first. The agents' prefabs have to be
    /// registered before the scene is built, and the closing check confirms that each agent got its
    /// model.
    /// </summary>
    private void Open()
    {
        foreach (var agent in GameTables.Agents)
            Resources.Register(agent.PrefabName, () => new Template(agent.ItemId, root => Content.Agents.AgentRig.Build(root, agent.ItemId)));
        Register();
        world.Run(0.1f);
        Scene.Build(OlderMenusScene.Definition.Build);
        world.Run(0.5f);
        Assert.Equal(GameTables.Agents.Count, CharacterViewManager.Instance.allCharacterSetModels.Count);
    }

    /// <summary>
    /// A listing with 3 of 10 players in mode 0, which the browser shows as FreeForAll. Tests mark
    /// one as removed through a with-copy.
    /// </summary>
    private static RoomListing Room(string name, bool isOpen = true) =>
        new(name, new() { [PropertiesKeys.GameMode] = (byte)0 }, 3, 10, isOpen);
}
