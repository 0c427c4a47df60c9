/*
 * Steps through the weapon table in order, one weapon for each turn of the loop, and compares the
 * armory scene with the game's tables. Keys change the view and choose the next weapon, while the
 * shot itself is fired by a direct call in FireAndLook. The scene keeps the chosen weapon between
 * turns, so each turn relies on the Right key that ended the one before.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Content.Weapons;
using Kelvarin.Game.Weapons.Ricora;

namespace Kelvarin.Playtest.Scenarios;

public sealed class ArmoryScenario : Scenario
{
    public override string Name => "armory";

    public override string Summary => "Walks the armory's rack by keys, dresses every weapon, fires at each surface and photographs it all.";

    public override void Run(Play play)
    {
        var player = play.Launch("armory").Wait(0.5f);
        player.Expect(() => The().racked.Count == GameTables.Weapons.Count, "every weapon on the rack")
            .Expect(() => The().racked.TrueForAll(weapon => weapon.Get<WeaponAttachmentObject>()!.allAttachmentPoints.Count > 0), "mount points on each")
            .Shot("rack");

        foreach (var (index, row) in GameTables.Weapons.Index())
        {
            // Attachments that share a point count once: three of them on points A, A and B must
            // leave two mounted.
            player.Expect(() => The().Row == row, $"{row.ItemId} chosen")
                .Expect(() => The().Bench.Count == GameTables.Skins.Count(skin => skin.Weapon == row), $"every skin of {row.ItemId} on the bench")
                .Expect(() => Mounted(The().Weapon) == row.Attachments.Select(GameTables.FindAttachment).Select(each => each!.Point).Distinct().Count(),
                    $"one attachment at each point of {row.ItemId}");
            player.Press(Key.C).Press(Key.S).Press(Key.A).Wait(0.1f).Shot($"close-{row.ItemId}");
            // Pictures are spread over the weapons by index: 0, 3, 6 get the firing ones, 1, 4, 7
            // the bench, and 2, 5, 8 neither.
            FireAndLook(player, row, index % 3 == 0);
            player.Press(Key.C).Wait(0.1f);
            if (index % 3 == 1)
                player.Shot($"bench-{row.ItemId}");
            player.Press(Key.C).Press(Key.Right);
        }

        // Right was pressed after the last weapon too, so the choice must have wrapped round to
        // the start.
        player.Expect(() => The().Row == GameTables.Weapons[0], "the first weapon again after the last");
    }

    private static void FireAndLook(Tester player, WeaponRow row, bool photograph)
    {
        // Marks of earlier weapons may still be there, so the later check counts from this number:
        // with 3 active before, it waits for 7.
        var before = player.Read(() => Scene.FindAll<MeshRenderer>().Count(renderer => renderer.Name.StartsWith("Decal", StringComparison.Ordinal) && renderer.SceneObject.IsActive));
        // Flash and sound are checked one frame after the shot; a longer wait could miss them.
        player.Arrange(() => The().Fire()).Wait(Play.FrameTime);
        player.Expect(() => The().Weapon.Transform.Find(WeaponTemplates.MuzzleName + "/Flash")!.SceneObject.IsActive, $"the flash of {row.ItemId}")
            .Expect(() => The().Weapon.GetInChildren<GunSoundSource>()!.Transform.Children.Any(voice => voice.Get<AudioSource>()!.IsPlaying
                || voice.GetAllInChildren<AudioSource>().Any(end => end.IsPlaying)), $"the shot of {row.ItemId} sounding");
        if (photograph)
            player.Shot($"fire-{row.ItemId}");
        player.Until(() => Scene.FindAll<MeshRenderer>().Count(renderer => renderer.Name.StartsWith("Decal", StringComparison.Ordinal)
            && renderer.SceneObject.IsActive) >= before + 4, 2f, "a mark on each of the four targets");
        // The camera moves only after the checks, and only for the picture.
        if (photograph)
            player.Arrange(() => Look(The().camera, ArmorySample.TargetCentre)).Wait(1f).Shot($"impacts-{row.ItemId}");
    }

    /// <summary>
    /// Looks along the reverse of its own offset, so the point sits in the middle of the picture
    /// from about 1.65 units away.
    /// </summary>
    private static void Look(Camera camera, Vector3 at) =>
        camera.Transform.SetPose(at + new Vector3(-0.4f, 0.1f, -1.6f), Quaternion.Look(new Vector3(0.4f, -0.1f, 1.6f)));

    /// <summary>
    /// A point without an instance, or whose instance gives null for Alive, is not counted.
    /// </summary>
    private static int Mounted(SceneObject weapon) =>
        weapon.Get<WeaponAttachmentObject>()!.allAttachmentPoints.Count(point => point.instance?.Alive is not null);

    /// <summary>
    /// Searches the current world on each call, so use it only inside Expect, Read, Arrange or
    /// Until.
    /// </summary>
    private static Armory The() => Scene.Find<Armory>()!;
}
