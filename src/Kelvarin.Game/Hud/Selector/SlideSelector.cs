namespace Kelvarin.Game.Hud;

/// <summary>
/// The weapon switcher: drag its icon sideways to change weapon, tap it to reload. It also shows the rounds and grenades.
/// </summary>
public sealed class SlideSelector : Singleton<SlideSelector>
{
    /// <summary>The grenade count's colour when none are left.</summary>
    private static readonly Color Empty = new(1f, 0f, 0f);

    public required SlideSelectorWidget selector;
    public required SlideSelectorWidget background;
    public SceneObject? ammoGO;
    public Label? currAmmo, maxAmmo;
    public Label? grenadeCount;

    /// <summary>Raised with true for a drag to the right.</summary>
    public readonly Signal<bool> onSelectorChange = new();
    public readonly Signal onTap = new();

    /// <summary>Canvas units of a full swipe; half of it switches.</summary>
    public float endDragPos = 180f;

    public void Tap() => onTap.Raise();

    public void UpdateAmmo(int currAmmo, int maxAmmo)
    {
        UpdateCurrAmmo(currAmmo);
        this.maxAmmo?.Text = maxAmmo.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateCurrAmmo(int currAmmo) => this.currAmmo?.Text = currAmmo.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void UpdateGrenadeCount(int amount)
    {
        if (grenadeCount is not { } label)
            return;

        label.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.Color = amount != 0 ? Color.White : Empty;
    }

    public void ShowAmmoCount(bool show) => ammoGO?.SetActive(show);

    public void SetSelectorIndex(int index) => selector.SetIcon(index);

    /// <summary>Does nothing: the widgets are laid out with the HUD.</summary>
    public void SetWidget()
    {
    }

    /// <summary>Shows the selected weapons' icons, when their manager is in the scene.</summary>
    public void InitializeSelectorImage()
    {
        if (WeaponManager.GetInstance() is not { } weapons)
            return;

        SetIconImage(0, weapons.GetWeapon_ByName(weapons.primarySelectedWeaponId));
        SetIconImage(1, weapons.GetWeapon_ByName(weapons.secondarySelectedWeaponId));
    }

    public void CurrentWidgetDrag(float x)
    {
        var p = MathF.Abs(x) / endDragPos;
        selector.setUndockPercentage(1f - p);
        background.setDockPercentage(p);
    }

    public void DragDone(float x)
    {
        if (MathF.Abs(x) / endDragPos > 0.5f)
            onSelectorChange.Raise(x > 0f);
        selector.reset();
        background.reset();
    }

    protected override void SingletonAwake()
    {
        selector.Initialize(this, true);
        background.Initialize(this, false);
        PrepareIcons();
    }

    /// <summary>The selected weapons' icons are photographed while the scene loads, rather than in the first frame of play.</summary>
    private static void PrepareIcons()
    {
        if (WeaponManager.GetInstance() is not { } weapons)
            return;

        foreach (var id in (string[])[weapons.primarySelectedWeaponId, weapons.secondarySelectedWeaponId])
            (weapons.GetWeapon_ByName(id)?.weaponIcon?.Texture as RenderTexture)?.Prepare();
    }

    protected override void Update()
    {
        // The wheel is the desktop's drag; the tap's key is the widget's button shortcut.
        if (!Keyboard.IsTyping && selector.SceneObject.IsActive && Mouse.Wheel != 0f)
            onSelectorChange.Raise(Mouse.Wheel < 0f);
    }

    private void SetIconImage(int index, WeaponScriptableObject? weapon)
    {
        if (weapon?.weaponIcon is { } icon && selector.icon.ElementAtOrDefault(index)?.Get<Image>() is { } image)
            image.Sprite = icon;
    }
}
