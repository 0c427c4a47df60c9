namespace Kelvarin.Protocol.Accounts;

/// <summary>One answer as it travels: the reply's JSON with status 200, else that of an <see cref="AccountError"/>.</summary>
public sealed record AccountResponse(int HttpCode, string Body)
{
    public const int Ok = 200;

    public static AccountResponse From(AccountError error) => new(error.HttpCode, AccountJson.Write(error));
}
