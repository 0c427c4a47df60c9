/*
 * Checks the weapon switcher, in which a front widget is dragged aside while a background widget
 * fades in behind it. Build assembles the pair and steps the world once. The tests then call the
 * drag handlers directly with made-up pointer events and read position, zoom and alpha from the
 * two widgets. The last test uses Build for another purpose: its step runs the start-up that picks
 * the weapon icons to photograph.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class SlideSelectorTests
{
    /// <summary>
    /// Only the front widget gets icons here. Both objects have their Widget and CanvasGroup before
    /// the selector widget is added.
    /// </summary>
    private static SlideSelector Build(TestWorld world)
    {
        var root = new SceneObject("Switcher");
        var front = root.AddChild("Front");
        front.Add<Widget>();
        front.Add<CanvasGroup>();
        var back = root.AddChild("Back");
        back.Add<Widget>();
        back.Add<CanvasGroup>();
        var selector = root.Add(new SlideSelector
        {
            selector = front.Add(new SlideSelectorWidget { icon = [root.AddChild("Rifle"), root.AddChild("Pistol")] }),
            background = back.Add<SlideSelectorWidget>(),
        });
        world.Step();
        return selector;
    }

    /// <summary>
    /// Half the swipe lies between 89 and 91 units. A shorter drag raises nothing, while a longer
    /// one raises false to the left and true to the right.
    /// </summary>
    [Theory]
    [InlineData(-89f, null)]
    [InlineData(-91f, false)]
    [InlineData(91f, true)]
    public void Only_a_drag_past_half_the_swipe_switches(float distance, bool? expected)
    {
        using var world = new TestWorld();
        var selector = Build(world);
        bool? raised = null;
        selector.Listen(selector.onSelectorChange, next => raised = next);

        // The drag also moves 5 units vertically, which must be ignored: the front widget slides
        // sideways only.
        selector.selector.OnDrag(new PointerEvent(Vector2.Zero, new Vector2(distance, 5f), 0, false, null));
        Assert.Equal(0f, selector.selector.Widget.AnchoredPosition.Y);
        selector.selector.OnDragEnd(default);

        // Switched or not, the release must put the front back in place, fully visible, with the
        // background hidden.
        Assert.Equal(expected, raised);
        Assert.Equal(Vector2.Zero, selector.selector.Widget.AnchoredPosition);
        Assert.Equal(1f, selector.selector.canGroup!.Alpha);
        Assert.Equal(0f, selector.background.canGroup!.Alpha);
    }

    [Fact]
    public void A_long_drag_fades_the_front_out_and_the_back_in()
    {
        using var world = new TestWorld();
        var selector = Build(world);

        selector.selector.OnDrag(new PointerEvent(Vector2.Zero, new Vector2(216f, 0f), 0, false, null));
        Assert.Equal(Vector2.Zero, selector.selector.Widget.Zoom);
        Assert.Equal(new Vector2(1.2f), selector.background.Widget.Zoom);

        // No release comes between the two drags. 216 to the right and 126 back leave 90, about
        // where half the swipe lies, and the front's zoom and the background's alpha both read
        // 0.5.
        selector.selector.OnDrag(new PointerEvent(Vector2.Zero, new Vector2(-126f, 0f), 0, false, null));
        Assert.Equal(new Vector2(0.5f), selector.selector.Widget.Zoom);
        Assert.Equal(0.5f, selector.background.canGroup!.Alpha);
    }

    [Fact]
    public void The_icon_shown_follows_the_slot_and_the_grenade_count_turns_red_at_none()
    {
        using var world = new TestWorld();
        var selector = Build(world);
        var icons = selector.selector.icon;
        // Switched off first, so that finding it active later proves the selector turned it on.
        icons[1].SetActive(false);
        var grenades = new SceneObject("Grenades");
        grenades.Add<Widget>();
        selector.grenadeCount = grenades.Add<Label>();

        selector.SetSelectorIndex(0);
        selector.SetSelectorIndex(1);
        Assert.False(icons[0].IsActive);
        Assert.True(icons[1].IsActive);

        selector.UpdateGrenadeCount(0);
        // Without green the colour cannot be white, which tells the warning from the normal state.
        // A count of 2 must bring white back.
        Assert.Equal(("0", 0f), (selector.grenadeCount.Text, selector.grenadeCount.Color.G));
        selector.UpdateGrenadeCount(2);
        Assert.Equal(("2", Color.White), (selector.grenadeCount.Text, selector.grenadeCount.Color));
    }

    [Fact]
    public void Only_the_selected_weapons_icons_are_photographed_while_the_scene_loads()
    {
        using var world = new TestWorld();
        var icons = ((string[])["Rifle", "Shotgun", "Pistol"]).ToDictionary(name => name, name => new RenderTexture(name, 8, 8, () => new Stage()));
        // The weapon manager has to be in the scene before Build, whose step runs the start-up
        // that reads the selected weapons.
        new SceneObject("Managers").Add(new WeaponManager
        {
            primarySelectedWeaponId = "Rifle",
            secondarySelectedWeaponId = "Pistol",
            primaryWeapons = { weapons = [Weapon("Rifle"), Weapon("Shotgun")] },
            secondaryWeapons = { weapons = [Weapon("Pistol")] },
        });

        Build(world);
        // The shotgun is in the primary list but not selected, so its texture must be absent. The
        // set comparison ignores order.
        Assert.True(RenderScene.Current.TexturesToPrepare.SetEquals([icons["Rifle"], icons["Pistol"]]));

        // Uses one name for the weapon, its id and its texture, so the selected ids above lead
        // straight to the expected icons.
        WeaponScriptableObject Weapon(string name) => new() { Name = name, itemId = name, weaponIcon = new Sprite(icons[name]) };
    }
}
