namespace Kelvarin.Game.Weapons;

// The slots' weapon objects: built once per weapon id from the weapon's template, dressed, and held under that id.
public sealed partial class PlayerInventory
{
    public void AddItem(int pos, string itemID)
    {
        if (pos >= 0 && pos < playerInventory.Count)
            playerInventory[pos].SetItem(itemID);
    }

    public void addAndGenerateItem(int pos, string ID)
    {
        AddItem(pos, ID);
        GenerateProxyObject(pos, false);
    }

    public void SetWeapnSkin(int pos, int skinIndex) => SlotObject(pos)?.AddSkin(skinIndex);

    public void AddWeaponAttachment(int pos, int index) => SlotObject(pos)?.AddAttachment(index);

    /// <summary>Builds the slot's weapon object once per weapon id, from the weapon's template, holstered.</summary>
    public void GenerateProxyObject(int index, bool asyncLoad)
    {
        if (playerInventory.ElementAtOrDefault(index) is not { } slot || allWeaponObjects.ContainsKey(slot.ID))
            return;

        if (WeaponManager.GetInstance()?.GetWeapon_ByName(slot.ID) is not { } weapon)
            return;

        if (asyncLoad)
        {
            weapon.GetGameObject(loaded => LoadedWeapon(loaded, index), async: true);
            return;
        }

        Template? template = null;
        weapon.GetGameObject(loaded => template = loaded, async: false);
        if (template?.Instantiate() is { } built)
            Adopt(built, slot.ID);
    }

    /// <summary>
    /// A test scene's weapon for the slot: the match initialiser's lab-mode primary or secondary. The menus' weapon viewer
    /// takes over only beside the alpha menus, which no scene has.
    /// </summary>
    public void GenerateTestProxyObject(int index)
    {
        if (playerInventory.ElementAtOrDefault(index) is not { } slot || allWeaponObjects.ContainsKey(slot.ID))
            return;

        var lab = MatchInitializer.GetInstance()?.labModeData;
        if ((index == 0 ? lab?.primaryWeapon : lab?.secondaryWeapon)?.Instantiate() is { } built)
            Adopt(built, slot.ID);
    }

    /// <summary>Where a weapon template loaded in the background arrives.</summary>
    public void LoadedWeapon(Template? template, int index)
    {
        if (template is not null && SceneObject.IsActive)
            StartRoutine(ILoadedWeapon(template, index), nameof(ILoadedWeapon));
    }

    public IEnumerator<Wait> ILoadedWeapon(Template template, int index)
    {
        var built = template.Instantiate();
        yield return Wait.Seconds(0.1f);
        if (playerInventory.ElementAtOrDefault(index) is { } slot && !allWeaponObjects.ContainsKey(slot.ID))
            Adopt(built, slot.ID);
        else
            built.Destroy();
    }

    // Initialised holstered, as the slot's weapon under its id.
    private void Adopt(SceneObject built, string id)
    {
        if (built.Get<WeaponObject>() is not { } weaponObject)
            return;

        var holsters = new List<Transform>();
        if (characterModel?.backHolster is { } back)
            holsters.Add(back);
        if (characterModel?.legHolster is { } leg)
            holsters.Add(leg);
        weaponObject.InitializeWeaponObject(
            this, playerController, playerAnimator, playerBehaviour?.aimTarget, characterModel?.rightHand, holsters, id, isLocal);
        allWeaponObjects[id] = weaponObject;
    }

    private WeaponObject? SlotObject(int pos) =>
        playerInventory.ElementAtOrDefault(pos) is { } slot ? allWeaponObjects.GetValueOrDefault(slot.ID) : null;
}
