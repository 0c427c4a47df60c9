using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvarin.Services.WebService;

/// <summary>
/// One form post on its way. Polled each frame: done once an answer came, it failed, it was aborted or it timed out.
/// </summary>
public sealed class WebPost : IOperation
{
    private readonly CancellationTokenSource abort = new();
    private Task<(string Text, string Error)>? work;

    public bool IsDone => work?.IsCompleted ?? true;

    /// <summary>The body of a successful reply; empty after an error.</summary>
    public string Text => IsDone && work is { IsCompletedSuccessfully: true } ? work.Result.Text : "";

    /// <summary>Empty after a successful reply; the reason otherwise.</summary>
    public string Error => work is { IsCompletedSuccessfully: true } done ? done.Result.Error : "";

    public bool IsAborted => abort.IsCancellationRequested;

    public void Abort() => abort.Cancel();

    /// <summary>For a transport: the work that gives the answer, or a reason in place of one.</summary>
    public WebPost Run(Func<CancellationToken, Task<(string Text, string Error)>> post)
    {
        work = post(abort.Token);
        return this;
    }

    public static WebPost Answered(string text, string error) => new WebPost().Run(_ => Task.FromResult((text, error)));

    /// <summary>
    /// The reason for a refusal: the server's own words when its body carries a "message" (such as how long to wait after
    /// wrong passwords), so that the player reads those rather than a status line.
    /// </summary>
    public static string Refusal(string statusLine, string body)
    {
        try
        {
            return JsonNode.Parse(body) is JsonObject reply && reply["message"] is JsonValue message
                && message.TryGetValue(out string? text) && !string.IsNullOrWhiteSpace(text) ? text : statusLine;
        }
        catch (JsonException)
        {
            return statusLine;
        }
    }
}
