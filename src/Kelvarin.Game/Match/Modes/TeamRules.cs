namespace Kelvarin.Game.Match;

/// <summary>What the two team modes share: how a newcomer is put in a team, and who leads.</summary>
internal static class TeamRules
{
    /// <summary>Five a side; when both are full a newcomer still goes to Red.</summary>
    private const int FullTeam = 5;

    /// <summary>The side for a player; level teams alternate from the last random pick or leaver.</summary>
    public static Team SelectTeam(Team oldTeam, ref Team previousTeam, bool logPick)
    {
        var registry = NetworkPlayerManager.GetInstance();
        var red = registry?.GetCountOfPlayerInTeam(Team.Red) ?? 0;
        var blue = registry?.GetCountOfPlayerInTeam(Team.Blue) ?? 0;
        if (oldTeam is Team.Blue or Team.Red)
            return oldTeam;
        if (red > blue)
            return Team.Blue;
        if (blue > red)
            return Team.Red;
        if (blue == FullTeam)
            return Team.Red;

        if (previousTeam is Team.None or Team.Free)
        {
            previousTeam = Rng.Range(0, 100) < 50 ? Team.Red : Team.Blue;
            return previousTeam;
        }

        if (logPick)
            Log.Info("previousTeam= " + previousTeam);
        return previousTeam == Team.Blue ? Team.Red : Team.Blue;
    }

    /// <summary>The leading team as a number, <see cref="Team.None"/> when level; -1 while neither reached the goal.</summary>
    public static int Winner(int redScore, int blueScore, int goal, bool force)
    {
        if (!force && redScore < goal && blueScore < goal)
            return -1;

        return redScore > blueScore ? (int)Team.Red : blueScore > redScore ? (int)Team.Blue : (int)Team.None;
    }

    /// <summary>The local side's score first: Red's for a Red player, Blue's for anybody else.</summary>
    public static (int Own, int Other) FromSide(Team ownTeam, int redScore, int blueScore) =>
        ownTeam == Team.Red ? (redScore, blueScore) : (blueScore, redScore);

    /// <summary>The other side of a team, as the event logs name it: Blue for Red and Red for any other team.</summary>
    public static Team OtherSide(Team team) => team == Team.Red ? Team.Blue : Team.Red;
}
