namespace Kelvarin.Game.Foundation;

/// <summary>The clip for each kind of interface sound. A kind without one gets its table's default.</summary>
public sealed class UISoundFx : Singleton<UISoundFx>
{
    public required Dictionary<ButtonSoundType, AudioClip> allButtonSound;
    public required Dictionary<TabButtonSoundType, AudioClip> allTabButtonSound;
    public required Dictionary<ActivitySoundType, AudioClip> allActivitySound;

    public enum ButtonSoundType
    {
        Default,
        Tab,
        Loud,
        Slow,
    }

    public enum TabButtonSoundType
    {
        Default,
        Character,
        Weapon,
        Leave,
        Fail,
    }

    public enum ActivitySoundType
    {
        Default,
        Select,
        SelectCharacter,
        SelectWeapon,
        DefaultBought,
        CharacterBought,
        WeaponBought,
        Achieve,
        TryBuy,
        BuyFail,
        LootDrop,
        LootOpen,
        CardFlip,
    }

    public AudioClip GetButonSound(ButtonSoundType type) => ClipOf(allButtonSound, type);

    public AudioClip GetTabSound(TabButtonSoundType type) => ClipOf(allTabButtonSound, type);

    public AudioClip GetActivitySound(ActivitySoundType type) => ClipOf(allActivitySound, type);

    private static AudioClip ClipOf<TKind>(Dictionary<TKind, AudioClip> table, TKind kind) where TKind : struct, Enum =>
        table.GetValueOrDefault(kind) ?? table[default];
}
