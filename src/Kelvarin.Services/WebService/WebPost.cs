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
}
