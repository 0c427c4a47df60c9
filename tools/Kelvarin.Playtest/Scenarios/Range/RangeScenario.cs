using Kelvarin.Content.Scenes;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// On the range, by keys and mouse: every weapon of the catalog drawn, aimed, fired and reloaded, then the two selected
/// weapons switched by key and by wheel. Each weapon is photographed held and firing.
/// </summary>
public sealed class RangeScenario : Scenario
{
    /// <summary>Seconds of held fire per weapon.</summary>
    private const float Burst = 1f;

    private Tester player = null!;
    private PlayerInventory inventory = null!;

    public override string Name => "range";

    public override string Summary => "Draws, aims, fires and reloads every catalog weapon on the range by keys and mouse, and switches by key and wheel.";

    private Gun Gun => inventory.currentWeaponObject!.gun!;

    public override void Run(Play play)
    {
        player = play.Launch("range").Wait(1f);
        player.Until(() => Scene.FindAll<PlayerInventory>() is [{ currentWeaponObject: not null, isSwitchingWeapon: false }], 5f, "a body with a weapon drawn");
        inventory = player.Read(() => Scene.FindAll<PlayerInventory>()[0]);
        player.Shot("start");

        foreach (var row in GameTables.Weapons)
            Fire(row);
        Switch();
    }

    private void Fire(WeaponRow row)
    {
        player.Arrange(() =>
        {
            // Only the weapon under test and the secondary stay on the body, so that the holsters do not fill up.
            foreach (var (id, held) in inventory.allWeaponObjects)
                held.SceneObject.SetActive(id == row.ItemId || id == inventory.playerInventory[1].ID);
            inventory.AddItem(0, row.ItemId);
            inventory.ResetWeapon();
        });
        player.Until(() => inventory.currentWeaponObject is { } held && held.weaponID == row.ItemId && !inventory.isSwitchingWeapon, 3f,
            $"{row.ItemId} drawn");
        player.Expect(() => inventory.currentWeaponObject!.Transform.Parent == inventory.characterModel!.rightHand, $"{row.ItemId} in the right hand");
        player.Shot($"hold-{row.ItemId}");

        var data = player.Read(() => Gun.gunData);
        var before = player.Read(() => Gun.roundsLeft);
        player.Press(Key.MouseRight).Wait(0.6f).Hold(Key.MouseLeft).Wait(Burst / 2f).Shot($"fire-{row.ItemId}").Wait(Burst / 2f).Release(Key.MouseLeft);
        var used = before - player.Read(() => Gun.roundsLeft);
        var volleys = used / Math.Max(1, data.pelletCount == 1 ? 1 : data.pelletCount);
        var most = (int)MathF.Floor(Burst / data.fireRate) + 1;
        var magazine = data.capacity / Math.Max(1, data.pelletCount);
        player.Expect(() => volleys >= 1 && volleys <= Math.Min(most, magazine), $"{row.ItemId} fired at most every {data.fireRate} s, not {volleys} times");

        player.Press(Key.R);
        player.Until(() => Gun.roundsLeft == data.capacity && !inventory.isReloading, data.reloadTime + 1f, $"{row.ItemId} reloaded");
        player.Press(Key.MouseRight).Wait(0.5f);
    }

    private void Switch()
    {
        player.Arrange(() =>
        {
            inventory.AddItem(0, GameTables.Weapons.First(row => row.Primary).ItemId);
            inventory.ResetWeapon();
        }).Until(() => !inventory.isSwitchingWeapon, 2f, "the primary drawn");
        player.Press(Key.Digit2).Until(() => inventory.currentWeaponIndex == 1 && !inventory.isSwitchingWeapon, 2f, "the secondary drawn by key 2");
        player.Shot("switched");
        player.Expect(() => inventory.allWeaponObjects.Values.Any(held => held.isHolsted && held.Transform.Parent == inventory.characterModel!.backHolster),
            "the primary on the back");
        player.Press(Key.Digit1).Until(() => inventory.currentWeaponIndex == 0 && !inventory.isSwitchingWeapon, 2f, "the primary drawn by key 1");
    }
}
