namespace Kelvarin.Protocol.Accounts;

/// <summary>Reply of the six loadout functions.</summary>
public sealed class PurchaseObject
{
    public ErrorType Error;
    public string ErrorMessage = "";
    public ItemInstance? Result;

    /// <summary>The new balance of the currency paid.</summary>
    public int Balance;

    public enum ErrorType
    {
        None = 0,
        NotFound = 1,
        InsufficientLevel = 2,
        InsufficientFunds = 3,
        InsufficientOwnership = 5,
        WrongParameter = 10,
    }
}
