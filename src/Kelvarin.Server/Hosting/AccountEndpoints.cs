/*
 * Maps the HTTP routes of a server, with accounts or with rooms only. An account post goes through
 * Answer, which takes the ticket and body from the request and runs AccountService.Handle inside
 * the CallGate that the web service shares; the route then writes the response out. Requests that
 * match no other route get a JSON error from a fallback.
 */
using Kelvarin.Protocol;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Kelvarin.Server.Hosting;

/// <summary>Carries account calls over HTTP: a JSON post with the ticket as its bearer token.</summary>
internal static class AccountEndpoints
{
    private const int MaxBodyBytes = 64 * 1024;
    private const string Bearer = "Bearer ";

    public static void MapAccounts(this IEndpointRouteBuilder routes, AccountService accounts, CallGate gate)
    {
        // LocalServer compares this body with ServerIdentity.Name to recognise a server that is
        // already running, so it must be exactly that text.
        routes.MapGet(ServerIdentity.StatusPath, context => context.Response.WriteAsync(ServerIdentity.Name));
        // The catch-all also matches an empty operation and one with slashes, so unknown names
        // reach Handle.
        routes.MapPost(AccountApi.Path + "{**operation}", async context =>
        {
            var response = await Answer(context, accounts, gate);
            context.Response.StatusCode = response.HttpCode;
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(response.Body);
        });

        // Whatever else comes in is refused in the same readable form as a refused call.
        routes.MapFallback(async context =>
        {
            // A GET under the account path gives 405; a request anywhere else gives 404, whatever
            // its method.
            var isPosted = HttpMethods.IsPost(context.Request.Method);
            var error = isPosted || !context.Request.Path.StartsWithSegments("/" + AccountApi.Path.TrimEnd('/'))
                ? new AccountError(404, AccountErrorCode.NotFound, "The server has no such operation.")
                : new AccountError(405, AccountErrorCode.BadRequest, "Account calls are made with POST.");
            context.Response.StatusCode = error.HttpCode;
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(AccountJson.Write(error));
        });
    }

    /// <summary>A room server of chosen regions answers only whether it is there.</summary>
    public static void MapRoomsOnly(this IEndpointRouteBuilder routes)
    {
        routes.MapGet(ServerIdentity.StatusPath, context => context.Response.WriteAsync(ServerIdentity.Name));
        routes.MapFallback(async context =>
        {
            context.Response.StatusCode = 404;
            context.Response.ContentType = "application/json";
            var error = new AccountError(404, AccountErrorCode.NotFound, "This server holds rooms only; accounts are elsewhere.");
            await context.Response.WriteAsync(AccountJson.Write(error));
        });
    }

    private static async Task<AccountResponse> Answer(HttpContext context, AccountService accounts, CallGate gate)
    {
        // Must be set before the body is read, as the limit cannot change after that. Reading past
        // 65536 bytes throws the BadHttpRequestException caught below, whose own status code goes
        // into the answer.
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxBodyBytes;
        var authorization = context.Request.Headers.Authorization.ToString();
        // "Bearer abc" gives "abc". Without that prefix the ticket is null, and the call still
        // goes on to Handle.
        var ticket = authorization.StartsWith(Bearer, StringComparison.Ordinal) ? authorization[Bearer.Length..] : null;
        try
        {
            using var reader = new StreamReader(context.Request.Body);
            var body = await reader.ReadToEndAsync(context.RequestAborted);
            // The connection's own address: a forwarded header is the caller's to write.
            var request = new AccountRequest(context.GetRouteValue("operation") as string ?? "", ticket, body);
            // The body has been read in full by now, so a slow upload takes up no place in the
            // gate.
            return await gate.Run(() => accounts.Handle(request, context.Connection.RemoteIpAddress), context.RequestAborted);
        }
        catch (BadHttpRequestException fault)
        {
            var error = new AccountError(fault.StatusCode, AccountErrorCode.BadRequest, "The request is too large or broken.");
            return AccountResponse.From(error);
        }
    }
}
