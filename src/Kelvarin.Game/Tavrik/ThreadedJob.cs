namespace Kelvarin.Game.Tavrik;

/// <summary>Work on a thread of its own, finished on the main thread once <see cref="Update"/> sees it done.</summary>
public abstract class ThreadedJob
{
    private readonly object handle = new();
    private bool isDone;
    private bool finished;
    private Thread? thread;

    public bool IsDone
    {
        get
        {
            lock (handle)
                return isDone;
        }

        set
        {
            lock (handle)
                isDone = value;
        }
    }

    public virtual void Start()
    {
        thread = new Thread(Run) { IsBackground = true, Name = GetType().Name };
        thread.Start();
    }

    /// <summary>Stops waiting for the thread; the work itself cannot be forced to stop and its result is dropped.</summary>
    public virtual void Abort()
    {
        finished = true;
        thread = null;
    }

    /// <summary>True once the work is done; the first such call runs <see cref="OnFinished"/>.</summary>
    public virtual bool Update()
    {
        if (!IsDone)
            return false;

        if (!finished)
        {
            finished = true;
            OnFinished();
        }

        return true;
    }

    public IEnumerator<Wait> WaitFor()
    {
        while (!Update())
            yield return Wait.Frame;
    }

    protected abstract void ThreadFunction();

    protected virtual void OnFinished() { }

    private void Run()
    {
        ThreadFunction();
        IsDone = true;
    }
}
