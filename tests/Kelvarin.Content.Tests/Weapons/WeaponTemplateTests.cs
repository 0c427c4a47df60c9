/*
 * Compares the weapon templates with the game tables, so that what a row names can be found on the
 * model or among the resources. The first test runs once for each weapon and inspects an instance
 * of its template. The others go through the skin, weapon and attachment tables for materials,
 * icons and model placement.
 */
using Kelvarin.Content.Weapons;
using Kelvarin.Game.Weapons.Ricora;

namespace Kelvarin.Content.Tests.Weapons;

public sealed class WeaponTemplateTests
{
    public static TheoryData<string> Weapons => [.. GameTables.Weapons.Select(row => row.ItemId)];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Each_template_has_a_point_for_every_attachment_it_takes_two_coinciding_models_a_muzzle_and_a_sound(string itemId)
    {
        using var world = new TestWorld();
        GameContent.Install();
        var row = GameTables.FindWeapon(itemId)!;
        var weapon = Resources.Load<Template>(row.PrefabName)!.Instantiate();
        world.Step();

        var dresser = weapon.Require<WeaponAttachmentObject>();
        var points = dresser.allAttachmentPoints.Select(point => point.attachmentPoint).ToHashSet();
        // Checked from the table's side: a template may have spare points, but an attachment
        // without a point to go on fails.
        Assert.All(row.Attachments, attachment => Assert.Contains(GameTables.FindAttachment(attachment)!.Point, points));
        Assert.Single(dresser.weaponSkinData.inGameRenderer);
        Assert.Single(dresser.weaponSkinData.menuRenderer);

        var (inGame, menu) = (weapon.Transform.Find(WeaponTemplates.WeaponModelName)!, weapon.Transform.Find(WeaponTemplates.MenuModelName)!);
        // The two models are compared by their whole world matrix, so position, turn and scale
        // must all be equal, and changing from one to the other does not move the weapon.
        Assert.True(inGame.LocalToWorld.Equals(menu.LocalToWorld));
        Assert.Same(menu, dresser.menuObject!.Parent);

        var muzzle = weapon.Transform.Find(WeaponTemplates.MuzzleName)!;
        Assert.True(muzzle.Forward.Approximately(Vector3.Right), "the muzzle looks along the barrel, where the root aims");
        // A muzzle attachment hangs from its own parent, which has to sit at the muzzle point or
        // the part would float away from the barrel's end.
        Assert.True(dresser.allAttachmentPoints.Single(point => point.attachmentPoint == AttachmentPoint.Muzzle).parent!.Position.Approximately(muzzle.Position));

        var sound = weapon.GetInChildren<GunSoundSource>()!;
        Assert.All(sound.setting!.environments, mask => Assert.NotEqual(0UL, mask));
        // A one-shot sound must start with shot at 1 and a looping one at 0.
        Assert.Equal(sound.setting.isOneShot ? 1 : 0, sound.shot);
    }

    [Fact]
    public void Every_skin_has_its_material_and_every_weapon_skin_and_attachment_its_icon()
    {
        using var world = new TestWorld();
        GameContent.Install();

        Assert.All(GameTables.Skins, skin => Assert.NotNull(Resources.Load<Material>(skin.MaterialName)));
        Assert.All(GameTables.Skins, skin => Assert.NotNull(Resources.Load<Sprite>(skin.IconName)));
        Assert.All(GameTables.Weapons, weapon => Assert.NotNull(Resources.Load<Sprite>(weapon.IconName)));
        Assert.All(GameTables.Attachments, attachment => Assert.NotNull(Resources.Load<Sprite>(attachment.IconName)));
        Assert.NotNull(Resources.Load<Sprite>(WeaponRow.GrenadeIconName));
        // Two skins sharing one material would bring the count below ten. The number is fixed, so
        // a skin with a new material needs it raised.
        Assert.Equal(10, GameTables.Skins.Select(skin => Resources.Load<Material>(skin.MaterialName)).Distinct().Count());
    }

    [Fact]
    public void An_attachment_model_starts_at_its_mount()
    {
        foreach (var attachment in GameTables.Attachments)
        {
            var bounds = AttachmentModels.Of(attachment.ItemId).Mesh.Bounds;
            // The origin is where the part meets its mount. It has to lie inside the mesh's
            // bounds, with 0.012 of slack for a model that starts just off it.
            Assert.True(bounds.Grown(0.012f).Contains(Vector3.Zero), attachment.ItemId);
        }
    }
}
