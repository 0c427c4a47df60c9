using Kelvarin.Content.Loadout;
using Kelvarin.Content.Weapons;

namespace Kelvarin.Content.Tests.Weapons;

/// <summary>Arms a body with the starter weapons of the loadout, from the weapons' own templates.</summary>
public static class Armory
{
    public static void Arm(TestWorld world, PlayerController controller, PlayerInventory inventory, PlayerAnimator? animator = null)
    {
        GameContent.Install();
        var managers = new SceneObject("Managers");
        LoadoutAssets.AddManagers(managers);
        WeaponTimings.AddTo(managers);
        world.Step();
        inventory.InitializePlayerInventory(controller, animator, controller.playerBehaviour, shouldInit: true);
        world.RunUntil(() => !inventory.isSwitchingWeapon);
    }
}
