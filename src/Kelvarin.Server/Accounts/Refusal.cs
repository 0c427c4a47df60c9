using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Accounts;

/// <summary>Ends a call with a 4xx reply and undoes whatever it changed.</summary>
internal sealed class Refusal(int httpCode, AccountErrorCode code, string message) : Exception(message)
{
    public AccountError Error { get; } = new(httpCode, code, message);

    public static Refusal BadRequest(string message) => new(400, AccountErrorCode.BadRequest, message);

    public static Refusal Conflict(string message) => new(409, AccountErrorCode.Conflict, message);

    public static Refusal NoSuchPlayer() => new(404, AccountErrorCode.AccountNotFound, "User not found");
}
