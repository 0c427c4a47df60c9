namespace Kelvarin.Game.OlderSet;

/// <summary>The four kinds of weapon part. <see cref="None"/> is no kind.</summary>
public enum WeaponPartType
{
    Camo,
    Muzzle,
    Sight,
    Grip,
    None,
}

/// <summary>The fixed names of the parts of each kind, matched exactly. The first of each is "None".</summary>
public static class WeaponPartList
{
    public const string None = "None";

    public static readonly IReadOnlyList<string> MuzzleList = [None, "Compensator", "Supressor"];

    public static readonly IReadOnlyList<string> CamoList =
    [
        None, "ACR-Silver", "ACR-Gold", "AK47-Hash", "AK47-Silver", "AK47-Xmas", "AK47 Gold", "AK74U-Silver", "AK74U-Gold",
        "DESERT-Xmas", "DESERT-Gold", "G36C-Silver", "G36C-Gold", "GLOCK-Silver", "GLOCK-Gold", "KRISS-Silver", "KRISS-Gold",
        "UZI-Silver", "UZI-Gold", "M4-Gold", "Chochip", "Cracks", "Desert", "Hexagon", "Hexagon Glow", "Ink", "Leaf Spray",
        "Net 01", "Stripes", "T80s", "Urban", "W90", "W90K", "Wood",
    ];

    public static readonly IReadOnlyList<string> SightList = [None, "Kobra", "Red Dot Sight", "Holographic Sight", "Acog", "Amr"];

    public static readonly IReadOnlyList<string> GripList = [None, "Vertical Fore Grip"];

    /// <summary>The table of a kind; none for <see cref="WeaponPartType.None"/>.</summary>
    public static IReadOnlyList<string>? Of(WeaponPartType kind) => kind switch
    {
        WeaponPartType.Camo => CamoList,
        WeaponPartType.Muzzle => MuzzleList,
        WeaponPartType.Sight => SightList,
        WeaponPartType.Grip => GripList,
        _ => null,
    };
}

public static class WeaponPartTypeConvert
{
    /// <summary>Any text but the four exact kind names gives <see cref="WeaponPartType.Muzzle"/>.</summary>
    public static WeaponPartType ConvertType(string wepType) => wepType switch
    {
        "Camo" => WeaponPartType.Camo,
        "Sight" => WeaponPartType.Sight,
        "Grip" => WeaponPartType.Grip,
        _ => WeaponPartType.Muzzle,
    };
}

/// <summary>A part's name, in the field of its kind.</summary>
public class PartView
{
    public WeaponPartType partType;
    public string camoName = "";
    public string muzzleName = "";
    public string sightName = "";
    public string gripName = "";

    public string Name => partType switch
    {
        WeaponPartType.Camo => camoName,
        WeaponPartType.Muzzle => muzzleName,
        WeaponPartType.Sight => sightName,
        WeaponPartType.Grip => gripName,
        _ => WeaponPartList.None,
    };

    /// <summary>A view of the given kind and name.</summary>
    public static T Named<T>(WeaponPartType kind, string name)
        where T : PartView, new() => new()
        {
            partType = kind,
            camoName = kind == WeaponPartType.Camo ? name : "",
            muzzleName = kind == WeaponPartType.Muzzle ? name : "",
            sightName = kind == WeaponPartType.Sight ? name : "",
            gripName = kind == WeaponPartType.Grip ? name : "",
        };

    public bool isCamo() => partType == WeaponPartType.Camo;

    public bool isMuzzle() => partType == WeaponPartType.Muzzle;

    public bool isSight() => partType == WeaponPartType.Sight;

    public bool isGrip() => partType == WeaponPartType.Grip;
}

// The name records by which an editor picks one name of a table.
public sealed record CamoViewPart(string camoName)
{
    public override string ToString() => camoName;
}

public sealed record MuzzleViewPart(string muzzleName)
{
    public override string ToString() => muzzleName;
}

public sealed record SightViewPart(string sightName)
{
    public override string ToString() => sightName;
}

public sealed record GripViewPart(string gripName)
{
    public override string ToString() => gripName;
}

/// <summary>What the part menu shows of one option.</summary>
public sealed class PartOption
{
    public string Name = "";
    public float Cost;
    public bool Unlocked;
    public bool Selected;
    public WeaponPartType partType;
}

/// <summary>Where a part attaches.</summary>
public sealed class PartPosition
{
    public Transform? point;
}

public enum WeaponStatList
{
    None,
    Accuracy,
    Damage,
    FireRate,
    Recoil,
    Range,
    AimSpread,
    Spread,
    Capacity,
    Supressor,
    Scope,
}

public enum StatsUpdate
{
    Add,
    Subtract,
    Multiply,
    Divide,
}

/// <summary>The change that a part makes to one stat. A new one changes nothing.</summary>
public sealed class WeaponStat
{
    public WeaponStatList statsToUpdate;
    public StatsUpdate statsUpdate;
    public float value;
}
