/*
 * Runs the reveal of one agent, from the purchase to the page that follows. BuyBox waits for the
 * purchase and hands the item to Reveal, which stores it through SetCharacterItem and then opens
 * the page. Open sets up the scene and requests the model, and Present puts the model on show once
 * it has loaded. The buttons stay hidden until a timer ends, and close gives the camera and footer
 * back to the menu.
 */
using Pages = Kelvarin.Game.Menus.MainMenuPageManager.Pages;

namespace Kelvarin.Game.Menus;

/// <summary>Reveals an agent that was bought or won. One that was already owned is paid out in pieces.</summary>
public sealed class CharacterUnlockPage : Page
{
    /// <summary>The state that both the set and the agent play.</summary>
    public const string RevealState = "Take 001";

    /// <summary>Seconds until the player may leave.</summary>
    private const float RevealTime = 3f;
    private const float RevealFieldOfView = 30f;
    private const float BaseFieldOfView = 60f;

    public required Label characterNameText;

    /// <summary>The set of the reveal.</summary>
    public required SceneObject unlockView;
    public required Transform characterHolder;

    /// <summary>What the camera rides on during the reveal, and afterwards.</summary>
    public required Transform cameraTransformHolder;
    public required Transform baseCameraTransformHolder;
    public required SceneObject buttonHolder;
    public required SceneObject doneButton;
    public required SceneObject collectButton;
    public required SceneObject duplicateGO;
    public required SceneObject footerObject;
    public required AnimatorController RuntimeAnimatorController;
    public required WidgetAnimator baseAnimator;

    /// <summary>
    /// The agent now on show, kept so that the next reveal can destroy it. It stays null while no
    /// model has been exhibited.
    /// </summary>
    private Transform? characterGO;
    private Pages nextPage;
    private Vector3 basePosition;
    private Vector3 baseEuler;

    public CharacterSkin? currentCharacterSkin { get; private set; }

    /// <summary>The character pieces given in place of an agent that was already owned.</summary>
    public int points { get; private set; }

    /// <summary>
    /// Follows from the payout alone: 50 points mean the agent was already owned, 0 points mean it
    /// is new.
    /// </summary>
    public bool isDuplicate => points > 0;

    /// <summary>Buys a character box and reveals what was in it.</summary>
    public static void BuyBox(Pages returnTo)
    {
        Feedback.Await("Getting Character...");
        UserManager.Instance.PurchaseCharacterBox(item => Reveal(item, returnTo), Feedback.Warn);
    }

    /// <summary>Ends the wait for an agent and opens this page on it.</summary>
    public static void Reveal(CharacterBoxItem item, Pages returnTo)
    {
        // The purchase answers later, and the menu may be gone by then; the item is then not
        // shown.
        if (MainMenuPageManager.Current is not { } menu)
            return;

        menu.CloseMessageBox();
        ((CharacterUnlockPage)menu.GetPage(Pages.CharacterUnlock_Page)).SetCharacterItem(item, returnTo);
        // Opened only after the item is set, because Open reads the skin and the points to choose
        // its name and buttons.
        menu.OpenPage(Pages.CharacterUnlock_Page);
    }

    public override void Initialize()
    {
        // The pose of the set is recorded once here, so that SpawnCharacter can put the set back
        // to it before each reveal.
        base.Initialize();
        (basePosition, baseEuler) = (unlockView.Transform.Position, unlockView.Transform.EulerAngles);
    }

    public void SetCharacterItem(CharacterBoxItem characterBoxItem, Pages _nextpage)
    {
        currentCharacterSkin = CharacterManager.Instance.GetCharacterSkin(characterBoxItem.Result?.ItemId ?? "");
        (points, nextPage) = (characterBoxItem.Balance.point, _nextpage);
    }

    public override void Open(int index)
    {
        base.Open(index);
        ShowScene();
        buttonHolder.SetActive(false);
        duplicateGO.SetActive(isDuplicate);
        // Exactly one of the two buttons is active: collect for a duplicate, done for a new agent.
        // Both wait for ShowNextButton if they sit in buttonHolder.
        collectButton.SetActive(isDuplicate);
        doneButton.SetActive(!isDuplicate);
        footerObject.SetActive(false);
        unlockView.SetActive(true);
        characterNameText.Text = currentCharacterSkin?.Name;
        CallLater(ShowNextButton, RevealTime);
    }

    public override void close()
    {
        // Undoes what Open and ShowScene changed: the footer returns, and the camera goes back to
        // its base holder with a field of view of 60 instead of 30.
        footerObject.SetActive(true);
        CharacterMenuViewer.Instance.SetCameraPosition(
            baseCameraTransformHolder, enabledVirtualMachine: true, ancor: true, BaseFieldOfView);
        unlockView.SetActive(false);
        base.close();
    }

    public void ShowScene()
    {
        Manager.Fade(ScreenFadeComponent.FadeType.FadeOut);
        SpawnCharacter();
        CharacterMenuViewer.Instance.SetCameraPosition(
            cameraTransformHolder, enabledVirtualMachine: false, ancor: true, RevealFieldOfView);
    }

    public void SpawnCharacter()
    {
        // The previous agent is destroyed before the next is requested, so that two models never
        // share the holder while the new one loads.
        characterGO.Alive?.SceneObject.DestroyNow();
        (unlockView.Transform.Position, unlockView.Transform.EulerAngles) = (basePosition, baseEuler);
        CharacterManager.Instance.GetCharacterSkinGameObject(currentCharacterSkin?.itemId ?? "", Present, async: true);
    }

    public void ShowNextButton() => buttonHolder.SetActive(true);

    public void Done() => MainMenuPageManager.Current?.OpenPage(nextPage);

    private void Present(Template? template)
    {
        // The model loads asynchronously and may arrive after the page has been destroyed, when
        // there is no holder left to fill.
        if (IsDestroyed)
            return;

        characterGO = CharacterMenuViewer.Exhibit(template, characterHolder, RuntimeAnimatorController);
        // The set starts here and not in Open, so that it begins together with the agent however
        // long the load took. Without a model the set still plays alone.
        baseAnimator.Play(RevealState, 0f);
        characterGO?.Require<Animator>().Play(RevealState);
    }
}
