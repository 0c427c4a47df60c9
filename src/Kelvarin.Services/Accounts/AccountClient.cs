using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Services.Accounts;

/// <summary>
/// A world's line to the account server. Callbacks come in the order of the calls, and always in a later frame.
/// </summary>
public sealed class AccountClient
{
    private readonly Queue<PendingCall> pending = new();
    private string? ticket;

    public AccountClient() => World.Current.On(FramePhase.Network, Deliver);

    public static AccountClient Current => World.Get<AccountClient>();

    /// <summary>A reply that is a <see cref="LoginResult"/> signs this client in.</summary>
    public void Call<TRequest, TReply>(
        Operation<TRequest, TReply> operation, TRequest request, Action<TReply> success, Action<AccountError> failure)
        where TReply : class
    {
        var poll = World.Find<IAccountTransport>()?.Send(new AccountRequest(operation.Name, ticket, AccountJson.Write(request)))
            ?? (static () => AccountResponse.From(AccountError.NoAnswer));

        pending.Enqueue(new PendingCall(Time.Frame, poll, response =>
        {
            if (response.HttpCode != AccountResponse.Ok || AccountJson.TryRead<TReply>(response.Body) is not { } reply)
            {
                failure(ErrorOf(response));
                return;
            }

            if (reply is LoginResult login)
                ticket = login.Ticket;
            success(reply);
        }));
    }

    /// <summary>Runs a server function and reads its result; one that is missing or unreadable is a failure.</summary>
    public void RunFunction<TResult>(FunctionCall call, Action<TResult> success, Action<AccountError> failure)
        where TResult : class
    {
        Call(AccountApi.RunFunction, call, Read, failure);

        void Read(FunctionReply reply)
        {
            if (AccountJson.TryRead<TResult>(reply.FunctionResult) is { } result)
                success(result);
            else
                failure(AccountError.Unreadable);
        }
    }

    /// <summary>Forgets the ticket and every answer still to come, so that none can touch the next account.</summary>
    public void SignOut()
    {
        ticket = null;
        pending.Clear();
    }

    private static AccountError ErrorOf(AccountResponse response)
    {
        if (response.HttpCode == AccountResponse.Ok)
            return AccountError.Unreadable;

        return AccountJson.TryRead<AccountError>(response.Body)
            ?? new AccountError(response.HttpCode, AccountErrorCode.ServerFault, "The server has a problem. Try again later.");
    }

    private void Deliver()
    {
        while (pending.TryPeek(out var call) && call.Frame < Time.Frame && call.Poll() is { } response)
        {
            pending.Dequeue();
            Log.Guard(response, call.Complete);
        }
    }

    private sealed record PendingCall(int Frame, Func<AccountResponse?> Poll, Action<AccountResponse> Complete);
}
