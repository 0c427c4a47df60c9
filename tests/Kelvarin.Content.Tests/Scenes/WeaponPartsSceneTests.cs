/*
 * Loads the weapon-parts scene into a fresh world for each test and drives its bench as a player
 * would, by clicking part kinds and options and calling the bench's own buy and equip methods.
 * Open, Focus and Confirm act and then step the world, so that their effects have settled before
 * the next check. Outcomes are read back from the live scene through ShownState, Message, Mounted
 * and Skin. Purchases are judged against balances that the test read or set beforehand.
 */
using Kelvarin.Game.OlderSet;
using Kelvarin.Game.Weapons;

namespace Kelvarin.Content.Tests.Scenes;

/// <summary>The weapon-part menu in its scene, worked through its buttons' own click handlers.</summary>
public sealed class WeaponPartsSceneTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly WeaponPartBench bench;

    public WeaponPartsSceneTests()
    {
        GameContent.Install();
        SceneDirector.Load("weapon-parts");
        // The bench is looked up only after a few frames, so that the loaded scene can start
        // first. Single fails the set-up unless exactly one bench is found.
        world.Step(3);
        bench = Scene.FindAll<WeaponPartBench>().Single();
    }

    public void Dispose()
    {
        world.Dispose();
    }

    private WeaponPartOptionComponent Options => bench.partOption;

    /// <summary>
    /// The index of the first active state button is compared with the state constants of
    /// WeaponPartOptionComponent, so the order of the buttons list has to match those constants. It
    /// is -1 when no button is active.
    /// </summary>
    private int ShownState => Options.buttons.FindIndex(button => button.IsActive);

    private string Message => ((MessageBoxPage)PageManager.Instance.MessageBoxPage!).messageText.Text;

    [Fact]
    public void The_state_button_follows_ownership_choice_and_the_weapons_level_and_the_model_shows_the_option_in_focus()
    {
        Open(WeaponPartType.Sight);
        Assert.Equal(["None", "Kobra", "Holographic Sight", "Acog", "Amr"], Options.AllChoiceButtons.Select(button => button.iconName.Text));
        Assert.Equal(WeaponPartOptionComponent.SelectedState, ShownState);
        Assert.Null(Mounted(AttachmentPoint.Sight));

        Focus("Acog");
        Assert.Equal((WeaponPartOptionComponent.BuyState, "700"), (ShownState, Options.partCostText.Text));
        // Nothing has been bought yet: focus alone puts the model on the weapon as a preview.
        Assert.Equal("Kestrel_Scope", Mounted(AttachmentPoint.Sight));

        Focus("Amr");
        Assert.Equal((WeaponPartOptionComponent.LevelState, "5"), (ShownState, Options.partLevelText.Text));
        // The purchase is refused on the spot because the weapon's level is below 5, and the
        // message box needs a couple of frames before its text can be read.
        Assert.False(Options.BuyPart_WithCash());
        world.Step(2);
        Assert.Equal("Cannot unlock Amr", Message);

        world.Tap(Key.Space);
        Assert.False(Options.panelGameObject.IsActive);
        Assert.All(bench.KindButtons, button => Assert.False(button.selectedImage!.Enabled));
        // No sight was bought or fitted, so closing the panel must leave the mount as empty as it
        // was before the previews.
        Assert.Null(Mounted(AttachmentPoint.Sight));
    }

    [Fact]
    public void Parts_are_bought_with_cash_or_gold_fitted_and_kept_for_their_weapon()
    {
        var (cash, gold) = (UserManager.Instance.Cash, UserManager.Instance.Gold);
        Open(WeaponPartType.Sight);
        Focus("Acog");
        bench.BuyWithCash();
        Confirm();
        Assert.Equal(cash - 700, UserManager.Instance.Cash);
        Assert.Equal(WeaponPartOptionComponent.SelectState, ShownState);
        // Index 3 is the Acog in the order None, Kobra, Holographic Sight, Acog, Amr.
        Assert.False(Options.AllChoiceButtons[3].lockedGO!.IsActive);

        bench.Equip();
        Assert.Equal(WeaponPartOptionComponent.SelectedState, ShownState);
        Open(WeaponPartType.Camo);
        Focus("Desert");
        bench.BuyWithGold();
        Confirm();
        bench.Equip();
        world.Tap(Key.Space);
        Assert.Equal((cash - 700, gold - 200), (UserManager.Instance.Cash, UserManager.Instance.Gold));
        Assert.Equal("Kestrel_Scope", Mounted(AttachmentPoint.Sight));
        Assert.Equal("Weapon Dune", Skin);

        // Moving to another weapon and back shows that the fitting belongs to the first weapon:
        // the second has no sight, and the scope returns without being paid for again.
        bench.Pick(1);
        world.Step();
        Assert.Null(Mounted(AttachmentPoint.Sight));
        bench.Pick(0);
        world.Step();
        Assert.Equal("Kestrel_Scope", Mounted(AttachmentPoint.Sight));
        Assert.Equal(cash - 700, UserManager.Instance.Cash);
    }

    [Fact]
    public void A_part_beyond_the_balance_is_not_offered_and_costs_nothing()
    {
        // The balance is set below the price of the camo, so the purchase has to stop before the
        // confirmation box opens.
        UserManager.Instance.Gold = 100;
        Open(WeaponPartType.Camo);
        Focus("Stripes");

        bench.BuyWithGold();
        world.Step(2);

        Assert.Equal("Not enough gold", Message);
        Assert.False(PageManager.Instance.purchaseBoxPage!.isActive);
        Assert.Equal((100, WeaponPartOptionComponent.BuyState), (UserManager.Instance.Gold, ShownState));
    }

    [Fact]
    public void A_guest_sees_only_the_mark_of_the_chosen_option()
    {
        UserManager.Instance.SetAsGuest(true);
        Open(WeaponPartType.Muzzle);
        Assert.Equal(WeaponPartOptionComponent.SelectedState, ShownState);

        Focus("Compensator");
        Assert.Equal(-1, ShownState);
    }

    /// <summary>
    /// The same code can read differently by currency: 1 blames the weapon for cash and the part
    /// for gold. A null message means that no box may be left open, as with 3 for cash and 5 for
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Weapon is currently LOCKED, Try again later")]
    [InlineData(1, false, "Part is currently LOCKED, Try again later")]
    [InlineData(2, true, "Weapon level is too low")]
    [InlineData(10, false, "Input value is wrong, contact developer")]
    [InlineData(3, true, null)]
    [InlineData(5, false, null)]
    public void A_failed_purchase_ends_the_wait_with_the_message_of_its_code(int code, bool cash, string? message)
    {
        Feedback.Await("Buying Acog");
        world.Step(2);

        (cash ? (Action<int, bool>)Options.CashPurchaseFailed : Options.GoldPurchaseFailed)(code, false);
        world.Step(30);

        var box = PageManager.Instance.MessageBoxPage!;
        Assert.Equal(message is not null, box.isActive);
        if (message is not null)
            Assert.Equal(message, Message);
    }

    /// <summary>
    /// Gives null when the point holds no living instance. Single throws if the weapon has no such
    /// point or has it twice, so a null does not hide a missing mount.
    /// </summary>
    private string? Mounted(AttachmentPoint point) =>
        bench.Model!.Get<WeaponAttachmentObject>()!.allAttachmentPoints.Single(each => each.attachmentPoint == point).instance?.Alive?.Name;

    private string Skin => bench.Model!.Get<WeaponAttachmentObject>()!.weaponSkinData.menuRenderer.First().Material!.Name;

    private void Open(WeaponPartType kind)
    {
        bench.KindButtons.Single(button => button.key == (int)kind).Click();
        world.Step();
    }

    private void Focus(string name)
    {
        Options.AllChoiceButtons.Single(button => button.iconName.Text == name).Click();
        world.Step();
    }

    /// <summary>
    /// The frames before Yes let the purchase box open, and those after it let the purchase finish.
    /// Callers read balances and button states straight afterwards, so both waits are needed.
    /// </summary>
    private void Confirm()
    {
        world.Step(30);
        PageManager.Instance.purchaseBoxPage!.Yes();
        world.Step(30);
    }
}
