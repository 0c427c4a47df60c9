/*
 * Checks how weapon ids lead to images, models and materials. Views sets up a manager with two
 * primary entries whose ids differ only in case and one secondary entry that names no resources.
 * Direct lookups return at once, preferring what the entry holds and then loading the resource it
 * names, while the callback versions answer in a later frame. Results are compared by reference,
 * so a lookup must return the very object supplied.
 */
namespace Kelvarin.Game.Tests.OlderSet;

public sealed class WeaponViewManagerTests
{
    private readonly Sprite rifleImage = new(new Texture("Rifle image", 1, 1));
    private readonly Sprite pistolImage = new(new Texture("Pistol image", 1, 1));

    [Fact]
    public void Ids_are_found_in_any_case_and_a_second_spelling_of_one_is_skipped_with_a_log_line()
    {
        using var world = new TestWorld();
        var views = Views();

        Assert.Single(world.Entries, entry => entry.Message == "Same Key: RIFLE at index 1");
        Assert.Same(rifleImage, views.GetWeaponImage("RiFlE"));
        Assert.Same(pistolImage, views.GetWeaponImage("PISTOL"));
        // An unknown id still gets an image, the rifle's, whereas its model and material are null.
        Assert.Same(rifleImage, views.GetWeaponImage("Launcher"));
        Assert.Null(views.GetWeapon("Launcher"));
        Assert.Null(views.GetWeaponMaterial("Launcher"));
    }

    [Fact]
    public void A_model_or_material_comes_from_the_entry_and_else_from_the_resource_it_names()
    {
        using var world = new TestWorld();
        var (held, named) = (new Template("Held rifle", _ => { }), new Template("Rifle model", _ => { }));
        Resources.Register(named);
        var paint = new Material("Rifle paint");
        Resources.Register("Rifle paint", () => paint);
        var views = Views();
        // Set after the manager was built and still found, so the lookup refers to the entry
        // itself.
        views.primaryWeaponView[0].gameObject = held;

        Assert.Same(held, views.GetWeapon("rifle"));
        // Drops the model held by the entry, so the next lookup has to go through the resource
        // name.
        views.clearObj();
        Assert.Same(named, views.GetWeapon("RIFLE"));
        Assert.Same(paint, views.GetWeaponMaterial("rifle"));
        Assert.Null(views.GetWeaponMaterial("pistol"));
    }

    [Fact]
    public void A_deferred_load_calls_back_in_a_later_frame_with_the_index_and_an_unknown_id_never_does()
    {
        using var world = new TestWorld();
        var named = new Template("Rifle model", _ => { });
        Resources.Register(named);
        var paint = new Material("Rifle paint");
        // The deferred load looks under "Materials/", unlike the direct lookup, which uses the
        // bare name.
        Resources.Register("Materials/Rifle paint", () => paint);
        var views = Views();
        List<(Template? Model, int Index)> models = [];
        List<Material?> materials = [];

        views.GetWeapon("Rifle", 1, (model, index) => models.Add((model, index)));
        views.GetWeapon("pistol", 2, (model, index) => models.Add((model, index)));
        views.GetWeapon("Launcher", 3, (model, index) => models.Add((model, index)));
        views.GetWeaponMaterial("rifle", materials.Add);
        Assert.Empty(models);
        world.Step(3);

        // The pistol names no model, so it is called back with null and its index; the unknown
        // Launcher is not called back at all.
        Assert.Equal([(named, 1), (null, 2)], models);
        Assert.Equal([paint], materials);
    }

    private WeaponViewManager Views() => new SceneObject("Views").Add(new WeaponViewManager
    {
        primaryWeaponView =
        [
            new() { weaponID = "Rifle", image = rifleImage, gameObjectName = "Rifle model", defaultMaterialName = "Rifle paint" },
            new() { weaponID = "RIFLE", gameObjectName = "Other model" },
        ],
        secondaryWeaponView = [new() { weaponID = "pistol", image = pistolImage, gameObjectName = WeaponViewer_Menu.NoResource, defaultMaterialName = "NA" }],
    });
}
