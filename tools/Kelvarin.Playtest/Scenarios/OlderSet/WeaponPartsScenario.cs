/*
 * Drives the weapon-part menu by clicks and checks the model, cash and gold along the way. Run
 * launches the scene and hands the tester to Walk, which can also start from a scene someone else
 * opened. The steps depend on one another: purchases add up against the starting balances, and
 * later checks expect parts fitted earlier to be still in place. The private helpers look up the
 * bench afresh on each call and read the names of what is mounted.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.OlderSet;
using Kelvarin.Game.Weapons;

namespace Kelvarin.Playtest.Scenarios;

public sealed class WeaponPartsScenario : Scenario
{
    public override string Name => "weapon-parts";

    public override string Summary => "Picks weapons in the weapon-part menu by clicks, fits every kind of part, buys one with cash and one with gold, and photographs it.";

    public override void Run(Play play) => Walk(play.Launch("weapon-parts").Wait(0.5f));

    /// <summary>The walk through the menu, for any scenario that has opened the scene.</summary>
    public static Tester Walk(Tester player)
    {
        var (cash, gold) = (WeaponPartsScene.StartingCash, WeaponPartsScene.StartingGold);
        // The helpers below dereference the bench and its model without a null check, so nothing
        // else may run before both exist.
        player.Until(() => Bench() is { Model: not null }, 5f, "a weapon on show").Review("weapon-parts-first");

        player.Click("Weapon list/Tempest").Wait(0.3f)
            .Expect(() => Bench()!.weaponNameText.Text == "Tempest", "the picked weapon on show");
        // List labels and model names differ: choosing Kobra must mount Firefly_Dot, and it does
        // so before any purchase.
        player.Click("Kinds/Sight").UntilSees("Holographic Sight").Click("Option list/Kobra").Wait(0.2f)
            .Expect(() => Mounted(AttachmentPoint.Sight) == "Firefly_Dot", "the sight in focus on the model").Review("weapon-parts-sight-for-sale");
        player.Click("Buy with cash").UntilSees("Purchase Kobra?").Click("Yes").Wait(0.4f)
            .Expect(() => UserManager.Instance.Cash == cash - 300, "cash paid for the sight")
            .Click("Fit this part").UntilSees("Fitted").Wait(0.3f).Review("weapon-parts-sight-fitted");

        // Amr is only looked at and never bought, so the later check for Firefly_Dot also shows
        // that a part merely in focus does not stay.
        player.Click("Option list/Amr").Wait(0.2f).UntilSees("Needs weapon level").Wait(0.3f).Review("weapon-parts-level-too-low");

        player.Click("Kinds/Muzzle").UntilSees("Supressor").Click("Option list/Compensator").Wait(0.2f)
            .Expect(() => Mounted(AttachmentPoint.Muzzle) == "Anvil_Brake", "the muzzle in focus on the model")
            .Click("Buy with cash").UntilSees("Purchase Compensator?").Click("Yes").Wait(0.4f).Click("Fit this part").UntilSees("Fitted");

        player.Click("Kinds/Camo").UntilSees("Hexagon Glow").Click("Option list/Desert").Wait(0.2f)
            .Click("Buy with gold").UntilSees("Purchase Desert?").Click("Yes").Wait(0.4f)
            .Expect(() => UserManager.Instance.Gold == gold - 200, "gold paid for the camouflage")
            .Click("Fit this part").UntilSees("Fitted")
            .Expect(() => Skin() == "Weapon Dune", "the camouflage on the model").Wait(0.3f).Review("weapon-parts-camo-fitted");

        // By now a sight and a muzzle are fitted and the Amr preview came after the sight, so
        // closing the parts must leave the fitted ones on the model.
        player.Press(Key.Space).Wait(0.2f)
            .Expect(() => !Bench()!.partOption.panelGameObject.IsActive, "Space closes the parts")
            .Expect(() => Mounted(AttachmentPoint.Sight) == "Firefly_Dot" && Mounted(AttachmentPoint.Muzzle) == "Anvil_Brake", "the fitted parts stay")
            .Drag("Turntable", new Vector2(-240f, 0f)).Wait(0.5f).Review("weapon-parts-dressed");

        // A grip only goes on a weapon with a point for one.
        player.Click("Weapon list/ACR").Wait(0.3f).Click("Kinds/Grip").UntilSees("Vertical Fore Grip")
            .Click("Option list/Vertical Fore Grip").Wait(0.2f)
            .Expect(() => Mounted(AttachmentPoint.Grip) == "Post_Grip", "the grip in focus on the model")
            .Click("Buy with cash").UntilSees("Purchase Vertical Fore Grip?").Click("Yes").Wait(0.4f).Click("Fit this part").UntilSees("Fitted")
            .Expect(() => UserManager.Instance.Cash == cash - 300 - 350 - 250, "cash paid for three parts").Wait(0.3f).Review("weapon-parts-grip-fitted");

        // Going to ACR and back shows that parts belong to a weapon. The tester is returned so
        // that a caller can carry on from here.
        return player.Click("Weapon list/Tempest").Wait(0.3f)
            .Expect(() => Mounted(AttachmentPoint.Sight) == "Firefly_Dot" && Skin() == "Weapon Dune", "each weapon keeps its parts");
    }

    private static WeaponPartBench? Bench() => Scene.Find<WeaponPartBench>();

    private static WeaponAttachmentObject Dresser() => Bench()!.Model!.Get<WeaponAttachmentObject>()!;

    /// <summary>
    /// Null when the weapon has no such point or nothing live is mounted there, so a comparison
    /// with a name just fails.
    /// </summary>
    private static string? Mounted(AttachmentPoint point) =>
        Dresser().allAttachmentPoints.FirstOrDefault(each => each.attachmentPoint == point)?.instance?.Alive?.Name;

    /// <summary>
    /// Reads the first menu renderer alone, and gives null if there is none.
    /// </summary>
    private static string? Skin() => Dresser().weaponSkinData.menuRenderer.FirstOrDefault()?.Material?.Name;
}
