namespace Kelvarin.Game.OlderSet;

/// <summary>How one part looks, what it changes and what it costs.</summary>
public sealed class WeaponViewPart
{
    public WeaponPartType partType;
    public WeaponStat statsUpdater = new();
    public PartView partView = new();

    /// <summary>The part's object; muzzle, sight and grip.</summary>
    public Template? gameObject;

    /// <summary>Camouflage.</summary>
    public Material? material;
    public Sprite? icon;

    /// <summary>The weapon's level that buying the part needs.</summary>
    public int WeaponLevel;
    public int Cost;

    public bool isCamo() => partType == WeaponPartType.Camo;

    public bool NotCamo() => !isCamo();

    public bool isMuzzle() => partType == WeaponPartType.Muzzle;

    public bool isSight() => partType == WeaponPartType.Sight;

    public bool isGrip() => partType == WeaponPartType.Grip;

    public string getName() => partView.Name;

    public WeaponViewPartTitleData toTitleData() => new() { Name = partView.Name, WeaponLevel = WeaponLevel, Cost = Cost };
}

/// <summary>The views of the parts of one kind, by name.</summary>
public sealed class WeaponPartViewHolder : Component
{
    public WeaponPartType weaponPartType;
    public List<WeaponViewPart> weaponViewParts = [];

    /// <summary>The kind's own icon.</summary>
    public Sprite? partIcon;

    // Built at start: views added later are not found until the next start.
    private Dictionary<string, WeaponViewPart> parts = [];

    public bool isCamo() => weaponPartType == WeaponPartType.Camo;

    /// <returns>The object of a muzzle, sight or grip, the material of a camouflage.</returns>
    public object? GetPart(string key) => GetPartWeaponViewPart(key) switch
    {
        { partType: WeaponPartType.Camo } camo => camo.material,
        { } view => view.gameObject,
        null => null,
    };

    public Sprite? GetPartIcon(string key) => GetPartWeaponViewPart(key)?.icon;

    public WeaponViewPart? GetPartWeaponViewPart(string key) => parts.GetValueOrDefault(key);

    public Template? GetPartObject(string key) => GetPartWeaponViewPart(key) is { partType: not WeaponPartType.Camo } view ? view.gameObject : null;

    public Material? GetPartMaterial(string key) => GetPartWeaponViewPart(key) is { partType: WeaponPartType.Camo } view ? view.material : null;

    /// <returns>A stat change that changes nothing, for a camouflage or a name that the holder lacks.</returns>
    public WeaponStat GetPartStats(string key) =>
        GetPartWeaponViewPart(key) is { partType: not WeaponPartType.Camo } view ? view.statsUpdater : new WeaponStat();

    public List<WeaponViewPartTitleData> toPartTitleSaveData() => [.. weaponViewParts.Select(view => view.toTitleData())];

    public void loadTitleData(List<WeaponViewPartTitleData> titleData)
    {
        foreach (var view in weaponViewParts)
        {
            if (titleData.LastOrDefault(entry => entry.Name == view.getName()) is { } entry)
                (view.Cost, view.WeaponLevel) = (entry.Cost, entry.WeaponLevel);
        }
    }

    /// <summary>An authoring aid: a camouflage view for every camouflage name that has none, whatever the holder's kind.</summary>
    public void Pull()
    {
        foreach (var name in WeaponPartList.CamoList.Where(name => !weaponViewParts.Exists(view => view.getName() == name)).ToList())
            weaponViewParts.Add(new WeaponViewPart { partType = WeaponPartType.Camo, partView = PartView.Named<PartView>(WeaponPartType.Camo, name) });
    }

    /// <summary>An authoring aid: gives every view the holder's kind.</summary>
    public void FixType()
    {
        foreach (var view in weaponViewParts)
            view.partType = view.partView.partType = weaponPartType;
    }

    protected override void Start()
    {
        parts = [];
        foreach (var view in weaponViewParts)
            parts.TryAdd(view.getName(), view);
    }
}
