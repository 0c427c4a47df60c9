namespace Kelvarin.Game.OlderSet;

/// <summary>The row of part kinds of the weapon on show. A kind's button opens the option panel on that kind.</summary>
public sealed class WeaponPartListComponent : Component, IListComponent
{
    public Template? buttonPrefab;
    public Transform? parent;
    public required WeaponPartOptionComponent partOption;

    /// <summary>Not read.</summary>
    public int currentIndex = -1;

    /// <summary>Shown while a weapon is.</summary>
    public List<Image> bgImages = [];
    public WeaponSelectionPage? parentPage;

    /// <summary>The kind buttons; each one's key is its kind's number.</summary>
    public List<IconButton> allButtons = [];

    /// <summary>The options of each kind for <see cref="currentWeapon"/>.</summary>
    public Dictionary<WeaponPartType, WeaponPartComponent> weaponPartDictionary = [];

    /// <summary>The weapon on show.</summary>
    public Weapon? currentWeapon { get; private set; }

    public void InitializeList(WeaponSelectionPage? page)
    {
        (parentPage, allButtons, weaponPartDictionary) = (page, [], []);
        partOption.Initialize(this, page);
    }

    public void InitializeList(Weapon weapon)
    {
        partOption.Close();
        DestroyButtons();
        bgImages.ForEach(image => image.SceneObject.SetActive(true));
        weaponPartDictionary.Clear();
        allButtons.Clear();
        currentWeapon = weapon;
    }

    public void ClearList()
    {
        DestroyButtons();
        partOption.Close();
        weaponPartDictionary.Clear();
        allButtons.Clear();
        bgImages.ForEach(image => image.SceneObject.SetActive(false));
    }

    public void Click(int value)
    {
        foreach (var button in allButtons)
            button.Active(button.key == value);

        // A key that names no kind of the weapon on show opens nothing.
        if (weaponPartDictionary.TryGetValue((WeaponPartType)value, out var options))
            partOption.Show(options);
    }

    public void Click(string value) { }

    public void UnSelect() => allButtons.ForEach(button => button.Active(false));

    public void AddWeaponPart(WeaponPartType partType, string key) { }

    private void DestroyButtons()
    {
        foreach (var button in allButtons)
            button.Alive?.SceneObject.DestroyNow();
    }
}
