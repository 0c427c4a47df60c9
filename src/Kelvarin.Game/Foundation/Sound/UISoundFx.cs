/*
 * Turns three lists of content entries into lookup tables, one for each family of interface sound.
 * SingletonAwake moves the lists into the tables, and from then on the getters read only the
 * tables, so an entry added to a list later is not found. SoundManager asks the getters for a clip
 * and plays it on the interface source.
 */
namespace Kelvarin.Game.Foundation;

/// <summary>
/// The clip for each kind of interface sound. A kind without one gets its list's default, which every list must have.
/// </summary>
public sealed class UISoundFx : Singleton<UISoundFx>
{
    /// <summary>Read into the tables when the manager wakes, and emptied.</summary>
    public required List<ButtonSound> allButtonSound;
    public required List<TabButtonSound> allTabButtonSound;
    public required List<ActivitySound> allActivitySound;

    private readonly Dictionary<ButtonSoundType, AudioClip> _allButtonSound = [];
    private readonly Dictionary<TabButtonSoundType, AudioClip> _allTabButtonSound = [];
    private readonly Dictionary<ActivitySoundType, AudioClip> _allActivitySound = [];

    public enum ButtonSoundType
    {
        /// <summary>
        /// Must keep the value 0, because ClipOf falls back to default(TKind); the same holds for
        /// the other two enums.
        /// </summary>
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
        /// <summary>
        /// An ordinary kind, not a fallback: a missing CharacterBought gets the clip of Default,
        /// not this one.
        /// </summary>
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

    public AudioClip GetButonSound(ButtonSoundType type) => ClipOf(_allButtonSound, type);

    public AudioClip GetTabSound(TabButtonSoundType type) => ClipOf(_allTabButtonSound, type);

    public AudioClip GetActivitySound(ActivitySoundType type) => ClipOf(_allActivitySound, type);

    protected override void SingletonAwake()
    {
        Fill(_allButtonSound, allButtonSound);
        Fill(_allTabButtonSound, allTabButtonSound);
        Fill(_allActivitySound, allActivitySound);
    }

    private static void Fill<TKind, TEntry>(Dictionary<TKind, AudioClip> table, List<TEntry> entries)
        where TKind : struct, Enum
        where TEntry : Entry<TKind>
    {
        // A kind listed twice keeps its first clip.
        foreach (var entry in entries)
            table.TryAdd(entry.soundType, entry.audioClip);
        // Empties the very list that content supplied, so the table is the only holder of the
        // entries afterwards.
        entries.Clear();
    }

    /// <summary>
    /// A kind that is missing or has a null clip gives null and moves on to the default. With only
    /// Default and Loud listed, Slow gets Default's clip; with no Default entry the indexer throws.
    /// </summary>
    private static AudioClip ClipOf<TKind>(Dictionary<TKind, AudioClip> table, TKind kind) where TKind : struct, Enum =>
        table.GetValueOrDefault(kind) ?? table[default];

    /// <summary>One kind's clip, as content lists it.</summary>
    public abstract record Entry<TKind>(TKind soundType, AudioClip audioClip) where TKind : struct, Enum;

    public sealed record ButtonSound(ButtonSoundType soundType, AudioClip audioClip)
        : Entry<ButtonSoundType>(soundType, audioClip);

    public sealed record TabButtonSound(TabButtonSoundType soundType, AudioClip audioClip)
        : Entry<TabButtonSoundType>(soundType, audioClip);

    public sealed record ActivitySound(ActivitySoundType soundType, AudioClip audioClip)
        : Entry<ActivitySoundType>(soundType, audioClip);
}
