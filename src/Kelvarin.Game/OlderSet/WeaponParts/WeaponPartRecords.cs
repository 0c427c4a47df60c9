namespace Kelvarin.Game.OlderSet;

// The save and title-data records of the weapon parts. Their JSON keys are their field names, in this order.

public sealed class WeaponPartSaveData
{
    public string partName = "";

    /// <summary>1 for owned.</summary>
    public int unlocked;
}

public sealed class WeaponPartComponentSaveData
{
    public WeaponPartType pT;
    public string selectedPartName = "";
    public List<WeaponPartSaveData> wP = [];
}

public sealed class WeaponPartData
{
    /// <summary>The weapon.</summary>
    public string id = "";
    public List<WeaponPartComponentSaveData> wep_PCSD = [];
}

public sealed class WeaponPartUserSaveData
{
    public List<WeaponPartData> pPartData = [];
    public List<WeaponPartData> sPartData = [];
}

public sealed class WeaponViewPartTitleData
{
    public string Name = "";
    public int WeaponLevel;
    public int Cost;
}

public sealed class PartTitleSaveData
{
    public List<WeaponViewPartTitleData> weaponViewParts = [];
}

/// <summary>The value of the title-data key <see cref="Key"/>.</summary>
public sealed class WeaponPartTitleData
{
    public const string Key = "WeaponPartTitleData";

    public PartTitleSaveData camoHolder = new();
    public PartTitleSaveData muzzleHolder = new();
    public PartTitleSaveData sightHolder = new();
    public PartTitleSaveData gripHolder = new();
}
