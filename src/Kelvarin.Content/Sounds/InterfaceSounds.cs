/*
 * Pairs each menu action with a short synthesised clip, in three tables that SoundRig copies into
 * the interface sound component. Tap, Rack and Refusal are small voices that the recipes share,
 * joined by the bells, chimes and thumps of Instruments. The gains in a recipe only balance its
 * parts, as Clip sets the peak of the finished sound. No take number is passed, so an action has
 * one fixed sound.
 */
using static Kelvarin.Content.Sounds.Instruments;
using Activity = Kelvarin.Game.Foundation.UISoundFx.ActivitySoundType;
using Press = Kelvarin.Game.Foundation.UISoundFx.ButtonSoundType;
using Tab = Kelvarin.Game.Foundation.UISoundFx.TabButtonSoundType;

namespace Kelvarin.Content.Sounds;

/// <summary>Short, soft sounds for the menus, in the key of the menu music.</summary>
public static class InterfaceSounds
{
    public static IReadOnlyList<UISoundFx.ButtonSound> Buttons { get; } =
    [
        new(Press.Default, Clip("Button", 0.12f, 0.25f, () => Tap(81f))),
        new(Press.Tab, Clip("Button tab", 0.12f, 0.2f, () => Tap(77f))),
        new(Press.Loud, Clip("Button loud", 0.4f, 0.4f,
            () => Tap(74f).Add(Thump(160f, 70f, 0.05f)).Add(Bell(81f, 0.06f), 0.6f, 0.05f))),
        new(Press.Slow, Clip("Button slow", 0.4f, 0.25f, () => Whoosh(0.2f, 600f, 2200f).Gain(0.3f).Add(Tap(74f), 1f, 0.14f))),
    ];

    /// <summary>
    /// Refusal gets the same note twice here, for a flat knock, while the failed purchase falls
    /// from 53 to 49.
    /// </summary>
    public static IReadOnlyList<UISoundFx.TabButtonSound> Tabs { get; } =
    [
        new(Tab.Default, Clip("Tab", 0.2f, 0.22f, () => Tap(79f).Add(Whoosh(0.14f, 1200f, 3000f), 0.2f))),
        new(Tab.Character, Clip("Tab character", 0.3f, 0.25f, () => Tap(72f).Add(Whoosh(0.24f, 500f, 1500f), 0.5f))),
        new(Tab.Weapon, Clip("Tab weapon", 0.25f, 0.3f, () => Rack(0.07f))),
        new(Tab.Leave, Clip("Tab leave", 0.3f, 0.22f, () => Run(Tap, 0.06f, 77f, 69f))),
        new(Tab.Fail, Clip("Tab fail", 0.3f, 0.25f, () => Refusal(50f, 50f))),
    ];

    /// <summary>
    /// Where parts follow each other, the last argument of Add is the start in seconds: in Loot
    /// open the chime enters at 0.3, before the whoosh of 0.45 seconds has ended.
    /// </summary>
    public static IReadOnlyList<UISoundFx.ActivitySound> Activities { get; } =
    [
        new(Activity.Default, Clip("Activity", 0.4f, 0.25f, () => Bell(81f, 0.06f))),
        new(Activity.Select, Clip("Select", 0.3f, 0.25f, () => Run(Tap, 0.05f, 74f, 81f))),
        new(Activity.SelectCharacter, Clip("Select character", 0.8f, 0.3f,
            () => Chime(0.07f, 0.1f, 62f, 69f).Add(Thump(140f, 60f, 0.06f)))),
        new(Activity.SelectWeapon, Clip("Select weapon", 0.35f, 0.35f, () => Rack(0.13f))),
        new(Activity.DefaultBought, Clip("Bought", 0.9f, 0.35f, () => Chime(0.07f, 0.11f, 86f, 93f))),
        new(Activity.CharacterBought, Clip("Character bought", 2.2f, 0.45f,
            () => Chime(0.09f, 0.25f, 62f, 69f, 74f, 78f, 81f).Add(Pad(1.8f, 0.15f, 50f, 57f, 66f), 0.6f))),
        new(Activity.WeaponBought, Clip("Weapon bought", 1.3f, 0.4f,
            () => Rack(0.1f).Add(Chime(0.07f, 0.14f, 74f, 78f, 81f), 0.7f, 0.16f))),
        new(Activity.Achieve, Clip("Achieve", 1.6f, 0.4f, () => Chime(0.08f, 0.2f, 74f, 78f, 81f, 86f))),
        new(Activity.TryBuy, Clip("Try buy", 0.3f, 0.25f, () => Run(Tap, 0.06f, 81f, 84f))),
        new(Activity.BuyFail, Clip("Buy fail", 0.45f, 0.3f, () => Refusal(53f, 49f))),
        new(Activity.LootDrop, Clip("Loot drop", 0.6f, 0.45f, () => Thump(130f, 45f, 0.09f).Add(Tick(900f, 0.03f), 0.4f))),
        new(Activity.LootOpen, Clip("Loot open", 1.7f, 0.4f,
            () => Whoosh(0.45f, 400f, 4000f).Gain(0.5f).Add(Chime(0.045f, 0.16f, 74f, 81f, 86f, 88f, 93f), 1f, 0.3f))),
        new(Activity.CardFlip, Clip("Card flip", 0.5f, 0.3f,
            () => Whoosh(0.12f, 1500f, 5000f).Add(Bell(86f, 0.06f), 0.7f, 0.09f))),
    ];

    /// <summary>
    /// The bell lasts 6 x 0.018 = 0.108 seconds, which just fits the 0.12 seconds of the shortest
    /// button clips. A longer ring would need longer clips.
    /// </summary>
    private static Sound Tap(float note) => Bell(note, 0.018f).Add(Tick(3200f, 0.003f), 0.35f);

    /// <summary>
    /// Two clicks gap seconds apart, the second backed by a thump. The second tick takes seed 2
    /// because the first has the default 1, and one seed would cut both from the same noise. Weapon
    /// bought uses a gap of 0.1 and starts its chime at 0.16, after the second click.
    /// </summary>
    private static Sound Rack(float gap) => Tick(1700f, 0.012f).Add(Tick(2600f, 0.015f, 2), 1f, gap).Add(Thump(260f, 140f, 0.015f), 0.7f, gap);

    /// <summary>
    /// Notes start 0.11 seconds apart while a pluck lasts 5 x 0.05 = 0.25, so neighbours overlap.
    /// </summary>
    private static Sound Refusal(params float[] notes) => Run(note => Pluck(note, 0.05f, 1200f), 0.11f, notes);
}
