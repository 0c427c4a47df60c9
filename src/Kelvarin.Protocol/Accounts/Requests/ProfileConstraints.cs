namespace Kelvarin.Protocol.Accounts;

/// <summary>Which parts of a profile to fill in.</summary>
public sealed record ProfileConstraints(bool ShowCreated, bool ShowDisplayName, bool ShowLastLogin, bool ShowStatistics)
{
    public static readonly ProfileConstraints Everything = new(true, true, true, true);
}
