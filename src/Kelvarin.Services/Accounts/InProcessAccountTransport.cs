using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Services.Accounts;

/// <summary>Calls a server in the same process, on the world's own clock. It can be made slow, dead or wrong.</summary>
public sealed class InProcessAccountTransport(Func<AccountRequest, AccountResponse> server) : IAccountTransport
{
    /// <summary>Seconds until an answer arrives. Past the time-out the server still acts, and the answer is lost.</summary>
    public float Latency { get; set; }

    /// <summary>Nothing reaches the server, as if the connection were refused.</summary>
    public bool IsDown { get; set; }

    /// <summary>Sees every request first; a response other than null is given in place of the server's.</summary>
    public Func<AccountRequest, AccountResponse?>? Intercept { get; set; }

    public Func<AccountResponse?> Send(AccountRequest request)
    {
        var noAnswer = AccountResponse.From(AccountError.NoAnswer);
        var response = Intercept?.Invoke(request) ?? (IsDown ? noAnswer : server(request));
        if (Latency >= IAccountTransport.TimeoutSeconds)
            response = noAnswer;

        var due = Time.RealExact + Math.Min(Latency, IAccountTransport.TimeoutSeconds);
        return () => Time.RealExact >= due ? response : null;
    }
}
