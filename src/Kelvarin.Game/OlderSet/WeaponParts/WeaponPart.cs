/*
 * Keeps the part options of a weapon, one WeaponPartComponent per kind, with ownership on each
 * WeaponPart and the choice on the component. The choice is stored as a name, so lookups compare
 * exact names and the first match wins. Options must be in the list before LoadPartData runs,
 * because saved data only updates options that exist. "None" belongs at position 0, where index
 * fallbacks land.
 */
namespace Kelvarin.Game.OlderSet;

/// <summary>One option of one kind of part for one weapon, and whether the player owns it.</summary>
public sealed class WeaponPart : PartView
{
    public bool Unlocked;

    /// <summary>The option that every list starts with: owned, and "None" in every name.</summary>
    public static WeaponPart NoPart(WeaponPartType kind) => new()
    {
        partType = kind,
        Unlocked = true,
        camoName = WeaponPartList.None,
        muzzleName = WeaponPartList.None,
        sightName = WeaponPartList.None,
        gripName = WeaponPartList.None,
    };

    /// <returns>The first position of <see cref="PartView.Name"/> in <paramref name="names"/>, else 0.</returns>
    public int GetNameIndex(IReadOnlyList<string> names) => Math.Max(0, names.ToList().IndexOf(Name));

    /// <returns>The position of <see cref="PartView.Name"/> in its kind's table, else 0.</returns>
    public int GetNameIndex() => WeaponPartList.Of(partType) is { } names ? GetNameIndex(names) : 0;

    /// <summary>
    /// LoadSaveData accepts only 1 as owned, so any other number loads as locked.
    /// </summary>
    public WeaponPartSaveData ToSaveData() => new() { partName = Name, unlocked = Unlocked ? 1 : 0 };

    public void LoadSaveData(WeaponPartSaveData data) => Unlocked = data.unlocked == 1;

    public void ClearData() => Unlocked = false;

    public PartOption ToPartOption() => ToPartOption(selected: false);

    /// <summary>
    /// Cost stays 0 here; the option panel reads the price from the part's view instead.
    /// </summary>
    public PartOption ToPartOption(bool selected) => new() { Name = Name, partType = partType, Unlocked = Unlocked, Selected = selected };
}

/// <summary>The options of one kind of part for one weapon, and which of them is chosen.</summary>
public sealed class WeaponPartComponent
{
    public WeaponPartType partType;
    public string selectedPartName = WeaponPartList.None;
    public List<WeaponPart> weaponParts = [];

    /// <summary>What <see cref="AddCustomCamo"/> looks for in the camouflage names.</summary>
    public string camoStart = "";

    /// <summary>Only the component knows which option is chosen, so it marks that one.</summary>
    public List<PartOption> ToPartOption() => [.. weaponParts.Select(part => part.ToPartOption(isSelected(part.Name)))];

    public WeaponPart? GetWeaponPart(string id) => weaponParts.Find(part => part.Name == id);

    public string getPartName(int index) => weaponParts[index].Name;

    /// <summary>
    /// True also for a part that was already owned; an unknown name changes nothing and gives
    /// false.
    /// </summary>
    public bool Unlock(string ID)
    {
        if (GetWeaponPart(ID) is not { } part)
            return false;

        part.Unlocked = true;
        return true;
    }

    public bool isUnlocked(string ID)
    {
        if (GetWeaponPart(ID) is { } part)
            return part.Unlocked;

        Log.Warning("No weapon part " + ID);
        return false;
    }

    public bool isSelected(string ID) => ID == selectedPartName;

    /// <summary>
    /// Ownership is not checked here, so the caller must do it, as the bench's Equip does. An
    /// unknown name does not keep the old choice but resets it to "None".
    /// </summary>
    public bool SelectPart(string ID)
    {
        var known = GetWeaponPart(ID) is not null;
        selectedPartName = known ? ID : WeaponPartList.None;
        return known;
    }

    public PartOption GetSelectedPart()
    {
        if (GetWeaponPart(selectedPartName) is { } selected)
            return selected.ToPartOption();

        Log.Error("No weapon part " + selectedPartName);
        if (GetWeaponPart(WeaponPartList.None) is { } none)
            return none.ToPartOption();

        // Reached only when the list lacks a "None" option too, for example while it is still
        // empty.
        selectedPartName = WeaponPartList.None;
        return new PartOption { Name = WeaponPartList.None, partType = partType };
    }

    /// <summary>
    /// FindIndex gives -1 for a name without an option, which Math.Max turns into 0.
    /// </summary>
    public int getSelectedPartIndex() => Math.Max(0, weaponParts.FindIndex(part => part.Name == selectedPartName));

    public WeaponPartComponentSaveData ToSaveData() =>
        new() { pT = partType, selectedPartName = selectedPartName, wP = [.. weaponParts.Select(part => part.ToSaveData())] };

    public void LoadPartData(WeaponPartComponentSaveData weaponPartComponentSaveData)
    {
        foreach (var saved in weaponPartComponentSaveData.wP)
        {
            // Saved names without an option are skipped, and options without a saved record keep
            // their present ownership.
            foreach (var part in weaponParts.Where(part => part.Name == saved.partName))
                part.LoadSaveData(saved);
        }

        // Taken without a lookup, so it may name no option; GetSelectedPart handles that case.
        selectedPartName = weaponPartComponentSaveData.selectedPartName;
    }

    public void ClearData()
    {
        selectedPartName = WeaponPartList.None;
        weaponParts.ForEach(part => part.ClearData());
        // The line above locks "None" as well, so it has to be given back afterwards.
        GetWeaponPart(WeaponPartList.None)?.Unlocked = true;
    }

    public bool showAddNew() => WeaponPartList.Of(partType) is { } names && weaponParts.Count < names.Count;

    public bool showAddNone() => weaponParts is [] || weaponParts[0].Name != WeaponPartList.None;

    public bool showAddCamo() => partType == WeaponPartType.Camo;

    public void AddNone()
    {
        if (weaponParts is [])
        {
            weaponParts.Add(WeaponPart.NoPart(partType));
        }
        else if (weaponParts[0].Name != WeaponPartList.None)
        {
            // Positions shift by one, and the choice goes back to "None" with the insertion.
            weaponParts.Insert(0, WeaponPart.NoPart(partType));
            selectedPartName = WeaponPartList.None;
        }
    }

    public void AddNew()
    {
        if (WeaponPartList.Of(partType) is not { } names || weaponParts.Count >= names.Count)
            return;

        // The list's length picks the next table name, so the options must follow the table's
        // order. For muzzles, an empty list gets "None", and a list of two gets names[2],
        // "Supressor", still locked.
        if (weaponParts is [])
            AddNone();
        else
            weaponParts.Add(PartView.Named<WeaponPart>(partType, names[weaponParts.Count]));
    }

    public void AddCustomCamo()
    {
        if (camoStart == "")
            return;

        // The match is case-sensitive and the table's names begin with capitals, so "gold" becomes
        // "Gold" and finds "ACR-Gold" and "AK47 Gold". It may match anywhere in a name, and the
        // changed text stays in the field.
        camoStart = char.ToUpperInvariant(camoStart[0]) + camoStart[1..];
        if (weaponParts is [])
            AddNone();

        foreach (var name in WeaponPartList.CamoList.Where(name => name.Contains(camoStart, StringComparison.Ordinal)).ToList())
        {
            // Keeps a repeated call from adding the same camouflage twice.
            if (GetWeaponPart(name) is null)
                weaponParts.Add(PartView.Named<WeaponPart>(partType, name));
        }
    }
}
