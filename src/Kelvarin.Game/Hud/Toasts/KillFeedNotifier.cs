/*
 * Listens to the match's kill feed and turns each kill into a NotificationMessage, which the
 * NotificationManager queues.
 */
namespace Kelvarin.Game.Hud;

/// <summary>Toasts every kill of the match: killer, victim and the weapon's icon.</summary>
public sealed class KillFeedNotifier : Component
{
    public NotificationManager? notificationManager;
    public NotificationMessage? message;

    public void OnKillFeed(string killerPlayer, string deadPlayer, Team killerTeam, int wep)
    {
        var weapons = WeaponManager.GetInstance();
        // Zero or a negative number picks the first explosive weapon, and others are looked up by
        // number. If nothing is found, the icon stays null and the manager hides the image.
        var weapon = wep <= 0
            ? weapons?.explosiveWeapons.weapons.FirstOrDefault()
            : weapons?.GetWeapon(wep);
        message = new NotificationMessage
        {
            title = HudText.Name(killerPlayer),
            message = HudText.Name(deadPlayer),
            icon = weapon?.weaponIcon,
        };
        notificationManager?.AddMessage(message);
    }

    protected override void Start() => Listen(MatchEvents.Current.OnKillFeed, OnKillFeed);
}
