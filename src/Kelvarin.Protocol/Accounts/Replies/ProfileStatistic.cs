namespace Kelvarin.Protocol.Accounts;

/// <summary>One statistic of a profile, named by a <see cref="StatType"/>.</summary>
public sealed record ProfileStatistic(string Name, int Value);
