/*
 * Checks how attachments are mounted, replaced and removed on a weapon, and how skins and the menu
 * view treat its two models. Weapon builds a small weapon, calls QuickInit to find the mount
 * points and InitSkin to register the models, and then steps the world once. The tests change
 * mounts through the dresser and read each point's parent and instance. The templates are static
 * and shared by the tests, which only instantiate them.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class WeaponAttachmentObjectTests
{
    private static readonly Template Dot = new("Dot", dot => dot.AddChild("Lens"));
    private static readonly Template Scope = new("Scope", _ => { });
    private static readonly Template Can = new("Can", _ => { });

    /// <summary>
    /// The entry pairs a data asset with a selected flag. ShowWeaponAttachments heeds that flag, so
    /// the default of true lets a test name only the entries it wants skipped.
    /// </summary>
    private static WeaponAttachment Entry(string name, AttachmentPoint point, Template prefab, bool selected = true) =>
        new() { attachment = new WeaponAttachmentSO { Name = name, attachmentPoint = point, prefab = prefab }, selected = selected };

    /// <summary>A weapon with two models and mount points for the sight and the muzzle, each with a stand-in under it.</summary>
    private static (WeaponAttachmentObject Dresser, MeshRenderer Menu, MeshRenderer InGame) Weapon(TestWorld world)
    {
        var root = new SceneObject("Weapon") { Layer = 10 };
        var inGame = root.AddChild("Weapon Model").AddModel(new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToModel());
        var menuModel = root.AddChild("Menu Model");
        var menu = menuModel.AddModel(new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToModel());
        var points = root.AddChild("Points");
        // SIGHT lies one level deeper than the muzzle and both differ in case from the enum names,
        // so the search has to go through the whole tree and ignore case.
        var sight = points.AddChild("Rail").AddChild("SIGHT", new Vector3(0f, 0.1f, 0f));
        // Three children, so that a loop which skips entries as it removes them would leave one
        // behind and fail the test. The muzzle gets none.
        foreach (var name in (string[])["a", "b", "c"])
            sight.AddChild(name);
        points.AddChild("muzzle", new Vector3(0f, 0f, 0.5f));
        var dresser = root.Add(new WeaponAttachmentObject { attachmentPointObject = points.Transform, menuObject = menuModel.AddChild("Menu Object").Transform });
        // The points must be known before a test can mount anything, and the two models before
        // SetWeaponSkin can tell them apart.
        dresser.QuickInit();
        dresser.InitSkin(menuModel.Transform, inGame.Transform);
        world.Step();
        return (dresser, menu, inGame);
    }

    [Fact]
    public void The_points_are_found_by_name_in_any_case_and_lose_their_stand_ins()
    {
        using var world = new TestWorld();
        var (dresser, _, _) = Weapon(world);

        // The list follows the order of the tree, so index 0 is the sight and index 1 the muzzle.
        // The other tests rely on this.
        Assert.Equal([AttachmentPoint.Sight, AttachmentPoint.Muzzle], dresser.allAttachmentPoints.Select(point => point.attachmentPoint));
        Assert.Empty(dresser.allAttachmentPoints[0].parent!.Children);
    }

    [Fact]
    public void A_mount_replaces_the_copy_at_its_point_and_takes_the_weapons_layer()
    {
        using var world = new TestWorld();
        var (dresser, _, _) = Weapon(world);
        var sight = dresser.allAttachmentPoints[0];

        dresser.AddAttachment(Entry("Dot", AttachmentPoint.Sight, Dot), false);
        // Kept to show that the old copy is destroyed and not just detached; a destroyed object
        // reads as false.
        var first = sight.instance!;
        dresser.AddAttachment(Entry("Scope", AttachmentPoint.Sight, Scope), false);

        Assert.False(first);
        Assert.Equal("Scope", Assert.Single(sight.parent!.Children).Name);
        // The copy takes layer 10 from the weapon's root, though its template sets no layer.
        Assert.Equal(10, sight.instance!.Layer);
        Assert.True(sight.instance.Transform.LocalPosition.Approximately(Vector3.Zero));
        // The point keeps the entry it was first given even though the scope is now mounted. To
        // learn what is on the weapon, read instance and not weaponAttachment.
        Assert.Equal("Dot", sight.weaponAttachment!.attachment.Name);
    }

    [Fact]
    public void A_point_that_the_model_lacks_is_reported_and_changes_nothing()
    {
        using var world = new TestWorld();
        var (dresser, _, _) = Weapon(world);

        // The model has no grip, so the call logs the attachment's name and leaves the existing
        // points as they were.
        dresser.AddAttachment(Entry("Post", AttachmentPoint.Grip, Can), false);

        Assert.Contains(world.Entries, entry => entry.Message == "Post Attachment does not exist");
        Assert.All(dresser.allAttachmentPoints, point => Assert.Null(point.instance));
    }

    [Fact]
    public void Showing_mounts_only_the_selected_entries_and_clears_the_rest()
    {
        using var world = new TestWorld();
        var (dresser, _, _) = Weapon(world);
        // Mounted beforehand, so that the unselected entry below has something to clear.
        dresser.AddAttachment(Entry("Can", AttachmentPoint.Muzzle, Can), false);

        dresser.ShowWeaponAttachments([Entry("Dot", AttachmentPoint.Sight, Dot), Entry("Can", AttachmentPoint.Muzzle, Can, selected: false)]);
        // The null-conditional access looks only at the reference, so the muzzle's instance must
        // really be cleared; a copy that was destroyed but still referenced would not be skipped.
        Assert.Equal(["Dot", null], dresser.allAttachmentPoints.Select(point => point.instance?.Name));

        dresser.ShowWeaponAttachments([]);
        Assert.All(dresser.allAttachmentPoints, point => Assert.Empty(point.parent!.Children));
        // The dictionary is keyed by mount point, so it still holds the sight and the muzzle when
        // nothing is mounted on them.
        Assert.Equal(2, dresser.currrentAttachments!.Count);
    }

    [Fact]
    public void Removing_empties_the_point_and_a_data_asset_mounts_like_an_entry()
    {
        using var world = new TestWorld();
        var (dresser, _, _) = Weapon(world);
        var can = Entry("Can", AttachmentPoint.Muzzle, Can);

        dresser.AddAttachment(can.attachment);
        // A bare data asset comes without an entry, so the point has a copy but no
        // weaponAttachment.
        Assert.Null(dresser.currrentAttachments![AttachmentPoint.Muzzle].weaponAttachment);
        // This entry was never mounted itself. Removal works by the entry's attachment point, so
        // it still finds and clears the copy.
        dresser.RemoveAttachment(can);

        Assert.Empty(dresser.allAttachmentPoints[1].parent!.Children);
    }

    [Fact]
    public void A_skin_covers_only_the_model_that_it_is_meant_for()
    {
        using var world = new TestWorld();
        var (dresser, menu, inGame) = Weapon(world);
        var gold = new Material("Gold");

        dresser.SetWeaponSkin(gold, menu: false);
        Assert.Same(gold, inGame.Material);
        Assert.NotSame(gold, menu.Material);

        var camo = new Material("Camo");
        dresser.SetWeaponSkin(camo, menu: true);
        Assert.Same(camo, menu.Material);
        // The second call must leave the in-game model in gold, so the two skins are independent
        // in both directions.
        Assert.Same(gold, inGame.Material);
    }

    [Fact]
    public void The_menu_holder_keeps_its_place_in_the_world()
    {
        using var world = new TestWorld();
        var (dresser, _, _) = Weapon(world);
        // Moves the new parent away first. If the holder kept its local position instead of its
        // world position, it would shift with this offset and fail the check.
        dresser.menuObject!.Position = new Vector3(2f, 0f, 0f);
        var before = dresser.attachmentPointObject!.Position;

        dresser.SetAsMenu();

        Assert.Same(dresser.menuObject, dresser.attachmentPointObject.Parent);
        Assert.True(dresser.attachmentPointObject.Position.Approximately(before));
    }
}
