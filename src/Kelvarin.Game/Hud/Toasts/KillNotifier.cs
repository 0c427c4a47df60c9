namespace Kelvarin.Game.Hud;

/// <summary>Toasts the local player's own kills, headshots and capture-point scores.</summary>
public sealed class KillNotifier : Component
{
    public NotificationManager? notificationManager;
    public Sprite? headShotSprite;

    /// <summary>The last record of each kind. Every toast gets a fresh one, so two in a frame both show.</summary>
    public NotificationMessage? message, headShotMessage, pointShotMessage;

    /// <summary><paramref name="killerId"/> is the actor number of the player who was killed.</summary>
    public void onKillPlayer(int killerId, int weaponId, int headShot)
    {
        if (headShot == 1)
        {
            headShotMessage = new NotificationMessage { message = "<b>HEADSHOT!</b> ", icon = headShotSprite, animate = false };
            notificationManager?.AddMessage(headShotMessage);
        }

        if (NetworkPlayerManager.GetInstance()?.GetNetworkPlayer(killerId) is not { } victim)
            return;

        message = new NotificationMessage { message = "<b>+100</b> Killed " + HudText.Name(victim.Nickname()) };
        notificationManager?.AddMessage(message);
    }

    public void AddPoint(string text)
    {
        pointShotMessage = new NotificationMessage { message = text };
        notificationManager?.AddMessage(pointShotMessage);
    }

    protected override void Start() => Listen(MatchPlayerEvents.Current.onKillPlayer, onKillPlayer);
}
