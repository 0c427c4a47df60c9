namespace Kelvarin.Protocol.Accounts;

/// <summary>Names of an account's statistics; a weapon's custom data uses the same keys.</summary>
public static class StatType
{
    public const string XP = "XP";
    public const string KILL = "KILLS";
    public const string DEATH = "DEATH";
    public const string WINS = "WINS";
    public const string MATCHES = "MATCHES";

    public static IReadOnlyList<string> All { get; } = [XP, KILL, DEATH, WINS, MATCHES];
}
