using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Kelvarin.Server.WebService;

/// <summary>Puts the web service's scripts behind HTTP: form posts, URL-encoded or multipart, to routes under one root.</summary>
public static class WebServiceEndpoints
{
    private const int MaxBodyBytes = 256 * 1024;

    /// <param name="gate">Bounds the requests that wait on the database at once; none when null.</param>
    public static void MapWebService(this IEndpointRouteBuilder routes, WebServiceServer server, CallGate? gate = null) =>
        routes.MapPost(WebServiceSettings.Path + "{**script}", async context =>
        {
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxBodyBytes;
            var reply = await Answer(context, server, gate ?? CallGate.Open);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(reply.Body);
        });

    private static async Task<WebReply> Answer(HttpContext context, WebServiceServer server, CallGate gate)
    {
        if (!context.Request.HasFormContentType)
            return Unread(context, new WebReply(415, """{"success":false,"message":"Send a form."}"""));

        try
        {
            var form = await context.Request.ReadFormAsync(context.RequestAborted);
            var fields = form.ToDictionary(field => field.Key, field => field.Value.ToString(), StringComparer.Ordinal);
            // The connection's own address: a forwarded header is the caller's to write.
            var script = context.GetRouteValue("script") as string ?? "";
            return await gate.Run(() => server.Handle(script, fields, context.Connection.RemoteIpAddress), context.RequestAborted);
        }
        catch (Exception fault) when (fault is BadHttpRequestException or InvalidDataException or IOException)
        {
            return Unread(context, new WebReply(400, """{"success":false,"message":"The request is too large or broken."}"""));
        }
    }

    /// <summary>
    /// The rest of a refused body is never read, and the host may drop the connection rather than read it, so the client
    /// is told not to send its next request on this one.
    /// </summary>
    private static WebReply Unread(HttpContext context, WebReply reply)
    {
        context.Response.Headers.Connection = "close";
        return reply;
    }
}
