/*
 * Runs the panel for one kind of part and lights at most one state button for the option in focus.
 * Initialize links it to the kind row, whose Click calls Show; the caller then adds a button per
 * option with CreateButton, and Click moves the focus. UpdateButton works out the state afresh
 * from focus, ownership and weapon level, so it must follow a change to any of them. The options
 * shown are copies made in Show, so a change to the component must be repeated on them.
 */
namespace Kelvarin.Game.OlderSet;

/// <summary>The options of one kind of part, and the state buttons of the option in focus.</summary>
public sealed class WeaponPartOptionComponent : Component, IListComponent
{
    /// <summary>The positions in <see cref="buttons"/>.</summary>
    public const int SelectedState = 0, SelectState = 1, BuyState = 2, LevelState = 3;

    private const float RecentreDelay = 0.2f;

    public Template? buttonPrefab;
    public required SceneObject panelGameObject;
    public required Transform parent;
    public required Label partCostText;

    /// <summary>Not written.</summary>
    public Label? partGoldCostText;
    public required Label partLevelText;

    /// <summary>Exactly four, by state. Each may carry an open-close motion.</summary>
    public required List<SceneObject> buttons;
    public float selectionOffset = 200f;

    /// <summary>
    /// The chosen option's button, which testSet scrolls to; null until CreateButton receives data
    /// marked as selected.
    /// </summary>
    private Widget? selectedTransform;
    private WeaponPartListComponent? weaponPartList;
    private WeaponSelectionPage? weaponSelectionpage;
    private List<IconButton> allChoiceButtons = [];

    /// <summary>
    /// Stays set after Close, so a pending purchase can compare it with its own component to see
    /// whether the panel has moved on.
    /// </summary>
    public WeaponPartComponent? allWeaponPartsCache { get; private set; }

    public List<PartOption> currentPartOptions { get; private set; } = [];

    public WeaponPartType currentPartType { get; private set; }

    /// <summary>The option in focus.</summary>
    public int currentIndex { get; private set; }

    public IReadOnlyList<IconButton> AllChoiceButtons => allChoiceButtons;

    /// <summary>
    /// Null when there are no options, so callers need no range check.
    /// </summary>
    public PartOption? Focused => currentPartOptions.ElementAtOrDefault(currentIndex);

    private static WeaponPartViewHolderManager Views => WeaponPartViewHolderManager.Instance;

    private Weapon? CurrentWeapon => weaponPartList?.currentWeapon;

    public void Initialize(WeaponPartListComponent weaponPartListComponent, WeaponSelectionPage? weaponSelectionPage)
    {
        (weaponPartList, weaponSelectionpage) = (weaponPartListComponent, weaponSelectionPage);
        allChoiceButtons = [];
    }

    public void Open() => panelGameObject.SetActive(true);

    /// <summary>
    /// Only hides the panel and clears the kind highlight; options and focus remain, so Focused
    /// still answers while the panel is closed.
    /// </summary>
    public void Close()
    {
        panelGameObject.SetActive(false);
        weaponPartList?.UnSelect();
    }

    public void Show(WeaponPartComponent allWeaponParts)
    {
        (currentIndex, currentPartType) = (0, allWeaponParts.partType);
        Open();
        foreach (var button in allChoiceButtons)
            button.Alive?.SceneObject.DestroyNow();

        allChoiceButtons.Clear();
        selectedTransform = null;
        allWeaponPartsCache = allWeaponParts;
        // Must come before UpdateButton, which reads the focused option from this list.
        currentPartOptions = allWeaponParts.ToPartOption();
        UpdateButton();
        CancelCalls(nameof(testSet));
        // The caller creates the buttons after Show returns, so the scroll target is not known
        // yet. Cancelling first leaves one pending scroll when kinds are switched quickly.
        CallLater(testSet, RecentreDelay);
    }

    /// <summary>
    /// The data's key must be the option's index, since Click uses it as the new focus and Bought
    /// finds the button by it. Null means there is no prefab or it carries no IconButton.
    /// </summary>
    public IconButton? CreateButton(IconButtonData data)
    {
        if (buttonPrefab?.Instantiate().Get<IconButton>() is not { } button)
            return null;

        allChoiceButtons.Add(button);
        button.Transform.SetParent(parent, keepWorldPose: false);
        button.Initialize(data, this);
        if (data.selected)
            selectedTransform = button.Get<Widget>();

        return button;
    }

    public void Click(int value)
    {
        foreach (var button in allChoiceButtons)
            button.Active(button.key == value);

        // A key outside the options leaves the focus where it was.
        if (value >= 0 && value < currentPartOptions.Count)
            currentIndex = value;

        UpdateButton();
    }

    public void Click(string value) { }

    public void UpdateButton()
    {
        // All go off first, so the early returns below leave no state button from the previous
        // option.
        buttons.ForEach(button => button.SetActive(false));
        if (Focused is not { } option)
            return;

        // A guest sees only the mark on the chosen option, with no way to select or buy.
        if (UserManager.isGuestAccount)
        {
            if (option.Selected)
                ShowState(SelectedState);

            return;
        }

        if (CurrentWeapon is not { unlocked: true } weapon)
            return;

        if (option.Unlocked)
        {
            // Ownership is tested before level, so an owned part can be selected even on a weapon
            // below the part's level.
            ShowState(option.Selected ? SelectedState : SelectState);
            return;
        }

        if (GetSelectedViewPart() is not { } view)
            return;

        // An equal level is enough: a part of level 5 shows its price at weapon level 5 and the
        // level notice at 4.
        if (weapon.Level < view.WeaponLevel)
        {
            partLevelText.Show(view.WeaponLevel);
            ShowState(LevelState);
        }
        else
        {
            partCostText.Show(view.Cost);
            ShowState(BuyState);
        }
    }

    public void testSet() => parent.ScrollDownTo(selectedTransform, selectionOffset);

    public WeaponViewPart? GetSelectedViewPart() => Focused is { } option ? Views.GetPartWeaponViewPart(option.partType, option.Name) : null;

    /// <returns>Whether the weapon's level allows the option in focus; if not, the player is told.</returns>
    public bool BuyPart_WithCash()
    {
        // Without a view or a weapon the answer is false with no warning. No money moves here; the
        // caller makes the offer.
        if (GetSelectedViewPart() is not { } view || CurrentWeapon is not { } weapon)
            return false;

        if (weapon.Level >= view.WeaponLevel)
            return true;

        Feedback.Warn("Cannot unlock " + view.getName());
        return false;
    }

    /// <returns>The view of the option in focus.</returns>
    public WeaponViewPart? BuyPart_WithGold() => GetSelectedViewPart();

    public void BuyWithCash() { }

    public void BuyWithGold() { }

    public void SelectPart() { }

    public void GoToStore_Cash() => GoToStore(1);

    public void GoToStore_Gold() => GoToStore(2);

    /// <summary>
    /// Differs from the gold version only in the text for NotFound; backendError is not read.
    /// </summary>
    public void CashPurchaseFailed(int _errorType, bool backendError) =>
        PurchaseFailed(_errorType, "Weapon is currently LOCKED, Try again later");

    public void GoldPurchaseFailed(int _errorType, bool backendError) =>
        PurchaseFailed(_errorType, "Part is currently LOCKED, Try again later");

    /// <summary>
    /// Updates only the panel's copy, so the component's Unlock must have succeeded first and the
    /// focus must still be on the bought option. The bench checks both before calling.
    /// </summary>
    public void Bought()
    {
        Feedback.Close();
        if (Focused is not { } option)
            return;

        option.Unlocked = true;
        allChoiceButtons.Find(button => button.key == currentIndex)?.Lock(false);
        UpdateButton();
    }

    protected override void Update()
    {
        if (panelGameObject.IsActive && Keyboard.IsDown(Key.Space))
            Close();
    }

    private static void GoToStore(int tab) => MainMenuPageManager.Current?.OpenPage(MainMenuPageManager.Pages.IAP_Page, tab, force: false);

    /// <summary>
    /// Any other error, InsufficientFunds included, is reported with null in place of a text.
    /// </summary>
    private static void PurchaseFailed(int errorType, string lockedText) => FailedPurchase.Report((PurchaseObject.ErrorType)errorType switch
    {
        PurchaseObject.ErrorType.NotFound => lockedText,
        PurchaseObject.ErrorType.InsufficientLevel => "Weapon level is too low",
        PurchaseObject.ErrorType.WrongParameter => "Input value is wrong, contact developer",
        _ => null,
    });

    /// <summary>
    /// Relies on UpdateButton having hidden the others, and on the list following the order of the
    /// state constants.
    /// </summary>
    private void ShowState(int state)
    {
        buttons[state].SetActive(true);
        buttons[state].Get<OpenCloseMotion>()?.Open(force: true);
    }
}
