/*
 * Takes a session from its hello to its realm. Greet checks version and region, then admits a
 * guest at once or starts the token check. FinishAdmissions, run on each Tick, collects the
 * finished checks and admits or drops their sessions.
 */
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;
using Microsoft.Extensions.Logging;

namespace Kelvarin.Server.Rooms;

public sealed partial class RoomServer
{
    private void Greet(Session session, Hello? hello)
    {
        // Set first, so that Handle refuses a second hello while the token is still being checked.
        session.SaidHello = true;
        if (hello is null)
            Drop(session, DisconnectCause.WrongProtocolVersion, "it speaks another version");
        else if (!regions.Contains(hello.Region))
            Drop(session, DisconnectCause.UnknownRegion, "its region is not hosted here");
        else if (hello.Credentials is not { } credentials)
            Admit(session, hello, userId: "");
        else
            admissions.Add(new(session, hello, checkToken(credentials.Username, credentials.Token)));
    }

    // Polled rather than awaited, so that all state stays on the transport's thread.
    private void FinishAdmissions()
    {
        for (var i = 0; i < admissions.Count; i++)
        {
            var (session, hello, check) = admissions[i];
            // If the peer has gone meanwhile, its entry is removed without waiting for the check.
            var isConnected = sessions.ContainsKey(session.Peer);
            if (isConnected && !check.IsCompleted)
                continue;

            // Steps back because the next entry moves into this place.
            admissions.RemoveAt(i--);
            if (check.Exception is { } fault)
                log.LogError(fault, "A room token could not be checked.");

            // A null user id is a refusal, just as a failed or cancelled check is.
            if (isConnected && check is { IsCompletedSuccessfully: true, Result: { } userId })
                Admit(session, hello, userId);
            else if (isConnected)
                Drop(session, DisconnectCause.AuthenticationFailed, "its token was refused");
        }
    }

    private void Admit(Session session, Hello hello, string userId)
    {
        // The region check ignores case but the key does not, so without this "EU" and "eu" would
        // be two realms.
        var key = new RealmKey(hello.AppId, hello.GameVersion, hello.Region.ToLowerInvariant());
        if (!realms.TryGetValue(key, out var realm))
            realms[key] = realm = new Realm(key, writer, limits, log);

        session.Nickname = hello.Nickname;
        session.UserId = userId;
        realm.Add(session);
        session.Send(new Welcome(userId, now));
    }

    private sealed record Admission(Session Session, Hello Hello, Task<string?> Check);
}
