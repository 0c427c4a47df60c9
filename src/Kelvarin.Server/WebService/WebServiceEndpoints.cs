using Kelvarin.Protocol.WebService;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Kelvarin.Server.WebService;

/// <summary>Puts the web service's scripts behind HTTP: form posts, URL-encoded or multipart, to routes under one root.</summary>
public static class WebServiceEndpoints
{
    private const int MaxBodyBytes = 256 * 1024;

    public static void MapWebService(this IEndpointRouteBuilder routes, WebServiceServer server) =>
        routes.MapPost(WebServiceSettings.Path + "{**script}", async context =>
        {
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxBodyBytes;
            var reply = await Answer(context, server);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(reply.Body);
        });

    private static async Task<WebReply> Answer(HttpContext context, WebServiceServer server)
    {
        if (!context.Request.HasFormContentType)
            return Unread(context, new WebReply(415, """{"success":false,"message":"Send a form."}"""));

        try
        {
            var form = await context.Request.ReadFormAsync(context.RequestAborted);
            var fields = form.ToDictionary(field => field.Key, field => field.Value.ToString(), StringComparer.Ordinal);
            // The connection's own address: a forwarded header is the caller's to write.
            return server.Handle(context.GetRouteValue("script") as string ?? "", fields, context.Connection.RemoteIpAddress);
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
