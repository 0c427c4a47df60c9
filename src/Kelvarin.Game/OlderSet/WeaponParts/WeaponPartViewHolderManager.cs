/*
 * Routes a lookup by part kind and name to one of four holders, one for each kind, and moves
 * prices and levels between those holders and the title data in both directions. HolderOf covers
 * camouflage too, while PartHolderOf covers just the kinds whose part is an object, so the object
 * and stat lookups give null for camouflage. The name lookups use the index that each holder
 * builds in its Start and find nothing before then, whereas the title-data methods walk the view
 * lists and do not need it.
 */
using System.Text;

namespace Kelvarin.Game.OlderSet;

/// <summary>Finds the views of the parts of every kind, and exports their prices for the back end's title data.</summary>
public sealed class WeaponPartViewHolderManager : Singleton<WeaponPartViewHolderManager>
{
    /// <summary>Where <see cref="CreatePartTitleData"/> writes.</summary>
    public string partTitleDataPath = "";
    public required WeaponPartViewHolder camoHolder;
    public required WeaponPartViewHolder muzzleHolder;
    public required WeaponPartViewHolder sightHolder;
    public required WeaponPartViewHolder gripHolder;

    public Sprite? GetPartViewIcon(WeaponPartType partType) => HolderOf(partType)?.partIcon;

    public object? GetPart(WeaponPartType partType, string name) => HolderOf(partType)?.GetPart(name);

    public Sprite? GetPartIcon(WeaponPartType partType, string name) => HolderOf(partType)?.GetPartIcon(name);

    public WeaponViewPart? GetPartWeaponViewPart(WeaponPartType partType, string name) => HolderOf(partType)?.GetPartWeaponViewPart(name);

    public Template? GetPartGameObject(WeaponPartType partType, string name) => PartHolderOf(partType)?.GetPartObject(name);

    public Material? GetPartMaterial(WeaponPartType partType, string name) =>
        partType == WeaponPartType.Camo ? camoHolder.GetPartMaterial(name) : null;

    /// <summary>
    /// Null means a kind without an object holder, camouflage included. A name that the holder
    /// lacks gives a stat change without effect instead, so a non-null result does not prove that
    /// the part exists.
    /// </summary>
    public WeaponStat? GetPartStats(WeaponPartType partType, string name) => PartHolderOf(partType)?.GetPartStats(name);

    public WeaponStat? GetWeaponStat(WeaponPartType partType, string name) => GetPartStats(partType, name);

    /// <summary>
    /// Each holder changes its own views in place, matched by name: a view that the data does not
    /// name keeps its price and level.
    /// </summary>
    public void LoadWeaponPartTitleData(WeaponPartTitleData titleData)
    {
        camoHolder.loadTitleData(titleData.camoHolder.weaponViewParts);
        muzzleHolder.loadTitleData(titleData.muzzleHolder.weaponViewParts);
        sightHolder.loadTitleData(titleData.sightHolder.weaponViewParts);
        gripHolder.loadTitleData(titleData.gripHolder.weaponViewParts);
    }

    /// <summary>An authoring aid: writes the prices and levels of every part to <see cref="partTitleDataPath"/>.</summary>
    public void CreatePartTitleData()
    {
        var data = new WeaponPartTitleData
        {
            camoHolder = new() { weaponViewParts = camoHolder.toPartTitleSaveData() },
            muzzleHolder = new() { weaponViewParts = muzzleHolder.toPartTitleSaveData() },
            sightHolder = new() { weaponViewParts = sightHolder.toPartTitleSaveData() },
            gripHolder = new() { weaponViewParts = gripHolder.toPartTitleSaveData() },
        };
        // Replaces an existing file, and writes no byte order mark in front of the JSON.
        File.WriteAllText(partTitleDataPath, Json.Write(data), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private WeaponPartViewHolder? HolderOf(WeaponPartType partType) => partType == WeaponPartType.Camo ? camoHolder : PartHolderOf(partType);

    private WeaponPartViewHolder? PartHolderOf(WeaponPartType partType) => partType switch
    {
        WeaponPartType.Muzzle => muzzleHolder,
        WeaponPartType.Sight => sightHolder,
        WeaponPartType.Grip => gripHolder,
        _ => null,
    };
}
