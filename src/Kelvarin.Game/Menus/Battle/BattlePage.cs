/*
 * Connects the battle menu to the network manager. While the page is open it listens to two static
 * events, one for the progress of joining a match and one for region changes, and answers them
 * with fades, message boxes and a fresh room list. Choosing a mode joins a match, and choosing a
 * region asks for a server change. Open adds the listeners, and both close and destruction remove
 * them through StopListening.
 */
using static Kelvarin.Game.Netplay.RealtimeNetworkManager;

namespace Kelvarin.Game.Menus;

/// <summary>Where a match starts: the modes, the open rooms and the choice of region.</summary>
public sealed class BattlePage : Page
{
    public required ChoiceSelector panelSelector;

    /// <summary>Its choices are the game modes, in their order. Choosing one starts matchmaking.</summary>
    public required ChoiceSelector modeSelector;

    /// <summary>One for each tab.</summary>
    public required List<BasePanel> allPanels;

    /// <summary>The region codes on offer.</summary>
    public required List<string> regions;

    public required List<RoomListAdapter> RoomList;
    public required Dropdown dropdown;
    public SceneObject? footerObject;

    /// <summary>Back to the first mode at each opening.</summary>
    public int currentModeIndex;

    public MainMenuPageManager? mainMenuPageManager;

    /// <summary>
    /// Position in regions of the region last shown or chosen, and -1 until the page first opens.
    /// </summary>
    private int currentIndex = -1;
    private int currentPanel = -1;

    public override void Initialize()
    {
        base.Initialize();
        mainMenuPageManager = MainMenuPageManager.Current;
        allPanels.ForEach(panel => panel.SceneObject.SetActive(false));
    }

    public override void Open(int index)
    {
        currentModeIndex = 0;
        CharacterMenuViewer.Instance.SetCameraPosition(selector: false, enabledVirtualMachine: true);
        // Comes before the listeners are added, so that currentIndex is a valid position when a
        // region event arrives.
        SetRegionDropdown();
        cloudChangeEvent.Add(RealtimeCloudChangeEvent);
        gameChangeEvent.Add(OnGameChange);
        base.Open(index);
        modeSelector.onChoiceChange.Add(SelectMode);
        mainMenuPageManager?.OpenFooterPanel(false);
        SocialManager.Instance.SetSynchState(false);
        UpdateRoomList();
        OpenPanels(0);
    }

    public override void close()
    {
        StopListening();
        mainMenuPageManager?.OpenFooterPanel(true);
        SocialManager.Instance.SetSynchState(true);
        base.close();
    }

    public void SelectMode(int modeIndex) => RealtimeNetworkManager.Instance.JoinMatch(modeIndex);

    /// <summary>
    /// Starts the mode that is already showing, so the player need not change the choice to begin.
    /// </summary>
    public void GotoBattle() => SelectMode(modeSelector.Value);

    public void OnDropdownChange()
    {
        if (dropdown.Value == currentIndex)
            return;

        // Stored before the server change is requested, because the message box for that change
        // reads its region name through this index.
        currentIndex = dropdown.Value;
        RealtimeNetworkManager.Instance.ChangeServerCloud(regions[currentIndex]);
    }

    /// <summary>Without force, the panel that is shown first slides out.</summary>
    public void OpenPanels(int index, bool force = false)
    {
        if (currentPanel == -1 || currentPanel == index)
        {
            allPanels[index].Open();
        }
        else if (force)
        {
            allPanels[currentPanel].HardClose();
            allPanels[index].Open();
        }
        else
        {
            // Whichever is current by then: after two quick clicks, two panels would otherwise open.
            allPanels[currentPanel].Close(() => allPanels[currentPanel].Open());
        }

        // Set after the old panel was told to close, since a callback that runs later opens
        // whatever is current then. From panel 0, quick clicks on 1 and 2 close 0 and then 1, and
        // both callbacks open 2.
        currentPanel = index;
        panelSelector.LocalSelect(index);
    }

    public void UpdateRoomList() => RoomList.ForEach(list => list.InvokeUpdateList());

    public void PracticeMode() => Tell("Practice Mode coming soon!");

    public void OpenCustomGame() => Tell("Custom games coming soon!");

    /// <summary>
    /// The two network events are static and outlive the page, so a page destroyed without being
    /// closed must still remove its handlers.
    /// </summary>
    protected override void OnDestroyed() => StopListening();

    private void StopListening()
    {
        gameChangeEvent.Remove(OnGameChange);
        cloudChangeEvent.Remove(RealtimeCloudChangeEvent);
        modeSelector.onChoiceChange.Remove(SelectMode);
    }

    private void SetRegionDropdown()
    {
        dropdown.SetOptions(regions);
        // A region that is not in the list gives -1, which becomes 0, the first entry. The
        // assignment runs from right to left, so currentIndex already matches when the dropdown
        // changes, and OnDropdownChange then returns without asking for a server change.
        dropdown.Value = currentIndex = Math.Max(0, regions.LastIndexOf(RoomClient.Current.Region));
    }

    private void OnGameChange(CloudGameState state)
    {
        // The screen fades in when creating, searching or joining begins, and out again if
        // creating or joining fails. Other states leave the fade as it is.
        if (state is CloudGameState.OnCreate or CloudGameState.OnSearching or CloudGameState.OnJoinBegin)
            Manager.Fade(ScreenFadeComponent.FadeType.FadeIn);
        else if (state is CloudGameState.OnJoinFail or CloudGameState.OnCreateFail)
            Manager.Fade(ScreenFadeComponent.FadeType.FadeOut);

        // The network manager follows this with its reason and a button.
        if (state == CloudGameState.OnJoinFail)
            Manager.OpenMessageBox("Match joined failed.", waitForEvent: true, warning: false);
    }

    private void RealtimeCloudChangeEvent(CloudChangeState state)
    {
        // No region has been chosen yet, and regions[-1] would throw in the message below.
        if (currentIndex == -1)
            return;

        if (state == CloudChangeState.OnServerChangeStart)
        {
            Manager.OpenMessageBox($"Changing server to: {regions[currentIndex]}", waitForEvent: true, warning: false);
        }
        else if (state == CloudChangeState.OnServerChangeEnd)
        {
            Manager.CloseMessageBox();
            // The rooms listed so far came from before the server change, so the lists are asked
            // to update once it has ended.
            UpdateRoomList();
        }
    }
}
