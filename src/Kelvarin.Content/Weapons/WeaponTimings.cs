namespace Kelvarin.Content.Weapons;

/// <summary>The scene's table of reload, holster and draw timings: one record per fire type.</summary>
public static class WeaponTimings
{
    public static In_Game_WeaponManager AddTo(SceneObject root) => root.Add(new In_Game_WeaponManager
    {
        weaponReloadTypes = [.. Enum.GetValues<WeaponFireType>().Select(Record)],
    });

    // The magazine comes out before the new one goes in, and the bolt is worked last.
    private static In_Game_WeaponManager.WeaponReloadType Record(WeaponFireType type) => new()
    {
        reloadType = type,
        reloadLength = 1.5f,
        reloadIKLength = 1.6f,
        magOutPlayTime = 0.25f,
        magInPlayTime = 0.8f,
        boltBackTime = 1.1f,
        boltReleaseTime = 1.3f,
    };
}
