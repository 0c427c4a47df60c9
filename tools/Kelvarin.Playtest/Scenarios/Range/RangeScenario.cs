using Kelvarin.Content.Scenes;
using Kelvarin.Game.Tools;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// On the range, by keys and mouse: every weapon of the catalog drawn, aimed, fired and reloaded, the two selected weapons
/// switched by key, aimed shots at 2 m and 80 m, and the blasts of a grenade, a barrel and a rocket. Each weapon is photographed held and firing.
/// </summary>
public sealed class RangeScenario : Scenario
{
    /// <summary>Seconds of held fire per weapon.</summary>
    private const float Burst = 1f;

    private Tester player = null!;
    private PlayerInventory inventory = null!;

    public override string Name => "range";

    public override string Summary => "Draws, aims, fires and reloads every catalog weapon on the range by keys and mouse, switches, and shoots at 2 m and 80 m.";

    private Gun Gun => inventory.currentWeaponObject!.gun!;

    public override void Run(Play play)
    {
        player = play.Launch("range").Wait(1.5f);
        player.Until(() => Scene.FindAll<PlayerInventory>() is [{ currentWeaponObject: not null, isSwitchingWeapon: false }], 5f, "a body with a weapon drawn");
        inventory = player.Read(() => Scene.FindAll<PlayerInventory>()[0]);
        player.Shot("start");

        foreach (var row in GameTables.Weapons)
            Fire(row);
        Switch();
        Lands(2f);
        Lands(80f);
        HitsTheDummy();
        var blasts = new BlastSteps(player);
        blasts.Grenade();
        blasts.Barrels();
        blasts.Rocket();
    }

    /// <summary>
    /// The primary weapon at the nearer dummy: aimed at the chest, from the hip at the chest, aimed at the head. Scheme A
    /// fires from the hip on the left button, where the default scheme raises the weapon.
    /// </summary>
    private void HitsTheDummy()
    {
        player.Press(Key.Escape).Wait(0.3f).Click("Scheme A").Wait(0.3f).Click("Resume").Wait(1.2f);
        var dummy = player.Read(() => Scene.FindAll<TrainingDummy>().MinBy(body => Vector3.Distance(body.Transform.Position, inventory.Transform.Position))!);
        var full = player.Read(() => Gun.gunData.weaponDamage);
        (HumanBodyBones Bone, bool Aimed, int Damage)[] shots =
        [
            (HumanBodyBones.Chest, true, full), (HumanBodyBones.Chest, false, (int)(full - 0.3f * full)), (HumanBodyBones.Head, true, 2 * full),
        ];
        foreach (var (bone, aimed, damage) in shots)
        {
            // Whole again for each burst, so that no burst can fell it.
            player.Until(() => !dummy.damageReceiver.isDead, 6f, "the dummy standing again").Arrange(() => dummy.damageReceiver.health = 100);
            if (player.Read(() => inventory.isAimingWeapon) != aimed)
                player.Press(Key.MouseRight).Wait(0.6f);
            Steer(() => dummy.model.animator!.GetBone(bone).Position + (bone == HumanBodyBones.Head ? Vector3.Up * 0.1f : Vector3.Zero));
            var (health, rounds) = player.Read(() => (dummy.damageReceiver.health, Gun.roundsLeft));
            player.Hold(Key.MouseLeft).Until(() => Gun.roundsLeft < rounds, 1.5f, $"a shot at the {bone}").Release(Key.MouseLeft).Wait(0.5f);
            var fired = rounds - player.Read(() => Gun.roundsLeft);
            var dealt = health - player.Read(() => dummy.damageReceiver.health);
            player.Expect(() => fired > 0 && dealt == fired * damage,
                $"{damage} a shot at the {bone}{(aimed ? " aimed" : " from the hip")}, not {dealt} from {fired} shots");
            player.Shot($"dummy-{bone}-{(aimed ? "aimed" : "hip")}");
        }
    }

    /// <summary>Turns the view by the mouse until the point is under the crosshair.</summary>
    private void Steer(Func<Vector3> target)
    {
        for (var step = 0; step < 60; step++)
        {
            var off = player.Read(() => GameCameraRig.Instance.mainCamera!.WorldToScreenPoint(target()).AsVector2() - Screen.Size * 0.5f);
            if (off.Length() < 1.5f)
                return;
            player.Look(off * 0.5f).Wait(Play.FrameTime);
        }

        player.Expect(() => false, "the view steered onto the target");
    }

    /// <summary>
    /// An aimed shot at a wall this far ahead flies from the muzzle to the point under the crosshair; near, it marks the wall
    /// there. Far marks are not drawn, so there the bullet's flight is watched.
    /// </summary>
    private void Lands(float distance)
    {
        var camera = player.Read(() => GameCameraRig.Instance.mainCamera!);
        var wall = player.Read(() =>
        {
            var ahead = camera.Transform.Forward.Flat.Normalized;
            var board = new SceneObject("Test wall");
            board.Transform.SetPose(inventory.characterModel!.Transform.Position + ahead * distance, Quaternion.Look(ahead));
            board.Add(new BoxCollider { Size = new Vector3(30f, 30f, 0.3f) });
            return board;
        });
        if (!player.Read(() => inventory.isAimingWeapon))
            player.Press(Key.MouseRight);
        player.Wait(0.8f).Expect(() => inventory.isAimingWeapon, "aiming");
        var aimed = player.Read(() => Cast.Ray(camera.ScreenPointToRay(Screen.Size * 0.5f), out var hit, 200f, Gun.ImpactMask) ? hit.Point : Vector3.Zero);
        var muzzle = player.Read(() => Gun.shootPoint!.Position);
        var before = player.Read(Marks);
        List<Vector3> flight = [];
        player.Hold(Key.MouseLeft);
        for (var frame = 0; frame < 40; frame++)
        {
            player.Wait(Play.FrameTime);
            flight.AddRange(player.Read(() => Scene.FindAll<GunBullet>().Where(round => round.isSetup).Select(round => round.Transform.Position).ToList()));
            if (frame == 12)
                player.Release(Key.MouseLeft);
        }

        player.Shot($"lands-{distance:0}m");
        bool Under(Vector3 at, Vector3 from) => Vector3.Dot((at - from).Normalized, (aimed - from).Normalized) > MathF.Cos(1.5f * MathF.PI / 180f);
        var off = flight.Where(at => Vector3.Distance(at, muzzle) > 1f && !Under(at, muzzle)).ToList();
        player.Expect(() => flight.Count > 0 && off.Count == 0, $"bullets toward the crosshair's point {aimed} at {distance} m, not through {string.Join(" ", off)}");
        if (distance < 10f)
        {
            var marks = player.Read(Marks).Except(before).ToList();
            var eye = player.Read(() => camera.Transform.Position);
            player.Expect(() => marks.Count > 0 && marks.TrueForAll(mark => Under(mark, eye)), $"marks under the crosshair at {distance} m, not at {string.Join(" ", marks)}");
        }

        player.Press(Key.MouseRight).Arrange(wall.DestroyNow).Wait(0.5f);
    }

    private static List<Vector3> Marks() =>
        [.. Scene.FindAll<MeshRenderer>().Where(mark => mark.Name.StartsWith("Decal", StringComparison.Ordinal) && mark.SceneObject.IsActive)
            .Select(mark => mark.Transform.Position)];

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
        player.Expect(() => used % data.pelletCount == 0, $"{row.ItemId} spent whole volleys of {data.pelletCount}, not {used} rounds");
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
            var primary = GameTables.Weapons.First(row => row.Primary).ItemId;
            foreach (var (id, held) in inventory.allWeaponObjects)
                held.SceneObject.SetActive(id == primary || id == inventory.playerInventory[1].ID);
            inventory.AddItem(0, primary);
            inventory.ResetWeapon();
        }).Until(() => !inventory.isSwitchingWeapon, 2f, "the primary drawn");
        player.Press(Key.Digit2).Until(() => inventory.currentWeaponIndex == 1 && !inventory.isSwitchingWeapon, 2f, "the secondary drawn by key 2");
        player.Shot("switched");
        player.Expect(() => inventory.allWeaponObjects.Values.Any(held => held.isHolsted && held.Transform.Parent == inventory.characterModel!.backHolster),
            "the primary on the back");
        player.Press(Key.Digit1).Until(() => inventory.currentWeaponIndex == 0 && !inventory.isSwitchingWeapon, 2f, "the primary drawn by key 1");
    }
}
