namespace Kelvarin.Services.Store;

/// <summary>Stands in for an advert network: a countdown of a few seconds, which the interface draws and can skip.</summary>
public sealed class SimulatedAdverts
{
    public const string RewardedVideo = "rewardedVideo";
    public const string Notice = "Simulated advert";

    /// <summary>Seconds of real time.</summary>
    public const float Length = 5f;

    private Action<AdvertResult>? onResult;
    private RoutineHandle playing;
    private float endTime;

    public static SimulatedAdverts Current => World.Get<SimulatedAdverts>();

    /// <summary>No advert is ready while nothing listens to this, since nobody would see it.</summary>
    public Signal Started { get; } = new();

    public Signal<AdvertResult> Ended { get; } = new();

    public bool IsShowing => onResult is not null;

    public float SecondsLeft => IsShowing ? MathF.Max(endTime - Time.Real, 0f) : 0f;

    public bool IsReady(string placement) => placement == RewardedVideo && Started.Count > 0 && !IsShowing;

    public void Show(string placement, Action<AdvertResult> resultHandler)
    {
        if (!IsReady(placement))
        {
            resultHandler(AdvertResult.Failed);
            return;
        }

        onResult = resultHandler;
        endTime = Time.Real + Length;
        playing = Scheduler.Run(Play());
        Started.Raise();
    }

    public void Skip()
    {
        playing.Kill();
        End(AdvertResult.Skipped);
    }

    /// <summary>Ends the advert, if one is showing, without reporting a result.</summary>
    public void Abandon()
    {
        playing.Kill();
        onResult = null;
    }

    private IEnumerator<Wait> Play()
    {
        yield return Wait.RealSeconds(Length);
        End(AdvertResult.Finished);
    }

    private void End(AdvertResult result)
    {
        if (onResult is not { } handler)
            return;

        onResult = null;
        Ended.Raise(result);
        handler(result);
    }
}
