using Kelvarin.Content.Loadout;
using Kelvarin.Content.Weapons;

namespace Kelvarin.Content.Tests.Weapons;

/// <summary>
/// Arms a body with the starter weapons of the loadout: bare templates, a muzzle and what a body needs to hold and fire them.
/// </summary>
public static class Armory
{
    public static void Arm(TestWorld world, PlayerController controller, PlayerInventory inventory, PlayerAnimator? animator = null)
    {
        var managers = new SceneObject("Managers");
        LoadoutAssets.AddManagers(managers);
        WeaponTimings.AddTo(managers);
        foreach (var row in GameTables.Weapons)
        {
            Resources.Register(new Template(row.PrefabName, root =>
            {
                var muzzle = root.AddChild("Muzzle");
                muzzle.Transform.LocalPosition = new Vector3(0.6f, 0.05f, 0f);
                muzzle.Transform.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
                HeldWeapon.AddTo(root, row, muzzle);
            }));
        }

        world.Step();
        inventory.InitializePlayerInventory(controller, animator, controller.playerBehaviour, shouldInit: true);
        world.RunUntil(() => !inventory.isSwitchingWeapon);
    }
}
