using static Kelvarin.Game.Hud.ControlRigController;

namespace Kelvarin.Game.Hud;

/// <summary>
/// The on-screen layout editor and the layout's store: loads and saves the layout, offers reset, second fire and a
/// scale for the selected control, switches each scheme's controls, and announces every layout it loads or saves.
/// </summary>
public sealed class GameButtonCustomizer : Singleton<GameButtonCustomizer>, ICustomizableUIComponent
{
    public const string SaveKey = "RigElementData";

    // A control is placed from its corner of a canvas a few thousand units wide; further out, it could never be reached.
    private const float MaxOffset = 4096f, MaxScale = 4f;

    private static readonly RigElement[] SecondFireZones = [RigElement.SecondFireZone, RigElement.SecondFreeFireZone];

    /// <summary>The scale of the selected control.</summary>
    public Slider? scaleSlider;

    public List<RigElementData> defaultUIPosition = [];
    public List<RigElementData> rigElementDataList = [];

    /// <summary>One per control.</summary>
    public List<UICustomizerComponent> allUICustomizer = [];

    public Toggle? useSecondFireToggle;
    public bool useSecondFire;

    /// <summary>The current scheme has the second free-fire zone.</summary>
    public bool usesSecondFreeFireButton;

    public List<RigElementHudChangeEvent> Hud_A_ChangeEvent = [], Hud_B_ChangeEvent = [], Hud_C_ChangeEvent = [];

    public readonly Signal<List<RigElementData>> onSavePosition = new();

    public PlayerInput.HudType hudType;
    public RigElementData? selectedElement;

    /// <summary>Loads and applies the stored layout, falls back to the defaults, and announces the result.</summary>
    public void LoadRigPosition()
    {
        try
        {
            ApplyStoredLayout();
        }
        catch (Exception failure) when (failure is InvalidOperationException or KeyNotFoundException)
        {
            Log.Error("Error loading rig element: " + failure.Message);
        }

        if (rigElementDataList.Count == 0)
            rigElementDataList = MainUtilities.DeepCopy(defaultUIPosition);

        ShowSecondFireWidgets(useSecondFire, useSecondFire);
        onSavePosition.Raise(rigElementDataList);
    }

    public void SaveCurrentPosition()
    {
        var saved = new RigElementSaveData
        {
            enableSecondFire = useSecondFire,
            rigElementData = MainUtilities.DeepCopy(rigElementDataList),
        };
        Settings.SetString(SaveKey, Json.Write(saved));
        onSavePosition.Raise(rigElementDataList);
    }

    public void SetUI(RigElement rigElement, Vector2 position, bool usesScale)
    {
        if (Entry(rigElement) is { } entry)
            (entry.X, entry.Y, entry.usesScale) = (position.X, position.Y, usesScale);

        SaveCurrentPosition();
    }

    public void SetActiveUI(RigElement rigElement)
    {
        if (selectedElement is not null)
            GetUIComponent(selectedElement.rigElement)?.setAsActive(false);

        selectedElement = Entry(rigElement);
        GetUIComponent(rigElement)?.setAsActive(true);
        var offersScale = selectedElement?.usesScale == true;
        scaleSlider?.SceneObject.SetActive(offersScale);
        if (offersScale && scaleSlider is not null)
            scaleSlider.Value = selectedElement!.scale;
    }

    /// <summary>Bound to the slider. The widget never shrinks below half, but the value is stored as it is.</summary>
    public void SetActiveScale()
    {
        if (selectedElement is null || scaleSlider is null)
            return;

        selectedElement.scale = scaleSlider.Value;
        GetUIComponent(selectedElement.rigElement)?.SetUIScale(scaleSlider.Value);
        SaveCurrentPosition();
    }

    /// <summary>Bound to the toggle.</summary>
    public void ToggleSecondFire()
    {
        useSecondFire = useSecondFireToggle?.IsOn ?? useSecondFire;
        var withFree = useSecondFire && usesSecondFreeFireButton;
        if (ControlRigController.GetInstance() is { } rig)
        {
            rig.EnableUIButton(useSecondFire, RigElement.SecondFireZone);
            rig.EnableUIButton(withFree, RigElement.SecondFreeFireZone);
        }

        ShowSecondFireWidgets(useSecondFire, withFree);
        SaveCurrentPosition();
        DeactivateScaleUI();
    }

    public void ResetUI()
    {
        rigElementDataList = MainUtilities.DeepCopy(defaultUIPosition);
        DeactivateScaleUI();
        foreach (var entry in defaultUIPosition)
            GetUIComponent(entry.rigElement)?.SetUI(new Vector2(entry.X, entry.Y), 1f);

        SaveCurrentPosition();
    }

    public void DeactivateScaleUI()
    {
        selectedElement = null;
        scaleSlider?.SceneObject.SetActive(false);
        foreach (var entry in rigElementDataList)
            GetUIComponent(entry.rigElement)?.setAsActive(false);
    }

    public void OnHudTypeChanged(int index)
    {
        hudType = (PlayerInput.HudType)index;
        if (index switch { 0 => Hud_A_ChangeEvent, 1 => Hud_B_ChangeEvent, 2 => Hud_C_ChangeEvent, _ => null } is { } scheme)
            ActivateHudEvents(scheme);
    }

    public UICustomizerComponent? GetUIComponent(RigElement element) =>
        allUICustomizer.Find(widget => widget.rigElement == element);

    public void EnableUIButton(bool enable, params RigElement[] elements)
    {
        foreach (var widget in allUICustomizer)
        {
            if (Array.IndexOf(elements, widget.rigElement) >= 0)
                widget.SceneObject.SetActive(enable);
        }
    }

    protected override void Start()
    {
        allUICustomizer.ForEach(widget => widget.InitComponent(this));
        LoadRigPosition();
        CallLater(LoadRigPosition, 0.5f);
        if (useSecondFireToggle is not null)
        {
            useSecondFireToggle.IsOn = useSecondFire;
            Listen(useSecondFireToggle.Changed, _ => ToggleSecondFire());
        }

        if (scaleSlider is not null)
            Listen(scaleSlider.Changed, _ => SetActiveScale());

        DeactivateScaleUI();
        if (HudTypeCustomizer.GetInstance() is { } customizer)
            Listen(customizer.OnHudTypeChanged, OnHudTypeChanged);
    }

    private void ApplyStoredLayout()
    {
        if (Settings.Has(SaveKey))
        {
            // The whole layout is checked before any of it is used, so that a damaged one leaves nothing half moved.
            var saved = Readable(Settings.GetString(SaveKey));
            rigElementDataList = [];
            foreach (var entry in saved.rigElementData)
            {
                if (entry.scale < 0.5f)
                    entry.scale = 1f;

                GetUIComponent(entry.rigElement)!.SetUI(new Vector2(entry.X, entry.Y), entry.scale);
                rigElementDataList.Add(entry);
            }

            useSecondFire = saved.enableSecondFire;
        }

        ControlRigController.GetInstance()?.EnableUIButton(useSecondFire, SecondFireZones);
    }

    /// <summary>The stored layout, if each entry names a control of this editor once and puts it at a finite place and size.</summary>
    private RigElementSaveData Readable(string stored)
    {
        if (!Json.TryRead<RigElementSaveData>(stored, out var saved) || saved.rigElementData is null)
            throw new InvalidOperationException("the stored layout cannot be read");

        HashSet<RigElement> seen = [];
        foreach (var entry in saved.rigElementData)
        {
            if (entry is null || !float.IsFinite(entry.X) || !float.IsFinite(entry.Y) || !float.IsFinite(entry.scale)
                || MathF.Abs(entry.X) > MaxOffset || MathF.Abs(entry.Y) > MaxOffset || entry.scale > MaxScale)
                throw new InvalidOperationException("the stored layout holds a control out of place");
            if (GetUIComponent(entry.rigElement) is null || !seen.Add(entry.rigElement))
                throw new KeyNotFoundException($"no widget for {entry.rigElement}, or more than one place for it");
        }

        return saved;
    }

    private void ActivateHudEvents(List<RigElementHudChangeEvent> scheme)
    {
        var rig = ControlRigController.GetInstance();
        foreach (var change in scheme)
        {
            var widget = GetUIComponent(change.rigElement);
            widget?.SceneObject.SetActive(change.isEnabled);
            rig?.EnableUIButton(change.isEnabled, change.rigElement);
            if (change.rigElement == RigElement.SecondFreeFireZone)
            {
                usesSecondFreeFireButton = change.isEnabled;
                if (change.isEnabled && !useSecondFire)
                {
                    rig?.EnableUIButton(false, SecondFireZones);
                    EnableUIButton(false, SecondFireZones);
                }
            }

            if (!change.isEnabled)
                continue;

            widget?.SetDefaultIcon(change.defaultIconIndex);
            if (change.rigElement == RigElement.Fire2Button)
                rig?.SetAimInconImage(change.defaultIconIndex);
        }
    }

    private RigElementData? Entry(RigElement element) => rigElementDataList.Find(entry => entry.rigElement == element);

    private void ShowSecondFireWidgets(bool secondFire, bool secondFreeFire)
    {
        EnableUIButton(secondFire, RigElement.SecondFireZone);
        EnableUIButton(secondFreeFire, RigElement.SecondFreeFireZone);
    }
}
