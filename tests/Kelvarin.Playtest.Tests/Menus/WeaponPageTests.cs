/*
 * Drives the weapon page through buying, selecting, locking and dressing a weapon, on the new
 * account from ShopRig. The tests click widgets by name, then read the page and the weapon manager
 * from inside the player's Read, Expect or Arrange. Waits of half a second let replies and page
 * changes settle before anything is judged.
 */
namespace Kelvarin.Playtest.Tests;

public sealed class WeaponPageTests : ShopRig
{
    /// <summary>
    /// Looked up anew at each use, so a test never holds on to a page from an earlier moment or
    /// another player.
    /// </summary>
    private static WeaponSelectionPage Page => (WeaponSelectionPage)MainMenuPageManager.Current!.GetPage(MainMenuPageManager.Pages.PrimaryWeaponPage);

    private static WeaponManager Weapons => WeaponManager.Instance;

    [Theory]
    [InlineData(PurchaseObject.ErrorType.InsufficientOwnership, true)]
    [InlineData(PurchaseObject.ErrorType.None, false)]
    public void A_refusal_without_a_message_closes_the_waiting_box(PurchaseObject.ErrorType error, bool refused)
    {
        // With no error and no item the reply cannot be read.
        Answer(ServerFunction.PurchaseItem, new PurchaseObject { Error = error, ErrorMessage = refused ? "refused" : "" });
        var cash = ada.Read(() => Me.Cash);

        ada.Click("Tabs/Weapons").Click("Weapon list/Sleet").Click("Action/Buy").Click("Yes").Wait(0.5f);
        ada.Expect(() => !IsBoxShown && Me.Cash == cash && !Weapons.GetWeapon_ItemId("Sleet")!.isUnlocked);
        // The purchase question must open again, which shows that the refusal left the page
        // usable.
        ada.Click("Action/Buy").UntilSees("Purchase: Sleet");
    }

    [Fact]
    public void Weapons_asked_for_together_leave_one_copy_on_show()
    {
        ada.Click("Tabs/Weapons").Wait(0.5f);
        ada.Arrange(() =>
        {
            // Both selections are made in one Arrange with no wait between them, so the second
            // arrives before the first has had time to settle. The last one asked for must win.
            Page.SelectWeapon("Doorman", false);
            Page.SelectWeapon("Magpie", false);
        }).Wait(0.5f);

        var shown = ada.Read(() => Page.weaponHolder.Children.Select(child => child.Name).ToList());
        Assert.Single(shown);
        ada.Expect(() => Page.currentWeapon!.itemId == "Magpie" && Page.weaponNameText.Text == "Magpie");
    }

    /// <summary>
    /// On a new account Sleet is open and Tempest is not. The level text is compared only for the
    /// locked weapon.
    /// </summary>
    [Theory]
    [InlineData("Sleet", false)]
    [InlineData("Tempest", true)]
    public void A_weapon_above_the_players_level_shows_the_level_and_hides_the_record(string weapon, bool locked)
    {
        ada.Click("Tabs/Weapons").Click($"Weapon list/{weapon}").Wait(0.5f);
        ada.Expect(() => Page.lockedGo.IsActive == locked && Page.weaponUserStatsComponent.SceneObject.IsActive != locked);
        ada.Expect(() => !locked || Page.requireLevelText.Text == "3");

        // Neither offers its skins or attachments before it is bought.
        ada.Expect(() => !Page.weaponSkinPanel!.tabButton.Interactable && !Page.weaponAttachmentPanel!.tabButton.Interactable);
    }

    [Fact]
    public void A_dressed_weapon_is_found_dressed_at_the_next_sign_in()
    {
        // The weapon is bought first, because its attachment and skin tabs cannot be used until
        // then.
        ada.Click("Tabs/Weapons").Click("Weapon list/Sleet").Click("Action/Buy").Click("Yes").UntilSees("Weapon bought").Click("OK");
        ada.Click("Action/Equip").Click("Tabs/Attachments").Click("Buy attachment").Click("Yes").UntilSees("Attachment unlocked");
        ada.Click("OK").Click("Equip attachment").UntilSees("Attachment selected").Click("OK");
        ada.Click("Tabs/Skins").Click("Sleet Urban").Click("Buy with gold").Click("Yes").UntilSees("Skin unlocked").Click("OK");
        ada.Click("Equip skin").UntilSees("Equipped").Wait(0.5f);
        var dressed = ada.Read(Dress);

        var again = play.Launch().LogIn(Username);
        // The literal names guard against both sign-ins agreeing on a weapon that was never
        // dressed.
        Assert.Equal(("Sleet", "Firefly_Dot", "Sleet_Urban"), dressed);
        Assert.Equal(dressed, again.Read(Dress));

        // Captures nothing, so the same function describes the first player's weapon or the
        // second's, depending on whose Read runs it.
        static (string, string, string) Dress()
        {
            var weapon = Weapons.GetSelectedWeapon(primary: true)!;
            return (weapon.itemId, weapon.GetAllAttachmentsString(), weapon.getSelectedSkin());
        }
    }
}
