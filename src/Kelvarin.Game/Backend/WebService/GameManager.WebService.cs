using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Foundation;

// The second back end, which the web-service route and its test scenes connect.
public sealed partial class GameManager
{
    /// <summary>Waits, with no time-out, until the web service is connected; <paramref name="failure"/> is never called.</summary>
    /// <param name="retry">Called by the client after each failed handshake that it will try again.</param>
    public void InitializeTavrikConnection(Action success, Action? retry, Action? failure, bool initializeManager) =>
        StartRoutine(ConnectTavrik(success, retry, initializeManager));

    private IEnumerator<Wait> ConnectTavrik(Action success, Action? retry, bool initializeManager)
    {
        if (!TavrikManager.isInitialized)
        {
            TavrikManager.instance?.Connect(retry);
            while (!TavrikManager.isInitialized)
                yield return Wait.Frame;
        }

        isInitialized = initializeManager;
        success();
    }
}
