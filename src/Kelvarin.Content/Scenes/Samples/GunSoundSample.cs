/*
 * Sets up a test bench for layered gun sounds: one sound source on a movable gun, and a panel to
 * choose what it plays. Build creates the controls and passes them to a UIDemo, which ties them to
 * the source. Settings supplies three weapons' sound settings at most, GunButton the template for
 * their buttons, and AddPad the round pad with its two sliders. The gun is a child of the camera,
 * which carries the listener, so its local position is its offset from the ear.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Sounds;
using Kelvarin.Game.Tools;
using Kelvarin.Game.Weapons.Ricora;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Content.Scenes;

/// <summary>The layered gun-sound player on its own: pick a gun, a shot count, the surroundings and the distance, and hold Space.</summary>
public static class GunSoundSample
{
    private const float PadSize = 240f, Listening = 500f;

    public static void Build()
    {
        var stage = new SampleStage("Gun sounds", "Plays each gun's layered shot. Drag on the round pad to move the gun up to a kilometre away.",
            new View(new Vector3(0f, 1.7f, -6f), new Vector3(0f, 1.7f, 0f)));
        var listener = stage.Camera.Transform;
        var gun = new SceneObject("Gun", listener);
        // The source reaches to 1000, twice the listening distance given to the demo.
        var source = gun.Add(new GunSoundSource { maxDistance = Listening * 2f });

        var panel = stage.Canvas.Panel("Guns").At(Anchor.TopRight, -32f, -32f, 400f, 0f);
        var column = panel.Stack(Axis.Vertical, 12f, 24f, fits: true);
        column.Title("Gun", Theme.HeadingSize).Tall(36f);
        // One group is shared by the button template and the demo, so that the guns exclude each
        // other. The surroundings have a group of their own; with a common one, picking a gun
        // would clear the surroundings.
        var guns = new ToggleGroup();
        // Left empty here and handed to the demo as the buttons' parent, along with their
        // template.
        var buttons = column.Column("Gun buttons", 8f, fits: true);

        column.Title("Surroundings", Theme.HeadingSize).Tall(36f);
        var surroundings = new ToggleGroup();
        Toggle[] environments = [column.Toggle("Outdoor", isOn: true, surroundings).Tall(44f), column.Toggle("Indoor", group: surroundings).Tall(44f)];

        var shots = column.Row("Shot count", 12f).Tall(44f);
        shots.Text("Shots", color: Theme.Muted).Wide(90f);
        var count = shots.Slider("Shot slider", 0f, 10f, 0f).Flexible();
        count.IsWholeNumbers = true;
        // Starts as ∞ to match the slider's starting value of 0.
        var countText = shots.Text("∞", align: TextAlign.Right).Bold().Wide(40f);

        var demo = stage.Canvas.Add(new UIDemo
        {
            gunSoundSource = source,
            gunButtonPrefab = GunButton(guns),
            maxListenDistance = Listening,
            gunTransfrom = gun.Transform,
            coordinateDrag = AddPad(stage.Canvas),
            gunSettings = [.. Settings()],
            shotCountObject = shots.SceneObject,
            shotCountText = countText,
            shotCountSlider = count,
            toggleGroup = guns,
            environmentToggles = environments,
            gunButtonParent = buttons.Transform,
        });

        stage.Explain("Space", "Hold to fire").Explain("Mouse", "Pick the gun, and where it is")
            .Show(() => $"{source.setting?.SceneObject.Name}, {source.environmentType}, {gun.Transform.LocalPosition.Length():0} m away"
                + (demo.playing ? ", firing" : ""));
    }

    /// <summary>One looping gun and the others of a different kind, so both loop and one-shot settings are there.</summary>
    private static IEnumerable<GunSoundSetting> Settings()
    {
        var holder = new SceneObject("Gun sound settings");
        // First throws if the catalog has no automatic weapon. Take(2) accepts fewer, so the list
        // holds one to three weapons, the automatic one in front.
        var automatic = GameTables.Weapons.First(row => row.FireType == WeaponFireType.Automatic);
        var single = GameTables.Weapons.Where(row => row.FireType != WeaponFireType.Automatic).Take(2);
        foreach (var weapon in single.Prepend(automatic))
        {
            var weaponRoot = holder.AddChild(weapon.ItemId);
            WeaponSounds.AddTo(weaponRoot, weapon, Vector3.Zero);
            var setting = weaponRoot.GetInChildren<GunSoundSetting>()!;
            // The object takes the weapon's id as its name, and the status line reads that name.
            setting.SceneObject.Name = weapon.ItemId;

            // Only the demo's own player sounds.
            setting.SceneObject.Require<GunSoundSource>().Enabled = false;
            yield return setting;
        }
    }

    /// <summary>
    /// The template captures the group, so buttons made from it join the same one.
    /// </summary>
    private static Template GunButton(ToggleGroup group) => new("Gun button", root =>
    {
        var toggle = root.AddWidget().Tall(44f).Toggle("Gun", group: group);
        root.Add(new UIGunButton { toggle = toggle, text = toggle.SceneObject.GetInChildren<Label>()! });
    });

    private static UICoordinateDrag AddPad(Canvas canvas)
    {
        var holder = canvas.Node("Distance").At(Anchor.BottomLeft, 32f, 32f, 400f, PadSize + 120f);
        // A corner radius of half the side turns the square into a circle.
        var pad = holder.Box("Pad", Theme.Panel, PadSize / 2f).At(Anchor.Top, 0f, 0f, PadSize, PadSize);
        pad.BlocksHits = true;
        pad.Outline(Theme.Muted.WithAlpha(0.5f));
        pad.Box("Across", Theme.Line).At(Anchor.Center, 0f, 0f, PadSize, 1f);
        pad.Box("Down", Theme.Line).At(Anchor.Center, 0f, 0f, 1f, PadSize);
        pad.Icon(Icons.Disc, Theme.Muted, "Listener").At(Anchor.Center, 0f, 0f, 10f, 10f);
        var marker = pad.Icon(Icons.Disc, Theme.Accent, "Gun").At(Anchor.Center, 0f, 0f, 22f, 22f);

        // Inside this method the name Axis means this function and hides the layout type used in
        // Build. The range of -0.5 to 0.5 has its zero at the pad's centre. The sliders take the
        // 120 left below the pad: at offsets 4 and 52 and 40 high, they end at 92 with 8 between
        // them.
        Slider Axis(string name, float y) => holder.Slider(name, -0.5f, 0.5f, 0f).At(Anchor.Bottom, 0f, y, PadSize + 80f, 40f);
        var (x, yAxis) = (Axis("Across slider", 52f), Axis("Ahead slider", 4f));
        var drag = pad.SceneObject.Add(new UICoordinateDrag { point = marker.Widget, sliderX = x, sliderY = yAxis });
        // Completes a two-way link: the drag holds both sliders, and a moved slider writes its
        // value back as the rate. The handlers capture drag, so they can only be added once it
        // exists.
        x.Changed.Add(value => drag.xRate = value);
        yAxis.Changed.Add(value => drag.yRate = value);
        return drag;
    }
}
