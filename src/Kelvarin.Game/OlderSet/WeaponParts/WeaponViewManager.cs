namespace Kelvarin.Game.OlderSet;

/// <summary>The display resources of every weapon, found by weapon id with letter case ignored.</summary>
public sealed class WeaponViewManager : Singleton<WeaponViewManager>
{
    /// <summary>Read only by <see cref="Pull"/>.</summary>
    public WeaponManager? weaponManager;
    public List<WeaponViewer_Menu> primaryWeaponView = [];
    public List<WeaponViewer_Menu> secondaryWeaponView = [];

    private Dictionary<string, WeaponViewer_Menu> weaponViewDict = [];

    /// <returns>The entry's model, else the model it names; none for an unknown id.</returns>
    public Template? GetWeapon(string ID) =>
        Find(ID) is { } entry ? entry.gameObject ?? Resources.Load<Template>(entry.gameObjectName) : null;

    /// <summary>Always loads from the resources, in a later frame. An unknown id gets no call back.</summary>
    public void GetWeapon(string ID, Action<Template?> completeMethod)
    {
        if (Find(ID) is { } entry)
            AssetLoader.Load(entry.gameObjectName, completeMethod, async: true, owner: this);
    }

    /// <param name="index">Handed back with the model; the inventory passes its slot.</param>
    public void GetWeapon(string ID, int index, Action<Template?, int> completeMethod) =>
        GetWeapon(ID, model => completeMethod(model, index));

    public Material? GetWeaponMaterial(string ID) =>
        Find(ID) is { } entry ? entry.defaultMaterial ?? Resources.Load<Material>(entry.defaultMaterialName) : null;

    public void GetWeaponMaterial(string ID, Action<Material?> completeMethod)
    {
        if (Find(ID) is { } entry)
            AssetLoader.Load("Materials/" + entry.defaultMaterialName, completeMethod, async: true, owner: this);
    }

    /// <returns>The first primary weapon's image for an unknown id.</returns>
    public Sprite? GetWeaponImage(string ID) => (Find(ID) ?? primaryWeaponView.FirstOrDefault())?.image;

    /// <summary>An authoring aid: an entry for every weapon of the weapon manager that has none.</summary>
    public void Pull()
    {
        if (weaponManager is null)
            return;

        AddMissing(primaryWeaponView, weaponManager.primaryWeapons);
        AddMissing(secondaryWeaponView, weaponManager.secondaryWeapons);
    }

    public void Clear()
    {
        primaryWeaponView.Clear();
        secondaryWeaponView.Clear();
    }

    public void SetName() => primaryWeaponView.Concat(secondaryWeaponView).ToList().ForEach(entry => entry.SetName());

    public void clearObj() => primaryWeaponView.Concat(secondaryWeaponView).ToList().ForEach(entry => entry.ClearObj());

    protected override void SingletonAwake()
    {
        weaponViewDict = new Dictionary<string, WeaponViewer_Menu>();
        foreach (var list in (List<WeaponViewer_Menu>[])[primaryWeaponView, secondaryWeaponView])
        {
            foreach (var (index, entry) in list.Index())
            {
                if (!weaponViewDict.TryAdd(entry.weaponID.ToLowerInvariant(), entry))
                    Log.Info("Same Key: " + entry.weaponID + " at index " + index);
            }
        }
    }

    private static void AddMissing(List<WeaponViewer_Menu> entries, WeaponList weapons)
    {
        foreach (var weapon in weapons.weapons.Where(weapon => !entries.Exists(entry => entry.weaponID == weapon.Name)))
            entries.Add(new WeaponViewer_Menu { enabled = true, weaponID = weapon.Name });
    }

    private WeaponViewer_Menu? Find(string ID) => weaponViewDict.GetValueOrDefault(ID.ToLowerInvariant());
}
