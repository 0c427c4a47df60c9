namespace Kelvarin.Game.OlderSet;

/// <summary>
/// Lets the weapon-part menu be played offline: a picker for the weapons of the view manager, their part options built
/// from the holders, the chosen parts on the model, and purchases paid from the local balances.
/// </summary>
public sealed class WeaponPartBench : Component, IListComponent
{
    /// <summary>The kinds in the order of their buttons.</summary>
    public static readonly WeaponPartType[] Kinds = [WeaponPartType.Sight, WeaponPartType.Muzzle, WeaponPartType.Grip, WeaponPartType.Camo];

    private const float ShownYaw = 105f;

    public required WeaponPartListComponent partList;
    public required WeaponPartOptionComponent partOption;

    /// <summary>The weapon picker's cells carry an <see cref="IconButton"/>.</summary>
    public required Template weaponButtonPrefab;
    public required Transform weaponListParent;

    /// <summary>Where the model goes, and turns when dragged.</summary>
    public required Transform weaponHolder;
    public required Label weaponNameText;
    public required Label weaponLevelText;
    public required Label cashText;
    public required Label goldText;

    /// <summary>The experience that every weapon of the bench has.</summary>
    public int weaponXP;
    public int startingCash;
    public int startingGold;

    private readonly List<WeaponViewer_Menu> entries = [];
    private readonly List<IconButton> weaponButtons = [];
    private readonly Dictionary<string, Weapon> weapons = [];
    private readonly Dictionary<string, Dictionary<WeaponPartType, WeaponPartComponent>> options = [];
    private readonly KindRow kindRow;
    private Transform? model;
    // What the model shows of each kind, in the order of the kinds; none until a weapon is on show.
    private readonly string?[] shownParts = new string?[Kinds.Length];
    /// <summary>Side on, the barrel to the right and a little towards the camera.</summary>
    private float yaw = ShownYaw;

    public WeaponPartBench() => kindRow = new KindRow(this);

    public int SelectedWeaponIndex { get; private set; } = -1;

    public Transform? Model => model;

    public IReadOnlyList<IconButton> WeaponButtons => weaponButtons;

    public IReadOnlyList<IconButton> KindButtons => partList.allButtons;

    private static WeaponPartViewHolderManager Views => WeaponPartViewHolderManager.Instance;

    private static UserManager Player => UserManager.Instance;

    /// <summary>The part options of a weapon: "None" and every part that the holder of its kind shows.</summary>
    public static WeaponPartComponent OptionsOf(WeaponPartType kind)
    {
        var component = new WeaponPartComponent { partType = kind };
        component.AddNone();
        foreach (var name in WeaponPartList.Of(kind) ?? [])
        {
            if (name != WeaponPartList.None && Views.GetPartWeaponViewPart(kind, name) is not null)
                component.weaponParts.Add(PartView.Named<WeaponPart>(kind, name));
        }

        return component;
    }

    /// <param name="value">A weapon's position in the picker.</param>
    public void Click(int value) => Pick(value);

    public void Click(string value) { }

    public void Pick(int index)
    {
        if (index < 0 || index >= entries.Count)
            return;

        SelectedWeaponIndex = index;
        foreach (var button in weaponButtons)
            button.Active(button.key == index);

        var entry = entries[index];
        var weapon = weapons[entry.weaponID];
        weaponNameText.Text = weapon.weaponName;
        Array.Clear(shownParts);
        weaponLevelText.Text = "Weapon level " + weapon.Level;
        ShowModel(entry);
        partList.InitializeList(weapon);
        foreach (var kind in Kinds.Where(Fits))
        {
            partList.weaponPartDictionary[kind] = options[entry.weaponID][kind];
            var button = partList.buttonPrefab?.Instantiate().Get<IconButton>();
            if (button is null)
                continue;

            button.Transform.SetParent(partList.parent, keepWorldPose: false);
            button.Initialize(new IconButtonData { key = (int)kind, text = kind.ToString(), icon = Views.GetPartViewIcon(kind) }, kindRow);
            button.SceneObject.Name = kind.ToString();
            button.Active(false);
            partList.allButtons.Add(button);
        }

        ShowParts();
    }

    /// <summary>Opens the option panel on a kind, with a button for each option and the chosen one in focus.</summary>
    public void OpenKind(WeaponPartType kind)
    {
        partList.Click((int)kind);
        if (partOption.allWeaponPartsCache is not { } cache || cache.partType != kind)
            return;

        foreach (var (index, option) in partOption.currentPartOptions.Index())
        {
            var button = partOption.CreateButton(new IconButtonData
            {
                key = index,
                text = option.Name,
                icon = Views.GetPartIcon(kind, option.Name),
                locked = !option.Unlocked,
                selected = option.Selected,
            });
            button?.Select(option.Selected);
            button?.SceneObject.Name = option.Name;
        }

        partOption.Click(cache.getSelectedPartIndex());
    }

    /// <summary>Chooses the owned option in focus.</summary>
    public void Equip()
    {
        if (partOption is not { allWeaponPartsCache: { } cache, Focused: { Unlocked: true } focused })
            return;

        cache.SelectPart(focused.Name);
        foreach (var option in partOption.currentPartOptions)
            option.Selected = cache.isSelected(option.Name);

        foreach (var button in partOption.AllChoiceButtons)
            button.Select(button.key == partOption.currentIndex);

        partOption.UpdateButton();
        SoundManager.PlayActivitySound(UISoundFx.ActivitySoundType.DefaultBought);
    }

    public void BuyWithCash()
    {
        if (partOption.BuyPart_WithCash())
            OfferFocused(VirtualCurrency.Cash);
    }

    public void BuyWithGold()
    {
        if (partOption.BuyPart_WithGold() is not null)
            OfferFocused(VirtualCurrency.Gold);
    }

    protected override void Start()
    {
        var views = WeaponViewManager.Instance;
        entries.AddRange(views.primaryWeaponView.Concat(views.secondaryWeaponView).Where(entry => entry.enabled));
        (Player.Cash, Player.Gold) = (startingCash, startingGold);
        partList.InitializeList(page: null);
        foreach (var (index, entry) in entries.Index())
        {
            // The bench plays an owner of every weapon, so that each state of the part menu can be reached.
            weapons[entry.weaponID] = new Weapon
            {
                WeaponName = entry.weaponID,
                weaponName = WeaponManager.Instance.GetWeapon_ItemId(entry.weaponID)?.Name ?? entry.weaponID,
                instanceID = "bench",
                enabled = true,
                weaponXP = weaponXP,
            };
            options[entry.weaponID] = Kinds.ToDictionary(kind => kind, OptionsOf);
            var button = weaponButtonPrefab.Instantiate().Get<IconButton>()!;
            button.Transform.SetParent(weaponListParent, keepWorldPose: false);
            button.Initialize(new IconButtonData { key = index, text = weapons[entry.weaponID].weaponName, icon = entry.image }, this);
            button.SceneObject.Name = weapons[entry.weaponID].weaponName;
            weaponButtons.Add(button);
        }

        Pick(0);
    }

    protected override void Update()
    {
        if (model)
            Turntable.Spin(model, ref yaw);

        ShowParts();
        cashText.Show(Player.Cash);
        goldText.Show(Player.Gold);
    }

    private static AttachmentPoint PointOf(WeaponPartType kind) => kind switch
    {
        WeaponPartType.Sight => AttachmentPoint.Sight,
        WeaponPartType.Muzzle => AttachmentPoint.Muzzle,
        WeaponPartType.Grip => AttachmentPoint.Grip,
        _ => AttachmentPoint.None,
    };

    private string Shown(WeaponPartType kind)
    {
        if (partOption.panelGameObject.IsActive && partOption.currentPartType == kind && partOption.Focused is { } focused)
            return focused.Name;

        return partList.weaponPartDictionary.GetValueOrDefault(kind)?.selectedPartName ?? WeaponPartList.None;
    }

    /// <summary>Whether the model has a point for the kind; any weapon takes a camouflage.</summary>
    private bool Fits(WeaponPartType kind) =>
        kind == WeaponPartType.Camo || Dresser?.allAttachmentPoints.Exists(point => point.attachmentPoint == PointOf(kind) && point.parent) == true;

    private WeaponAttachmentObject? Dresser => model?.Get<WeaponAttachmentObject>();

    private void ShowModel(WeaponViewer_Menu entry)
    {
        model?.SceneObject.DestroyNow();
        model = WeaponViewManager.Instance.GetWeapon(entry.weaponID)?.Instantiate().Transform;
        if (model is null)
            return;

        model.SetParent(weaponHolder, keepWorldPose: false);
        (model.LocalPosition, model.LocalEulerAngles) = (Vector3.Zero, new Vector3(0f, yaw, 0f));

        // As the weapon page shows it: the menu copy in the model's place, with the mount points on it.
        if (model.Get<WeaponObject>()?.InitForMenu() is { } menuModel)
            menuModel.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);

        Dresser?.SetAsMenu();
        model.ChangeLayersRecursively(weaponHolder.SceneObject.Layer);
    }

    // Mounts a kind again only when what it should show has changed: the option in focus while its kind is open, else the chosen one.
    private void ShowParts()
    {
        if (Dresser is not { } dresser || SelectedWeaponIndex < 0)
            return;

        for (var i = 0; i < Kinds.Length; i++)
        {
            var (kind, name) = (Kinds[i], Shown(Kinds[i]));
            if (name == shownParts[i])
                continue;

            shownParts[i] = name;
            if (kind == WeaponPartType.Camo)
            {
                var material = Views.GetPartMaterial(kind, name) ?? WeaponViewManager.Instance.GetWeaponMaterial(entries[SelectedWeaponIndex].weaponID);
                if (material is not null)
                    dresser.SetWeaponSkin(material, true);
            }
            else if (Fits(kind))
            {
                dresser.AddAttachment(new WeaponAttachmentSO { Name = name, attachmentPoint = PointOf(kind), prefab = Views.GetPartGameObject(kind, name) });
            }
        }
    }

    private void OfferFocused(string currency)
    {
        if (partOption is not { allWeaponPartsCache: { } cache, Focused: { } option } || partOption.GetSelectedViewPart() is not { } view)
            return;

        if (!Player.canBuy(currency, view.Cost))
        {
            Feedback.Warn(currency == VirtualCurrency.Gold ? "Not enough gold" : "Not enough cash");
            SoundManager.PlayActivitySound(UISoundFx.ActivitySoundType.BuyFail);
            return;
        }

        PageManager.Instance.OpenPurchaseBox($"Purchase {option.Name}?", view.Cost, Buy, null, currency);
        SoundManager.PlayActivitySound(UISoundFx.ActivitySoundType.TryBuy);

        void Buy()
        {
            Feedback.Await("Buying " + option.Name);

            // Another purchase or a change of weapon may have come between the offer and the answer.
            if (!Player.canBuy(currency, view.Cost) || !cache.Unlock(option.Name))
            {
                (currency == VirtualCurrency.Gold ? (Action<int, bool>)partOption.GoldPurchaseFailed : partOption.CashPurchaseFailed)(
                    (int)PurchaseObject.ErrorType.InsufficientFunds, false);
                return;
            }

            Player.RemoveCurrency(currency, view.Cost);
            if (partOption.allWeaponPartsCache == cache && partOption.Focused == option)
                partOption.Bought();
            else
                Feedback.Close();

            SoundManager.PlayActivitySound(UISoundFx.ActivitySoundType.DefaultBought);
        }
    }

    /// <summary>Hands the kind buttons' clicks to the row, then fills the option panel that it opened.</summary>
    private sealed class KindRow(WeaponPartBench bench) : IListComponent
    {
        public void Click(int value) => bench.OpenKind((WeaponPartType)value);

        public void Click(string value) { }
    }
}
