/*
 * Splits the course of a match into state objects that share one MatchStateManager and call it for
 * the real work. Enter does a step's one-off work, while Update compares the game clock with a
 * stored time to repeat a request or move on. Initialization, setup and game mode setup choose
 * their successor themselves through EnterState. The remaining states only send requests, open
 * pages or wait, and are left when other code enters another state.
 */
namespace Kelvarin.Game.Match.MatchStates;

/// <summary>One step of the match; times are on the game clock.</summary>
public abstract class MatchState(MatchStateManager matchStateManager) : State
{
    public readonly MatchStateManager matchStateManager = matchStateManager;

    public override void Enter() { }

    public override void Exit() { }

    public override void Update() { }

    /// <summary>
    /// Read from the room client on each use, so a client that becomes master in the middle of a
    /// state takes the master's branch at its next check.
    /// </summary>
    protected static bool IsMaster => RoomClient.Current.IsMaster;

    /// <summary>
    /// Does nothing when there is no page manager or it is not the in-game one.
    /// </summary>
    protected static void OpenPage(InGamePageManager.Pages page) =>
        (PageManager.GetInstance() as InGamePageManager)?.OpenPage(page, false);
}

public sealed class MatchInitialization(MatchStateManager manager) : MatchState(manager)
{
    public override void Enter()
    {
        Log.Info("MatchInitialization");
        matchStateManager.InitializePlayerForMatch();
    }

    /// <summary>
    /// Leaves at the first update, so this state lasts only long enough for Enter to prepare the
    /// player.
    /// </summary>
    public override void Update() => matchStateManager.EnterState(
        IsMaster ? MatchStateManager.MatchStateType.WaitingForPlayers : MatchStateManager.MatchStateType.Waiting, sync: true);

    public override void Exit()
    {
        // Other clients do not spawn here; MatchWaitForMaster makes the same call in its Enter.
        if (IsMaster)
            matchStateManager.SpawnPlayerForWaiting();
    }
}

/// <summary>Asks the master, every two seconds from the first frame, how far the match has got.</summary>
public sealed class MatchWait(MatchStateManager manager) : MatchState(manager)
{
    public float initRequestRate = 2f;
    public float lastRequestTime;
    public int requestCount;

    public override void Enter()
    {
        requestCount = 0;
        // Three seconds back exceeds the two-second interval, so the first update sends at once:
        // entering at 100 stores 97, and 100 is already past 99.
        lastRequestTime = Time.Now - 3f;
    }

    public override void Update()
    {
        if (Time.Now < lastRequestTime + initRequestRate)
            return;

        matchStateManager.RegisterPlayer_RPC();
        lastRequestTime = Time.Now;
        requestCount++;
    }
}

public sealed class MatchWaitForPlayers(MatchStateManager manager) : MatchState(manager)
{
    public override void Enter() => OpenPage(InGamePageManager.Pages.WaitingPage);
}

public sealed class MatchWaitForMaster(MatchStateManager manager) : MatchState(manager)
{
    public override void Enter()
    {
        OpenPage(InGamePageManager.Pages.WaitingPage);
        matchStateManager.SpawnPlayerForWaiting();
    }
}

/// <summary>The master writes the mode's room properties; their echo starts the match.</summary>
public sealed class MatchSetup(MatchStateManager manager) : MatchState(manager)
{
    public float setupTimerate = 2f;
    public float enterTime;
    public bool shouldStartGame;

    public override void Enter()
    {
        if (IsMaster)
        {
            matchStateManager.CreateMatch();
            enterTime = Time.Now;
        }

        shouldStartGame = false;
    }

    // A start time is known only once the match has left this state, so in a working match this never repeats.
    public override void Update()
    {
        if (IsMaster && matchStateManager.matchStartTime >= 0 && Time.Now > enterTime + setupTimerate)
            matchStateManager.EnterState(MatchStateManager.MatchStateType.SettingUpMatch, sync: true);
    }
}

public sealed class MatchGameModeSetup(MatchStateManager manager) : MatchState(manager)
{
    public float enterTime;

    public override void Enter()
    {
        matchStateManager.GameModeSetup();
        enterTime = Time.Now;
        OpenPage(InGamePageManager.Pages.MatchSetupPage);
    }

    public override void Update()
    {
        // Every client moves itself on, with no master check. Entering at 20 leads to TeamSetup at
        // the first update after 20.05.
        if (Time.Now > enterTime + 0.05f)
            matchStateManager.EnterState(MatchStateManager.MatchStateType.TeamSetup, sync: true);
    }
}

/// <summary>Asks the master for a team every second, from the first frame, until the player's "Team" changes.</summary>
public sealed class MatchTeamSetup(MatchStateManager manager) : MatchState(manager)
{
    public float initRequestRate = 1f;
    /// <summary>
    /// Holds the time from which the next request may go out, not the time of the last one: a
    /// request at 50 stores 51.
    /// </summary>
    public float lastRequestTime;

    public override void Enter() => lastRequestTime = Time.Now - initRequestRate;

    public override void Update()
    {
        if (Time.Now < lastRequestTime)
            return;

        matchStateManager.TeamRequest_RPC();
        lastRequestTime = Time.Now + initRequestRate;
    }
}

/// <summary>Asks the master to confirm: 0.2 s after entry, 10 s after that, then every 5 s.</summary>
public sealed class MatchWaitForMasterValidation(MatchStateManager manager) : MatchState(manager)
{
    public float requestRate = 5f;
    public float lastRequestTime;

    public override void Enter()
    {
        // Lies in the future so that Update stays quiet for ten seconds rather than five: entering
        // at 100 stores 105, and Update waits for 110. The early request comes from the routine
        // instead.
        lastRequestTime = Time.Now + requestRate;
        Scheduler.Run(FirstRequest());
    }

    public override void Update()
    {
        if (Time.Now < lastRequestTime + requestRate)
            return;

        matchStateManager.RequestMatchCompletion_RPC();
        lastRequestTime = Time.Now;
    }

    private IEnumerator<Wait> FirstRequest()
    {
        yield return Wait.Seconds(0.2f);
        // The routine runs on the scheduler, apart from Update, so the manager may be gone when
        // the wait ends.
        if (matchStateManager)
        {
            matchStateManager.RequestMatchCompletion_RPC();
            // Shifts the regular cycle to follow this request: sent at 100.2 it stores 105.2, so
            // Update sends next at 110.2 and then about every five seconds.
            lastRequestTime = Time.Now + requestRate;
        }
    }
}

/// <summary>
/// Overrides nothing, so the match rests here until other code enters another state.
/// </summary>
public sealed class MatchInProgress(MatchStateManager manager) : MatchState(manager);

/// <summary>The master hands out the match's experience every ten seconds.</summary>
public sealed class MatchFinalization(MatchStateManager manager) : MatchState(manager)
{
    public float waitTime = 10f;
    public float enterTime;

    public override void Enter()
    {
        enterTime = Time.Now;
        matchStateManager.FinalizeMatchData();
    }

    public override void Update()
    {
        if (Time.Now <= enterTime + waitTime)
            return;

        // Restarts the wait before the next run: entering at 300 finalizes at once, then just
        // after 310, then ten seconds after that.
        enterTime = Time.Now;
        matchStateManager.FinalizeMatchData();
    }
}

public sealed class MatchWaitForMatchFinalization(MatchStateManager manager) : MatchState(manager);

public sealed class MatchEnd(MatchStateManager manager) : MatchState(manager)
{
    public override void Enter()
    {
        // Only the master changes the room's flags, and the step is skipped when the client is no
        // longer in a room.
        if (IsMaster && RoomClient.Current.Room is { } room)
        {
            room.IsOpen = false;
            room.IsVisible = false;
        }
    }
}
