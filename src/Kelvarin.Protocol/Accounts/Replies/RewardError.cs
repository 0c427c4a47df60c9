namespace Kelvarin.Protocol.Accounts;

/// <summary>Errors of the crate, box and match functions. 2 and 3 are the other way round from a purchase's.</summary>
public enum RewardError
{
    None = 0,
    NotFound = 1,
    InsufficientFunds = 2,
    InsufficientLevel = 3,
    WrongParameter = 10,
}
