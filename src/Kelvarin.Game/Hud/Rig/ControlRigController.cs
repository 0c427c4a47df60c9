namespace Kelvarin.Game.Hud;

/// <summary>
/// Owns the on-screen controls of a match: shows and hides them singly or all at once, and places them as the layout
/// editor says. A hidden control feeds nothing, and so do its keys.
/// </summary>
public sealed partial class ControlRigController : Singleton<ControlRigController>
{
    /// <summary>Start with the controls hidden.</summary>
    public bool disableOnStart;

    /// <summary>The parent of the initial-position markers.</summary>
    public Transform? parentTransform;

    public SceneObject? joystickGO, rightTouchGO, fireGO, aimButtonGO, shouldButtonGO;

    /// <summary>The roll button.</summary>
    public SceneObject? dodgeGO;

    public SceneObject? jumpButtobGO, grenadeButtonGO;

    /// <summary>The dodge button.</summary>
    public SceneObject? dodgeButtonGo;

    /// <summary>The panel that holds every control.</summary>
    public required SceneObject cfPanel;

    public List<SceneObject> aimButtonIcons = [];
    public List<RigButtonElement> allRigElements = [];

    /// <summary>The weapon switcher.</summary>
    public SceneObject? slideComponentGO;

    public Dictionary<RigElement, Widget>? allRigTransform;
    public readonly Dictionary<RigElement, SceneObject> _allRigElements = [];
    public string addedString = "_INITIAL_POS";

    public void EnableButton(bool enable, params RigElement[] rigElements)
    {
        foreach (var element in rigElements)
            _allRigElements.GetValueOrDefault(element)?.SetActive(enable);
    }

    /// <summary>For the layout editor's scheme elements and the second-fire zones.</summary>
    public void EnableUIButton(bool enable, params RigElement[] rigElements)
    {
        foreach (var element in rigElements)
        {
            if (element == RigElement.TouchZone)
                rightTouchGO?.SetActive(enable);

            _allRigElements.GetValueOrDefault(element)?.SetActive(enable);
        }
    }

    /// <summary>Shows or hides every control at once.</summary>
    public void EnableAllElements(bool enable) => cfPanel.SetActive(enable);

    public void SetAimInconImage(int index)
    {
        if (aimButtonIcons.Count == 0 || index >= aimButtonIcons.Count)
            return;

        for (var i = 0; i < aimButtonIcons.Count; i++)
            aimButtonIcons[i].SetActive(i == index);
    }

    public SceneObject? getUIElement(RigElement element) => _allRigElements.GetValueOrDefault(element);

    /// <summary>Places the controls and their markers; the layout editor raises this after every load and save.</summary>
    public void setControlPosition(List<RigElementData> positionSet)
    {
        if (allRigTransform is null)
            FindElement();

        foreach (var data in positionSet)
        {
            if (allRigTransform!.TryGetValue(data.rigElement, out var marker))
                Place(marker, data);

            if (_allRigElements.GetValueOrDefault(data.rigElement)?.Get<Widget>() is { } control)
                Place(control, data);
        }
    }

    /// <summary>Finds each control's "_INITIAL_POS" marker under <see cref="parentTransform"/>.</summary>
    public void FindElement()
    {
        allRigTransform = [];
        if (parentTransform is null)
            return;

        (SceneObject? Control, RigElement Element)[] marked =
        [
            (fireGO, RigElement.FireZone), (aimButtonGO, RigElement.Fire2Button), (shouldButtonGO, RigElement.shoulderButton),
            (jumpButtobGO, RigElement.JumpButton), (dodgeGO, RigElement.RollButton), (dodgeButtonGo, RigElement.dodgeButtonGo),
            (grenadeButtonGO, RigElement.GrenadeButton),
        ];
        foreach (var child in parentTransform.Children)
        {
            foreach (var (control, element) in marked)
            {
                if (control is not null && child.Name == control.Name + addedString && child.Get<Widget>() is { } marker)
                    allRigTransform[element] = marker;
            }
        }
    }

    protected override void SingletonAwake()
    {
        foreach (var entry in allRigElements)
        {
            if (entry.gameObject is not { } control)
                continue;

            _allRigElements[entry.rigElement] = control;
            control.SetActive(!disableOnStart);
        }

        if (!disableOnStart)
            return;

        foreach (var control in (ReadOnlySpan<SceneObject?>)[joystickGO, rightTouchGO, aimButtonGO, shouldButtonGO, fireGO,
            dodgeGO, jumpButtobGO, grenadeButtonGO, dodgeButtonGo, slideComponentGO])
            control?.SetActive(false);
    }

    protected override void Start()
    {
        FindElement();
        if (GameButtonCustomizer.GetInstance() is not { } editor)
            return;

        Listen(editor.onSavePosition, setControlPosition);
        editor.LoadRigPosition();
    }

    private static void Place(Widget widget, RigElementData data)
    {
        widget.AnchoredPosition = new Vector2(data.X, data.Y);
        widget.Transform.LocalScale = new Vector3(data.scale);
    }
}
