/*
 * Holds the chosen weapon and character ids in fields and mirrors them in Settings. The Select
 * methods set the field, write the setting and then raise the signal, so a listener finds the new
 * id in both places. Start reads the stored ids back through LoadSelections, which raises no
 * signal.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>The older menu set's own store of the player's weapons and character, kept in the settings store.</summary>
public sealed class AlphaManager : Singleton<AlphaManager>
{
    // Spelt as the stores that already hold them; the first has its underscore, the others none.
    public const string PrimaryKey = "primaryWeaponID_V15";
    public const string SecondaryKey = "secondaryWeaponIDV15";
    public const string CharacterKey = "selectedCharacterIDV15";

    public readonly Signal<string, bool> onWeaponChange = new();
    public readonly Signal<string> onCharacterChange = new();

    public string characterId = "";
    public string primarySelectedWeaponId = "";
    public string secondarySelectedWeaponId = "";

    public void SelectWeapon(string weaponId, bool primary)
    {
        if (primary)
            primarySelectedWeaponId = weaponId;
        else
            secondarySelectedWeaponId = weaponId;

        Settings.SetString(primary ? PrimaryKey : SecondaryKey, weaponId);
        if (onWeaponChange.Count > 0)
            onWeaponChange.Raise(weaponId, primary);
    }

    public void SelectCharacter(string characterId)
    {
        // The parameter hides the field of the same name, so "this" is needed.
        this.characterId = characterId;
        Settings.SetString(CharacterKey, characterId);
        if (onCharacterChange.Count > 0)
            onCharacterChange.Raise(characterId);
    }

    /// <summary>
    /// This reaches beyond the three keys above to the whole settings store, and the ids held in
    /// the fields stay.
    /// </summary>
    public void DeleteAllKeys() => Settings.DeleteAll();

    public void createSelectionString() => Log.Info(Json.Write(new UserSelection()));

    protected override void Start() => LoadSelections();

    /// <summary>Only the secondary weapon is checked against the weapons that exist.</summary>
    public void LoadSelections()
    {
        // Without a stored key the field keeps the value it already has.
        if (Settings.Has(PrimaryKey))
            primarySelectedWeaponId = Settings.GetString(PrimaryKey);
        if (Settings.Has(SecondaryKey))
            secondarySelectedWeaponId = Settings.GetString(SecondaryKey);
        if (Settings.Has(CharacterKey))
            characterId = Settings.GetString(CharacterKey);

        // A missing weapon manager counts as an empty list, and the stored id is then kept
        // unchecked.
        var secondaries = WeaponManager.GetInstance()?.secondaryWeapons.weapons ?? [];
        // With weapons "A" and "B", a stored "C" or an empty id becomes "A". The replacement stays
        // in memory, and Settings keeps the old id until SelectWeapon writes another.
        if (secondaries.Count > 0 && (secondarySelectedWeaponId.Length == 0 || !secondaries.Exists(weapon => weapon.Name == secondarySelectedWeaponId)))
            secondarySelectedWeaponId = secondaries[0].Name;
    }

    public sealed class UserSelection
    {
        public int primaryWeaponId { get; set; }
        public int secondaryWeaponId { get; set; }
    }
}
