/*
 * Answers spawn requests through a callback instead of a return value. GetSpawnPoint stores the
 * callback in spawnAction and starts a routine: TeamPick for the two team modes, FreePick for the
 * rest. TeamPick ends in Reserved, which starts a timed release, while FreePick gives only an
 * index that FreeForAllAnswer turns into a place. On the master, SetSpawnPoint runs FreePick for
 * another player and sends the index over the network. SingletonAwake must have filled the lists
 * and registered the calls before either path can work.
 */
namespace Kelvarin.Game.Match;

/// <summary>
/// Picks where the local player comes into the match: a free point of its side's list in the team modes, and in
/// free-for-all a place by a living team mate or a point with nobody near.
/// </summary>
public sealed class SpawnManager : NetworkSingleton<SpawnManager>
{
    /// <summary>The answer of a free-for-all pick that means "by the team mate the checker stands on".</summary>
    public const int OnTeamMate = -100;

    /// <summary>A team-list pick holds its point for this long, so that two bodies do not come in on top of each other.</summary>
    public const float ReservationTime = 1f;

    public static readonly LayerMask DefaultGround = LayerMask.Of(Layers.Default);

    public Transform? free_spawnHolder, cp_spawnHolder, team_1_Holder, team_2_Holder, cp_team_1_Holder, cp_team_2_Holder;

    public List<SpawnEntity>? free_SpawnPoints, cp_SpawnPoints, team_1_SpawnPoints, team_2_SpawnPoints, cp_team_1_SpawnPoints,
        cp_team_2_SpawnPoints;

    /// <summary>A spare point that is moved onto a team mate to test the ground around them.</summary>
    public SpawnEntity? teamSpawnChecker;

    public LayerMask groundMask = DefaultGround;
    public Action<SpawnInfo>? spawnAction;
    /// <summary>
    /// Index of the last free-for-all answer, OnTeamMate included, and -1 before the first one. The
    /// delayed release sends this value to the master.
    /// </summary>
    public int reservedEntity = -1;
    public bool usedLocal;
    public NetworkView? myView;

    private readonly Dictionary<SpawnEntity, RoutineHandle> releases = [];

    /// <summary>Asks for a place for the local player; the answer comes at once or after short waits.</summary>
    public void GetSpawnPoint(Action<SpawnInfo> methodToCall, KelvarinGameManager.GameMode gameMode, Team team)
    {
        usedLocal = false;
        spawnAction = methodToCall;
        switch (gameMode)
        {
            case KelvarinGameManager.GameMode.CapturePoint:
                StartRoutine(TeamPick(team switch { Team.Blue => cp_team_2_SpawnPoints, Team.Red => cp_team_1_SpawnPoints, _ => free_SpawnPoints }, team));
                break;
            case KelvarinGameManager.GameMode.TeamDeathMatch:
                StartRoutine(TeamPick(team switch { Team.Blue => team_2_SpawnPoints, Team.Red => team_1_SpawnPoints, _ => free_SpawnPoints }, team));
                break;
            default:
                var match = MatchManager.GetInstance();
                // The actor number is dropped because the answer is for this machine, and nothing
                // is reserved. Without a match manager the side is Team.None, which FreePick does
                // not treat as Team.Free.
                StartRoutine(FreePick(LocalActor, match?.ownersTeam ?? Team.None, reserve: false, (_, index) => FreeForAllAnswer(index, local: true)));
                break;
        }
    }

    /// <summary>The master picks a free-for-all point for another player and holds it for them.</summary>
    public void SetSpawnPoint(int playerID, byte team)
    {
        if (!RoomClient.Current.IsMaster || NetworkPlayerManager.GetInstance()?.GetNetworkPlayer(playerID) is null)
            return;

        StartRoutine(FreePick(playerID, (Team)team, reserve: true, (actor, index) =>
        {
            // The pick may have waited over several frames, so the player is looked up only now;
            // one who has left gets no call.
            if (RoomClient.Current.FindPlayer(actor) is { } player)
                myView?.Call("GetSpawnPoint", player, index);
        }));
    }

    protected override void SingletonAwake()
    {
        free_SpawnPoints = Collect(free_spawnHolder);
        cp_SpawnPoints = Collect(cp_spawnHolder);
        team_1_SpawnPoints = Collect(team_1_Holder);
        team_2_SpawnPoints = Collect(team_2_Holder);
        cp_team_1_SpawnPoints = Collect(cp_team_1_Holder);
        cp_team_2_SpawnPoints = Collect(cp_team_2_Holder);
        myView = View;
        myView.On<int>("GetSpawnPoint", CallFrom.Master, OnMastersPick);
        myView.On<int, byte>("ReleaseReservation", CallFrom.Anyone, ReleaseReservation);
    }

    private static int LocalActor => RoomClient.Current.LocalPlayer.ActorNumber;

    /// <summary>
    /// A missing or childless holder gives null, and one whose children are all inactive gives an
    /// empty list; the pickers treat both as having no points. The master sends bare indexes, so
    /// its list and the player's must have the same order.
    /// </summary>
    private static List<SpawnEntity>? Collect(Transform? holder) => holder is { Children.Count: > 0 }
        ? [.. holder.Children.Where(child => child.SceneObject.IsActiveSelf).Select(child => child.Get<SpawnEntity>()).OfType<SpawnEntity>()]
        : null;

    private IEnumerator<Wait> TeamPick(List<SpawnEntity>? list, Team team)
    {
        if (list is not { Count: > 0 })
        {
            Log.Error($"No spawn points for {team}.");
            yield break;
        }

        // Draws may repeat, so this can miss a free point: with two points, both draws hit the
        // same one half the time. The ordered sweep after the wait goes through the whole list.
        for (var i = 0; i < list.Count; i++)
        {
            var entity = list[Rng.Range(0, list.Count)];
            if (!entity.isReserved && entity.GetSpawnPoint(false, team) is { } point)
            {
                Reserved(entity, point);
                yield break;
            }
        }

        yield return Wait.Seconds(0.1f);
        foreach (var entity in list)
        {
            if (!entity.isReserved && entity.GetSpawnPoint(false, team) is { } point)
            {
                Reserved(entity, point);
                yield break;
            }
        }

        // Nothing was free, so a random point is forced, even a reserved one, rather than leave
        // the player without a place.
        var forced = list[Rng.Range(0, list.Count)];
        Reserved(forced, forced.GetSpawnPoint(true, Team.Free)!);
    }

    // Nothing in a player's own flow ever frees a point, so each point would be picked once and the enemy check then lost.
    private void Reserved(SpawnEntity entity, SpawnInfo point)
    {
        // A forced pick can land on a point that is still held. Its old timer must go first: a
        // point picked at 0 s and again at 0.6 s would otherwise be released at 1 s instead of 1.6
        // s.
        if (releases.Remove(entity, out var earlier))
            earlier.Kill();
        releases[entity] = StartRoutine(ReleaseLater(entity));
        Answer(point);
    }

    private IEnumerator<Wait> ReleaseLater(SpawnEntity entity)
    {
        yield return Wait.Seconds(ReservationTime);
        releases.Remove(entity);
        if (entity)
            entity.EndReservation();
    }

    /// <summary>
    /// Answers with an index into the free list or with OnTeamMate, and not at all if the list is
    /// empty. Only list points are reserved, and only when asked.
    /// </summary>
    private IEnumerator<Wait> FreePick(int actor, Team team, bool reserve, Action<int, int> answer)
    {
        var list = free_SpawnPoints;
        if (list is not { Count: > 0 })
        {
            Log.Error("No free spawn points.");
            yield break;
        }

        var settings = GameSettingsManager.GetInstance();
        if (team != Team.Free && (settings is null || settings.gameSettings.spawnOnTeamMember))
        {
            // Each sweep ends in a 0.3 s wait, even with no team mate alive, so a vain search
            // delays the point draw by at least 0.9 s.
            for (var sweep = 0; sweep < 3; sweep++)
            {
                var registry = NetworkPlayerManager.GetInstance();
                // The loop waits between players and the roster may change meanwhile, so it runs
                // over a copy.
                foreach (var mate in registry?.GetPlayerInTeam(team).ToList() ?? [])
                {
                    if (!teamSpawnChecker || registry!.GetNetworkPlayer(mate.ActorNumber) is not { isDead: false, hasInit: true, myTransform: { } body } player)
                        continue;

                    teamSpawnChecker.Transform.Position = body.Position;
                    // The checker has just been moved, so the test is put off to the end of the
                    // frame instead of running in the same step.
                    yield return Wait.FrameEnd;
                    if (teamSpawnChecker.canSpawn())
                    {
                        Log.Info("Spawning on player " + player.SceneObject.Name);
                        answer(actor, OnTeamMate);
                        yield break;
                    }
                }

                yield return Wait.Seconds(0.3f);
            }
        }
        else if (team is Team.Blue or Team.Red)
        {
            Log.Info("Cannot spawn on friendly player");
        }

        // Holds the indexes not yet tried in this pass: with four points, a failed 2 leaves 0, 1
        // and 3. No point is tested twice in one pass.
        var bag = new List<int>(list.Count);
        for (var pass = 0; pass < 3; pass++)
        {
            bag.Clear();
            bag.AddRange(Enumerable.Range(0, list.Count));
            for (var draw = 0; draw < list.Count; draw++)
            {
                var index = bag[Rng.Range(0, bag.Count)];
                if (list[index].canSpawn())
                {
                    if (reserve)
                        list[index].ReservedEntity(team);
                    answer(actor, index);
                    yield break;
                }

                bag.Remove(index);
            }

            yield return Wait.Seconds(0.1f);
        }

        // Three passes with 0.1 s waits found nothing, so a point is taken untested and the
        // request still gets its answer.
        var fallback = Rng.Range(0, list.Count);
        if (reserve)
            list[fallback].ReservedEntity(team);
        answer(actor, fallback);
    }

    private void FreeForAllAnswer(int index, bool local)
    {
        // With five points, 0 to 4 give a list entry, -100 gives the checker, and 5 or -1 gives
        // null.
        var entity = index == OnTeamMate ? teamSpawnChecker : index >= 0 && index < (free_SpawnPoints?.Count ?? 0) ? free_SpawnPoints![index] : null;
        if (!entity)
        {
            Log.Error($"No spawn point {index}.");
            return;
        }

        usedLocal |= local;
        reservedEntity = index;
        CancelCalls("GetMaster");
        Answer(entity.GetSpawnPoint());
    }

    // A second request replaces the first one's callback, so the later of two overlapping picks finds nobody waiting.
    private void Answer(SpawnInfo point)
    {
        if (spawnAction is not { } callback)
            return;

        // Cleared before the call, so that a callback which asks for another place does not have
        // its new request wiped out.
        spawnAction = null;
        callback(point);
    }

    private void OnMastersPick(int index)
    {
        FreeForAllAnswer(index, local: false);
        // FreeForAllAnswer has to run first, since it stores the index that the release sends a
        // second later.
        CallLater(LocalReleaseReservation, 1f);
    }

    private void LocalReleaseReservation()
    {
        var team = MatchManager.GetInstance()?.ownersTeam ?? Team.None;
        myView?.Call("ReleaseReservation", CallTarget.Master, reservedEntity, (byte)team);
    }

    private void ReleaseReservation(int index, byte team)
    {
        if (!RoomClient.Current.IsMaster)
            return;

        if (free_SpawnPoints is not { } list || index < 0 || index >= list.Count)
        {
            Log.Error($"No spawn point {index} to release.");
            return;
        }

        list[index].EndReservation();
    }

    public sealed class SpawnInfo
    {
        public Vector3 position;
        public Vector3 forward;
    }
}
