/*
 * Builds small weapon hierarchies in a TestWorld and checks what WeaponObjectComponent does to
 * them. One test follows which attachment objects stay active, the other which collected parts
 * take a skin. Both finish the hierarchy before adding the component, and step the world once
 * before the calls that are judged.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class WeaponObjectComponentTests
{
    [Fact]
    public void Showing_an_attachment_swaps_its_objects_and_hiding_all_leaves_the_muzzle_pieces()
    {
        using var world = new TestWorld();
        var root = new SceneObject("Weapon");
        var holder = root.AddChild("Attachments");
        var parts = new[] { "Grip", "Scope", "Mag", "Compensator", "Stock", "Silencer", "Sight" }.ToDictionary(name => name, name => holder.AddChild(name + " model"));
        var ironSight = root.AddChild("Iron sight");
        var weapon = root.Add(new WeaponObjectComponent { attachmentGO = holder });
        weapon.basicLoad();
        weapon.scope.DisableGO.Add(ironSight);
        world.Step();

        weapon.showAttachment(AttachmentType.Scope, true);
        Assert.True(parts["Scope"].IsActiveSelf);
        Assert.False(ironSight.IsActiveSelf);

        // Every part is switched on first, so a part that is inactive afterwards was switched off
        // by disableAttachment itself.
        foreach (var part in parts.Values)
            part.SetActive(true);
        weapon.disableAttachment();

        Assert.Equal(["Compensator", "Silencer"], parts.Where(part => part.Value.IsActiveSelf).Select(part => part.Key).Order());
        Assert.True(ironSight.IsActiveSelf);
    }

    [Fact]
    public void The_skin_goes_on_every_collected_part_with_a_renderer()
    {
        using var world = new TestWorld();
        var root = new SceneObject("Weapon");
        var weaponNode = root.AddChild("Weapon Skin").AddChild("Weapon");
        var body = weaponNode.AddChild("Body");
        var parts = new[] { body.AddChild("Receiver"), body.AddChild("Barrel"), body.AddChild("Empty") };
        // Scope lies beside Body, not under it, and so must be missing from the collected list.
        weaponNode.AddChild("Attachments").AddChild("Scope");
        foreach (var part in parts.Take(2))
            part.AddModel(new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToModel());
        var weapon = root.Add(new WeaponObjectComponent());
        world.Step();

        weapon.GetDefaultGoList();
        var camo = new Material("Camo");
        weapon.SetWeaponSkin(camo, originalMaterial: false);

        Assert.Equal(parts, weapon.weaponObjectGoList);
        Assert.All(parts.Take(2), part => Assert.Same(camo, part.Get<MeshRenderer>()!.Material));
        // The mesh list counts three although Empty has no renderer, so both lists keep the same
        // length.
        Assert.Equal(3, weapon.weaponObjectMeshList!.Count);
    }
}
