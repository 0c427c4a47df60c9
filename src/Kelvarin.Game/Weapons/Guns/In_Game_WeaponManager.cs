namespace Kelvarin.Game.Weapons;

/// <summary>The scene's table of reload, holster and draw timings, by fire type.</summary>
public sealed class In_Game_WeaponManager : Singleton<In_Game_WeaponManager>
{
    public List<WeaponReloadType> weaponReloadTypes = [];
    public Dictionary<WeaponFireType, WeaponReloadType> allReloadType = [];

    /// <summary>An authoring error when the table lacks the fire type: a weapon that uses it cannot be set up.</summary>
    public WeaponReloadType GetWeaponReloadType(WeaponFireType type) => allReloadType[type];

    public float getReloadTime(WeaponFireType type) => GetWeaponReloadType(type).reloadLength;

    protected override void SingletonAwake()
    {
        allReloadType = [];
        foreach (var entry in weaponReloadTypes)
            allReloadType.Add(entry.reloadType, entry);
    }

    /// <summary>Seconds, from the start of the reload, holster or draw.</summary>
    public sealed class WeaponReloadType
    {
        public WeaponFireType reloadType;
        public float reloadLength = 1.5f;
        public float reloadIKLength = 1.6f;
        public float holsterLength = 0.25f;
        public float holsterTime = 0.4f;
        public float unHolsterLength = 0.25f;
        public float unHolsterTime = 0.4f;
        public float equiptIK = 0.5f;
        public float aimEquiptIK = 0.25f;
        public float magOutPlayTime = 1f;
        public float magInPlayTime = 0.2f;
        public float boltBackTime = 1.5f;
        public float boltReleaseTime = 1.7f;
        public AudioClip? equipAudioClip;
    }
}
