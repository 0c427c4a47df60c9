namespace Kelvarin.Server.Storage;

/// <summary>
/// Lets a bounded number of calls into the database at once, the rest waiting without a thread. A call that waits on
/// another process's lock holds its thread, and enough of them would starve the threads that the holders need to finish.
/// </summary>
public sealed class CallGate(int width)
{
    private readonly SemaphoreSlim slots = new(width, width);

    /// <summary>Lets every call through.</summary>
    public static CallGate Open { get; } = new(int.MaxValue);

    public async Task<T> Run<T>(Func<T> call, CancellationToken cancellation)
    {
        await slots.WaitAsync(cancellation).ConfigureAwait(false);
        try
        {
            return call();
        }
        finally
        {
            slots.Release();
        }
    }
}
