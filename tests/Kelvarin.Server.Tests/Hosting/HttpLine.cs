/*
 * Adapts an HttpClient and a server address to the delegate through which account calls are made.
 * Each request is posted to its operation's path with its ticket as the bearer token, and the
 * status and body are returned unjudged; a failed connection becomes a NoAnswer response instead
 * of an exception.
 */
using System.Net.Sockets;
using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>Account calls over real HTTP, as the game makes them: no answer reads as the game's own "no answer".</summary>
internal static class HttpLine
{
    public static Func<AccountRequest, AccountResponse> To(HttpClient http, Uri server) => request =>
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(server, AccountApi.Path + request.Operation));
        message.Content = new StringContent(request.Body);
        message.Headers.TryAddWithoutValidation("Authorization", "Bearer " + request.Ticket);
        try
        {
            using var response = http.Send(message);
            using var body = new StreamReader(response.Content.ReadAsStream());
            return new AccountResponse((int)response.StatusCode, body.ReadToEnd());
        }
        catch (Exception fault) when (fault is HttpRequestException or SocketException)
        {
            return AccountResponse.From(AccountError.NoAnswer);
        }
    };
}
