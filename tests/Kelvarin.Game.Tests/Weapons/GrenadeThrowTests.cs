/*
 * Checks the throw of a grenade from PlayerInventory: the request, the delayed release, the wait
 * between throws and the HUD marker. The constructor registers the grenade under a resource name,
 * fills the inventory and runs the world for longer than the one-second wait, so each test starts
 * past it. ThrowGrenade blocks firing at once, but the grenade appears only some frames later, and
 * ClearThrow can cancel it until then.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class GrenadeThrowTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly PlayerInventory inventory;

    public GrenadeThrowTests()
    {
        Resources.Register(new Template("Grenade", root =>
        {
            root.Add<NetworkView>();
            root.Add(new RigidBody { UsesGravity = false });
            root.Add(new Grenade
            {
                explosion_SFX = new Template("Blast", _ => { }),
                model = root.AddChild("Model"),
                markerIcon = new Sprite(new Texture("Icon", 1, 1)),
            });
        }));
        new SceneObject("Pool").Add<PoolManager>();
        inventory = new SceneObject("Body").Add<PlayerInventory>();
        inventory.grenadeInventory.Initialize();
        world.Run(1.1f);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_climb_before_the_release_keeps_the_grenade_and_gives_fire_back()
    {
        inventory.ThrowGrenade();
        Assert.False(inventory.canFireWeapon);

        inventory.ClearThrow(true);
        world.Run(1f);

        // Two is the full load, so the cancelled throw cost nothing.
        Assert.Equal(2, inventory.grenadeInventory.amount);
        Assert.Empty(Scene.FindAll<Grenade>());
        Assert.True(inventory.canFireWeapon, "A vault that draws no weapon must not leave the body unable to fire.");
    }

    [Fact]
    public void Throws_wait_a_second_for_each_other_and_stop_at_two_a_life()
    {
        List<(int Left, bool Flying)> after = [];
        foreach (var wait in (ReadOnlySpan<float>)[0.5f, 0.6f, 0.5f, 0.6f, 0.5f])
        {
            inventory.ThrowGrenade();
            world.Run(wait);
            // The samples fall at 0.5, 1.1, 1.6, 2.2 and 2.7 s. A grenade is in the air half a
            // second after its request and gone 1.1 s after it, so the flag is true only after an
            // accepted one.
            after.Add((inventory.grenadeInventory.amount, Scene.FindAll<Grenade>().Count > 0));
        }

        // Requests at 0, 0.5, 1.1, 1.6 and 2.2 s: the second and fourth come too soon, the last finds none left.
        Assert.Equal([(1, true), (1, false), (0, true), (0, false), (0, false)], after);
    }

    [Fact]
    public void The_throwers_grenade_is_marked_on_the_hud_until_it_is_gone()
    {
        inventory.ThrowGrenade();
        world.Run(0.5f);
        var grenade = Assert.Single(Scene.FindAll<Grenade>());
        Assert.NotNull(grenade.Get<HudMarker>());

        world.Run(1.5f);
        // The marker sits on the grenade itself, so it goes when the grenade does, here within 2 s
        // of the request.
        Assert.Empty(Scene.FindAll<HudMarker>());
    }
}
