namespace Kelvarin.Services.WebService;

/// <summary>Hands posts to a server in the same process. Its answers arrive at once, or never when it is down.</summary>
/// <param name="server">Takes the path below the root and the text fields; gives the status and the body.</param>
public sealed class InProcessWebFormTransport(Uri root, Func<string, IReadOnlyDictionary<string, string>, (int Status, string Body)> server)
    : IWebFormTransport
{
    /// <summary>Nothing reaches the server, as if it were switched off: each post fails at once.</summary>
    public bool IsDown { get; set; }

    /// <summary>Posts are taken and never answered, until they are aborted.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Sees every post first; a body other than null is given in place of the server's.</summary>
    public Func<string, IReadOnlyDictionary<string, string>, string?>? Intercept { get; set; }

    public List<(string Script, IReadOnlyDictionary<string, string> Fields)> Sent { get; } = [];

    public WebPost Post(Uri url, WireForm form)
    {
        var script = root.MakeRelativeUri(url).OriginalString;
        var fields = form.Fields.GroupBy(field => field.Key).ToDictionary(group => group.Key, group => group.Last().Value);
        Sent.Add((script, fields));
        if (IsDown)
            return WebPost.Answered("", "Connection refused");
        if (IsSilent)
            return new WebPost().Run(Unanswered);
        if (Intercept?.Invoke(script, fields) is { } replaced)
            return WebPost.Answered(replaced, "");

        var (status, body) = server(script, fields);
        return status is >= 200 and < 300 ? WebPost.Answered(body, "") : WebPost.Answered("", WebPost.Refusal($"HTTP/1.1 {status}", body));
    }

    // Ends in the very call that aborts it, so that a test need not wait for another thread.
    private static Task<(string Text, string Error)> Unanswered(CancellationToken abort)
    {
        var ending = new TaskCompletionSource<(string Text, string Error)>();
        abort.Register(() => ending.TrySetResult(("", "Request aborted")));
        return ending.Task;
    }
}
