namespace Kelvarin.Protocol.Accounts;

/// <summary>Why a call failed. The message is written for the player.</summary>
public sealed record AccountError(int HttpCode, AccountErrorCode Error, string ErrorMessage)
{
    public static readonly AccountError NoAnswer = new(0, AccountErrorCode.NoAnswer, "Could not reach the server.");

    public static readonly AccountError Unreadable =
        new(AccountResponse.Ok, AccountErrorCode.Unknown, "The server's answer could not be read.");

    /// <summary>The server did not answer at all, which the game treats as a lost connection.</summary>
    public bool IsNoAnswer() => HttpCode == 0;
}
