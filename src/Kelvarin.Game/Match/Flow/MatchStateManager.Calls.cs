/*
 * Carries the talk between the master and the other clients: a method ending in _RPC sends a call,
 * and the method of the same name without it handles the call on the receiving side. A client
 * registers and is told to wait, to join or that the match is over; it then asks for a team and at
 * last for completion, which puts it in the game. ListenToCalls must have run before a call can be
 * handled.
 */
namespace Kelvarin.Game.Match;

/// <summary>
/// The calls that move the match on. What only the master may say is taken only from the master, and what a player asks
/// for itself only from that player; the view drops and logs anything else.
/// </summary>
public sealed partial class MatchStateManager
{
    public void RegisterPlayer_RPC() => View.Call("RegisterPlayer", CallTarget.Master, RoomClient.Current.LocalPlayer.ActorNumber);

    public void WaitForMatch_RPC(Player player) => View.Call("WaitForMatch", player);

    /// <summary>With no player: everybody, the master too, but only before the match runs.</summary>
    public void StartOrJoinGame_RPC(Player? player, int startTime)
    {
        // A call to one player goes out in any state, which lets a latecomer join a running match.
        if (player is not null)
            View.Call("StartOrJoinGame", player, startTime);
        else if (currentMatchState <= MatchStateType.WaitingForMatchValidation)
            View.Call("StartOrJoinGame", CallTarget.All, startTime);
    }

    public void MatchEnded_RPC(Player player, string levelToLoad) => View.Call("MatchEnded", player, levelToLoad);

    public void TeamRequest_RPC() => View.Call("TeamRequest", CallTarget.Master, RoomClient.Current.LocalPlayer.ActorNumber);

    public void RequestMatchCompletion_RPC() =>
        View.Call("RequestMatchCompletion", CallTarget.Master, RoomClient.Current.LocalPlayer.ActorNumber);

    public void CompleteMatchInitialization_RPC(Player player) => View.Call("CompleteMatchInitialization", player);

    /// <summary>The master answers a newcomer by how far the match has got.</summary>
    public void RegisterPlayer(int playerID)
    {
        if (RoomClient.Current.FindPlayer(playerID) is not { } player)
            return;

        // States 0 to 4 mean wait, 5 to 10 mean join, and 11 means ended. A newcomer during InGame
        // (8) therefore gets the room's start time and joins.
        if (currentMatchState < MatchStateType.GameModeSetup)
            WaitForMatch_RPC(player);
        else if (currentMatchState > MatchStateType.WaitForMatchFinalization)
            MatchEnded_RPC(player, "temp");
        else
            StartOrJoinGame_RPC(player, (int)RoomGameStart);
    }

    public void WaitForMatch()
    {
        // A late answer cannot pull back a client that has already passed WaitingForMaster.
        if (currentMatchState <= MatchStateType.WaitingForMaster)
            EnterState(MatchStateType.WaitingForMaster, sync: true);
    }

    public void StartOrJoinGame(int gameStartTime)
    {
        Log.Info("Joined Match");
        // Stored before the state is entered, because GameModeSetup passes it to the mode as its
        // start time.
        matchStartTime = gameStartTime;
        EnterState(MatchStateType.GameModeSetup, sync: true);
        LobbyManager.GetInstance()?.JoinGame();
    }

    public void MatchEnded(string levelToLoad) => EnterState(MatchStateType.MatchEnd, sync: true);

    /// <summary>The master picks the player's team; a repeated request is answered again.</summary>
    public void TeamRequest(int playerID)
    {
        if (RoomClient.Current.FindPlayer(playerID) is not { } player || currentGameMode is not { } mode)
            return;

        Team team;
        // Team.None is the usual value here, since InitializePlayerForMatch writes it; any other
        // team means a repeated request, and the mode gets it as the old team.
        if (player.Properties[PropertiesKeys.playerTeam] is byte current)
        {
            team = mode.SelectTeam(playerID, (Team)current);
            if ((Team)current != Team.None)
                Log.Info(">>>>> Someones data is off, current team: " + (Team)current);
        }
        else
        {
            team = mode.SelectTeam(playerID, Team.None);
            Log.Info(">>>>> Someones data is off");
        }

        // This write is also the answer: when the player's own client sees the change in
        // TeamSetup, it takes the team and moves on to WaitingForMatchValidation.
        player.SetProperty(PropertiesKeys.playerTeam, (byte)team);
        NetworkPlayerManager.GetInstance()?.Master_UpdateTeam(team, player);
    }

    public void RequestMatchCompletion(int playerID)
    {
        if (RoomClient.Current.FindPlayer(playerID) is { } player)
            CompleteMatchInitialization_RPC(player);
    }

    public void CompleteMatchInitialization()
    {
        // The mode starts first, so its clock flags are set when InGame is announced; the player
        // is spawned last.
        currentGameMode?.StartLocalGame();
        EnterState(MatchStateType.InGame, sync: true);
        MatchManager.GetInstance()?.MatchInitializationCompleted();
    }

    private void ListenToCalls()
    {
        // Each name and argument list must match the View.Call that sends it. Requests carry the
        // caller's own actor number first, which is what ActorInFirstArgument checks.
        View.On<int>("RegisterPlayer", CallFrom.ActorInFirstArgument, RegisterPlayer);
        View.On("WaitForMatch", CallFrom.Master, WaitForMatch);
        View.On<int>("StartOrJoinGame", CallFrom.Master, StartOrJoinGame);
        View.On<string>("MatchEnded", CallFrom.Master, MatchEnded);
        View.On<int>("TeamRequest", CallFrom.ActorInFirstArgument, TeamRequest);
        View.On<int>("RequestMatchCompletion", CallFrom.ActorInFirstArgument, RequestMatchCompletion);
        View.On("CompleteMatchInitialization", CallFrom.Master, CompleteMatchInitialization);
    }
}
