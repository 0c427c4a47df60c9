/*
 * Walks one player through the older menus and checks each click against the page shown, the
 * manager's state or the stored settings. The picks come first, because the weapons page is later
 * expected to show the weapon picked on the home page. The workshop visits open windows of their
 * own while the first player waits on the multiplayer page. Joining a room comes last, since it
 * takes that player out of the menus and into the map.
 */
using Kelvarin.Game.OlderSet.Menus;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>The older menu set by clicks alone: every page, a weapon and a character picked, a room joined from the browser.</summary>
public sealed partial class OlderMenusScenario : Scenario
{
    /// <summary>
    /// Serves as the scene name to wait for, so the enum member and the scene must be called the
    /// same.
    /// </summary>
    private const string Map = nameof(MapManager.GameScenes.GameScene_1);

    public override string Name => "older-menus";

    public override string Summary =>
        "Opens every page of the older menu set by clicks, picks a weapon and a character, changes weapon parts, dresses and recolours a body in the wardrobe, and joins a room from the server browser.";

    public override void Run(Play play)
    {
        // The wait for the connection comes first because the lobby and the room browser are used
        // later in this same window.
        var ada = play.Launch("older-menus").Wait(1f).Until(() => RealtimeNetworkManager.Instance.isIsConnected, 10f).Review("home");
        PickWeapon(ada);
        PickCharacter(ada);
        VisitWeapons(ada);
        VisitSettings(ada);
        ada.Click("Tabs/Practice").UntilSees("Play offline").Wait(0.3f).Review("practice");
        ada.Click("Tabs/Multiplayer").UntilSees("Find a match").Wait(0.3f).Review("multiplayer");
        // With nobody else waiting, all eight slots must still be the empty placeholder.
        ada.Click("Heading/Lobby").UntilSees("Players wait here").Wait(0.3f).Expect(() => Page() == AlphaMenuPageManager.Pages.Lobby)
            .Expect(() => Scene.FindAll<LobbyPlayerItem>().Count(slot => slot.Name == "Empty Lobby Player") == 8).Review("lobby");
        // An emptied field is the sign that the message was taken by Send.
        ada.Fill("Chat Panel/Field", "hello").Click("Send").Expect(() => Scene.Find<Alpha_LobbyPage>()!.inputField!.Text == "");
        ada.Click("Leave").Wait(0.3f).Expect(() => Page() == AlphaMenuPageManager.Pages.Multiplayer);
        VisitWeaponParts(play);
        VisitWardrobe(play);
        JoinFromBrowser(play, ada);
    }

    private static void PickWeapon(Tester player)
    {
        player.Click("Primary weapon/Change").UntilSees("Choose your primary weapon").Wait(0.3f).Review("primary-picker");
        // The pick is checked in two places: the manager holds it for this session, and the
        // settings store it under the primary key.
        player.Click("Primary weapon Picker/Sleet").Wait(0.2f)
            .Expect(() => AlphaManager.Instance.primarySelectedWeaponId == "Sleet")
            .Expect(() => Settings.GetString(AlphaManager.PrimaryKey) == "Sleet")
            .UntilSees("Primary weapon chosen");
        player.Click("Done").Wait(0.3f).Review("primary-chosen");
        player.Click("Secondary weapon/Change").UntilSees("Choose your secondary weapon").Wait(0.3f);
        // Takes the last weapon in the list instead of a fixed name, so the check follows whatever
        // the list holds.
        var second = player.Read(() => WeaponViewManager.Instance.secondaryWeaponView[^1].weaponID);
        player.Click($"Secondary weapon Picker/{second}").Wait(0.2f)
            .Expect(() => Settings.GetString(AlphaManager.SecondaryKey) == second).Click("Done").Wait(0.3f);
    }

    private static void PickCharacter(Tester player)
    {
        player.Click("Character/Change").UntilSees("Choose your character").Wait(0.3f).Review("character-picker");
        // The third entry, so the list must hold at least three character sets.
        var agent = player.Read(() => Game.OlderSet.Clothing.CharacterViewManager.Instance.allCharacterSetModels[2].ID);
        player.Click($"Character Picker/{agent}").Wait(0.2f)
            .Expect(() => Settings.GetString(AlphaManager.CharacterKey) == agent);
        // Compares only the start of the name, so the body on show may carry a suffix after the
        // ID.
        player.Click("Done").Wait(0.5f)
            .Expect(() => Scene.Find<Alpha_HomePage>()!.selectedCharacterGo!.Name.StartsWith(agent, StringComparison.Ordinal))
            .Review("character-chosen");
    }

    private static void VisitWeapons(Tester player)
    {
        // Waits for "Sleet" because PickWeapon chose it. The weapon may appear some time after the
        // page, hence up to five seconds.
        player.Click("Tabs/Weapons").Wait(1f).Expect(() => Page() == AlphaMenuPageManager.Pages.Weapons)
            .Until(() => Scene.Find<Alpha_WeaponPage>()!.currentWeapon?.Name == "Sleet", 5f).Review("weapons");
        player.Click("Older Tabs/Attachments").Wait(0.5f).Expect(() => Scene.Find<WeaponAttachmentPanel>()!.SceneObject.IsActive)
            .Review("attachments");
        // The panel is expected to be switched off by now, so the search has to include inactive
        // objects to find it at all.
        player.Click("Older Tabs/Skins").Wait(0.5f).Expect(() => !Scene.Find<WeaponAttachmentPanel>(includeInactive: true)!.SceneObject.IsActive)
            .Review("skins");
        player.Click("Lists/Secondary").Wait(0.8f).Expect(() => !Scene.Find<Alpha_WeaponPage>()!.isPrimaryOpened).Review("secondary");
        // Back to the home page, so the next visit starts from a known place.
        player.Click("Tabs/Home").Wait(0.5f).Expect(() => Page() == AlphaMenuPageManager.Pages.Home);
    }

    private static void VisitSettings(Tester player)
    {
        player.Click("Tabs/Settings").UntilSees("Render scale").Wait(0.3f).Review("settings");
        player.Click("Tabs/Sound and keys").UntilSees("Look sensitivity").Wait(0.2f).Review("controls");
        player.Click("Tabs/Gadgets").UntilSees("Dial pad").Wait(0.2f);
        player.Click("Keys/1").Click("Keys/2").Expect(() => Scene.Find<PhoneDialpad>()!.numberText!.Text == "12");
        // Panels are counted from zero, so the second one has index 1.
        player.Click("Panels/Buttons/Second").Wait(0.8f).Expect(() => Scene.Find<PanelAnim>()!.currentPanelIndex == 1);
        // The key stays down through the check and the picture, because the pie menu is tested in
        // its held state. It is released only afterwards.
        player.Hold(Key.Q).Wait(0.3f).Expect(() => Scene.Find<PieMenuAnim>()!.isHolding).Review("gadgets").Release(Key.Q);
    }

    /// <summary>Grace makes a room by a quick match in her own window; Ada finds it in the browser and joins her.</summary>
    private static void JoinFromBrowser(Play play, Tester ada)
    {
        // Seen empty before Grace makes her room, so the room that turns up later must be hers.
        ada.Click("Server browser").UntilSees("No rooms are open").Wait(0.3f).Review("no-rooms");

        var grace = play.Launch("older-menus").Wait(1f).Until(() => RealtimeNetworkManager.Instance.isIsConnected, 10f);
        // Fixes the map before the match is sought, as the next line waits for that very scene.
        grace.Arrange(() => RealtimeNetworkManager.Instance.hardSet_Map = MapManager.GameScenes.GameScene_1);
        grace.Click("Tabs/Multiplayer").Click("Find a match").UntilScene(Map, 20f);
        var room = grace.Read(() => RoomClient.Current.Room?.Name);

        // The list is keyed by room name, so this waits for Grace's room and not just for any
        // entry.
        ada.Until(() => Scene.Find<Alpha_ServerBrowser_SubPage>()!.roomCellList.ContainsKey(room!), 10f).UntilSees("Open")
            .Wait(0.5f).Review("rooms");
        // The click names no room, so the room's name is compared after the map has loaded to show
        // that both are in the same one.
        ada.Click("Server/Face/Join").UntilScene(Map, 20f).Expect(() => RoomClient.Current.Room?.Name == room);
    }

    /// <summary>
    /// Called only inside the lambdas handed to a tester, so the page is read anew at each check.
    /// </summary>
    private static AlphaMenuPageManager.Pages Page() => AlphaMenuPageManager.Instance.currentPageType;
}
