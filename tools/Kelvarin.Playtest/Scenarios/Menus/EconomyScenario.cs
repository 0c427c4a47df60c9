/*
 * Plays one account through buying, equipping and opening by clicks, then restarts the game on the
 * same profile and compares what the account holds before and after. Run calls the steps in a
 * fixed order, since each starts from what the last one left: the match checks the weapon, skin
 * and agent bought just before it. Holdings and SeenLoadout look at the game's own objects, so
 * they are handed to a tester's Read, Expect or Until, and that tester decides whose view is
 * meant.
 */
namespace Kelvarin.Playtest;

/// <summary>A new account spends, equips, earns and opens, and finds it all again after a restart.</summary>
public sealed class EconomyScenario : Scenario
{
    public override string Name => "economy";

    public override string Summary => "Weapons, attachments, skins, agents, crates and every tab of the store, by clicks.";

    private static UserManager Me => UserManager.Instance;

    public override void Run(Play play)
    {
        var ada = play.Launch(profile: "ada").Register("Ada_Lovelace");
        DressWeapon(ada);
        BuyAgent(ada);
        ShowInMatch(ada, play.Launch(profile: "bob").Register("Bob_Barker"));
        BuyFromEachShelf(ada);
        ada.Arrange(() => Me.UpdatePlayerStatistics((_, _, _) => { }, _ => { })).Wait(0.5f);
        OpenCrate(ada);

        // The snapshot has to be read before Quit, while Ada's game still runs. It is a tuple, so
        // the later == compares all six values one by one.
        var kept = ada.ExpectServerBalances().Read(Holdings);
        ada.Quit();
        // The same profile name brings the saved account back, which is why the game offers
        // "Welcome back" and no registration is needed.
        var again = play.Launch(profile: "ada").UntilSees("Welcome back").Click("Connect").UntilMenu();
        again.ExpectServerBalances().Expect(() => Holdings() == kept, $"after a restart {kept}");
        again.Click("Tabs/Weapons").Wait(0.6f).Review("weapons-again");

        // Another account on the same profile starts as a new one.
        again.Click("Tabs/Settings").Click("Log out").Click("Yes").Register("Carol_Shaw");
        var starter = GameTables.Economy.Starter;
        again.Expect(() => Holdings() == (starter.Cash, starter.Gold, "ACR", "None", "ACR_Default", "Bravo_1"), "a new account's holdings");
    }

    private static (int Cash, int Gold, string Weapon, string Attachments, string Skin, string Agent) Holdings()
    {
        // Only the primary weapon is looked at, so a change to the secondary one would not show in
        // the comparison.
        var weapon = WeaponManager.Instance.GetSelectedWeapon(primary: true)!;
        return (Me.Cash, Me.Gold, weapon.itemId, weapon.GetAllAttachmentsString(), weapon.getSelectedSkin(),
            CharacterManager.Instance.selectedCharacterItemId);
    }

    /// <summary>Both go into a match, where Bob's copy of Ada carries what she chose.</summary>
    private static void ShowInMatch(Tester ada, Tester bob)
    {
        // The scene is awaited by the name of the enum member, so renaming that member changes the
        // name this waits for.
        const string Room = nameof(MapManager.GameScenes.GameScene_1);
        ada.Click("Tabs/Home").Click("Right/Battle").Click("Free for all").UntilScene(Room, 20f);
        bob.Click("Right/Battle").Click("Free for all").UntilScene(Room, 20f);
        // The text must match SeenLoadout's order: agent skin, weapon, weapon skin, then
        // attachments. Its values come from DressWeapon and BuyAgent, so buying something else
        // there means changing it here.
        bob.Until(() => SeenLoadout() == "Wren Sleet Sleet_Urban Firefly_Dot", 30f, "Ada's loadout on Bob's copy of her");
        bob.Wait(1f).Shot("seen-in-match");
        foreach (var player in (Tester[])[bob, ada])
        {
            // Looks before each press, so Escape is not pressed again once the menu shows. It
            // gives up after ten presses, about a second apart, and then the click on "Leave
            // match" has to succeed by itself.
            for (var tries = 0; tries < 10 && !player.Sees("Match menu"); tries++)
                player.Press(Key.Escape).Wait(1f);
            player.Click("Leave match").UntilMenu(20f);
        }

        bob.Quit();
    }

    private static string SeenLoadout()
    {
        // Until Ada's copy exists and carries a Sleet the result is empty, which cannot equal the
        // awaited text, so Bob keeps waiting. With two players in the room, the one that is not
        // his own is Ada.
        if (Scene.FindAll<NetworkPlayer>().FirstOrDefault(player => !player.isMine) is not { playerInventory: { } carried } copy
            || carried.allWeaponObjects.GetValueOrDefault("Sleet") is not { } weapon)
            return "";

        // Mount points without an instance are left out. With nothing mounted the text ends in a
        // space, as in "Wren Sleet Sleet_Urban ", and does not match yet.
        var mounted = weapon.weaponAttachmentObject?.currrentAttachments?.Values
            .Where(point => point.instance).Select(point => point.instance!.Name) ?? [];
        return $"{copy.networkAgentInfo.AgentSkin} {weapon.weaponID} {copy.networkAgentInfo.primaryWeaponSkin} {string.Join(',', mounted)}";
    }

    private static void DressWeapon(Tester player)
    {
        // Goes to the secondary side for a picture and must come back to the primary one, because
        // the Sleet is bought and then checked as the primary weapon.
        player.Click("Tabs/Weapons").Wait(0.8f).Review("weapons").Click("Sides/Secondary").UntilSees("Makarych").Wait(0.5f)
            .Review("secondary").Click("Sides/Primary").Click("Weapon list/Sleet").Wait(0.6f).Review("weapon-for-sale");
        player.Click("Action/Buy").UntilSees("Purchase: Sleet").Click("Yes").UntilSees("Weapon bought").Click("OK");
        player.Click("Action/Equip").UntilSees("Equipped").Expect(() => WeaponManager.Instance.primarySelectedWeaponId == "Sleet");
        player.Wait(0.6f).Review("weapon-bought").Click("Tabs/Attachments").Wait(0.6f).Review("attachments");
        // Buying and equipping are separate steps for the weapon, the attachment and the skin
        // alike; each message is awaited before the next click so that the clicks do not run ahead
        // of the game.
        player.Click("Buy attachment").UntilSees("Purchase weapon attachment").Click("Yes").UntilSees("Attachment unlocked").Click("OK");
        player.Click("Equip attachment").UntilSees("Attachment selected").Click("OK").Wait(0.4f).Review("attachment-equipped");
        player.Click("Tabs/Skins").Click("Sleet Urban").Wait(0.4f).Review("skin-for-sale").Click("Buy with gold")
            .UntilSees("Purchase weapon skin").Click("Yes").UntilSees("Skin unlocked").Click("OK");
        player.Click("Equip skin").UntilSees("Equipped").Wait(0.4f).Review("skin-equipped");
    }

    private static void BuyAgent(Tester player)
    {
        // Vesper cannot be paid for, so the refusal is tried first and answered with No; Wren is
        // then the agent that is really bought.
        player.Click("Tabs/Agents").Click("Vesper").Wait(0.5f).Review("agents").Click("Action/Unlock")
            .UntilSees("Not enough character piece").Click("No");
        player.Click("Wren").Click("Action/Unlock").UntilSees("Purchase character skin?").Click("Yes");
        player.Until(() => PageManager.Instance.currentPage is CharacterUnlockPage).Wait(0.6f).Shot("landing");
        player.UntilSees("Done").Wait(0.3f).Review("reveal").Click("Done").Click("Wren").Click("Action/Equip").UntilSees("Equipped");
        player.Wait(0.3f).Review("agent-equipped").Expect(() => Me.CP == 0);
    }

    private static void BuyFromEachShelf(Tester player)
    {
        player.Click("Tabs/Store").Wait(0.5f).Review("store-crates").Click("Epic Crate/Odds").Wait(0.3f).Review("odds").Click("Close");
        player.Click("Shelves/Cash").Wait(0.3f).Review("store-cash").Click("Get gold").Wait(0.6f).Review("store-gold");
        player.Click("Gold pack 3").UntilSees("no money is charged").Wait(0.3f).Review("checkout").Click("Confirm")
            .UntilSees("Added gold: 1200").Click("OK");

        // Read just before the purchase, so the check is on the gain alone: from 500 the wait ends
        // at exactly 1600, whatever was spent earlier.
        var cash = player.Read(() => Me.Cash);
        player.Click("Shelves/Cash").Click("Cash pack 2").Click("Yes").Until(() => Me.Cash == cash + 1100);
        TurnCards(player.Click("Shelves/Crates").Click("Legendary Crate").Click("Yes"), "box");
        player.Click("Crate shelf/Agent Box").Click("Yes").Until(() => PageManager.Instance.currentPage is CharacterUnlockPage);
        // This reveal is left with Enter, where BuyAgent clicks Done; seeing "Massive Crate" shows
        // that the store is back.
        player.Wait(3.4f).Review("agent-box").Press(Key.Enter).UntilSees("Massive Crate");
    }

    private static void OpenCrate(Tester player)
    {
        player.Click("Tabs/Home").Wait(0.5f).Review("home").Click("Slot 4").UntilSees("Play matches to get more").Click("OK");
        // The advert ends in "Ad not available" and the crate is still there to open with Unlock.
        // Slot 1 is index 0 of matchCrates, which must be empty afterwards.
        player.Click("Slot 1").Wait(0.4f).Review("crate").Click("Watch advert").Wait(1.5f).Review("advert").Click("Skip")
            .UntilSees("Ad not available").Click("OK");
        TurnCards(player.Click("Choices/Unlock"), "crate").UntilSees("Match crates").Expect(() => Me.matchCrates[0] == "");
    }

    private static Tester TurnCards(Tester player, string title)
    {
        // Turns cards 1 and 3 first to picture the half-turned state, then the other two, and
        // waits for Done. The title keeps the pictures of different callers apart, such as
        // "box-turned" and "crate-turned".
        player.Click("Card 1/Back").Click("Card 3/Back").Wait(0.8f).Review($"{title}-half-turned");
        return player.Click("Card 2/Back").Click("Card 4/Back").UntilSees("Done").Wait(0.3f).Review($"{title}-turned").Click("Done");
    }
}
