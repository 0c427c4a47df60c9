using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Services.Accounts;

/// <summary>Carries one player's calls to the account server, in order. The host provides one to each world.</summary>
public interface IAccountTransport
{
    /// <summary>Seconds after which a call counts as unanswered.</summary>
    const int TimeoutSeconds = 10;

    /// <summary>Never blocks. The function returned gives null until there is an answer, or the lack of one is certain.</summary>
    Func<AccountResponse?> Send(AccountRequest request);
}
