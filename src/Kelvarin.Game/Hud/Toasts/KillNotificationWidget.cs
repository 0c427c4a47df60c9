namespace Kelvarin.Game.Hud;

/// <summary>The kill banner: one banner at a time from a queue, each faded in for a while with the kill's score.</summary>
public sealed class KillNotificationWidget : Component
{
    public sealed class KillFeedInfo
    {
        public string username = "", weaponName = "", killAmount = "", headShotAmount = "", finalScore = "";
        public bool headShot;
    }

    public float waitTime = 2.5f;
    public Queue<KillFeedInfo> killFeedQueue = new();
    public Label? username, killAmount, weaponName, headShotAmount, finalScore;
    public WidgetAnimator? animator;
    public bool runnning;
    public float lastStartTime;
    public RoutineHandle? ShowKillNotificationHandler;

    /// <summary>A kill by the local player; <paramref name="weaponId"/> is the slot the kill came from, as the tally raises it.</summary>
    public void onKillPlayer(int killerId, int weaponId, int headShot)
    {
        // Without a body the room still knows the player's name.
        var victim = NetworkPlayerManager.GetInstance()?.GetNetworkPlayer(killerId)?.Nickname()
            ?? RoomClient.Current.Players.FirstOrDefault(player => player.ActorNumber == killerId)?.Nickname ?? "";
        var info = new KillFeedInfo
        {
            username = HudText.Name(victim),
            weaponName = WeaponIn(weaponId),
            killAmount = "ENEMY KILLED    <b>+100</b>",
            headShotAmount = headShot == 1 ? "HEADSHOT    <b>+20</b>" : "",
            finalScore = headShot == 1 ? "+120" : "+100",
            headShot = headShot == 1,
        };
        CrosshairController.Instance.ShowKillMarker();
        AddKillFeed(info);
    }

    /// <summary>
    /// The name of what the local player killed with: the weapon in that slot of its inventory, or the grenade. Empty when
    /// the slot holds nothing known.
    /// </summary>
    public static string WeaponIn(int slot)
    {
        var weapons = WeaponManager.GetInstance();
        var weapon = slot == NetworkDamageReceiver.GrenadeIndex
            ? weapons?.explosiveWeapons.weapons.FirstOrDefault()
            : NetworkPlayerManager.GetInstance()?.OwnerNetworkPlayer?.playerInventory?.playerInventory is { } slots && slot >= 0 && slot < slots.Count
                ? weapons?.GetWeapon_ByName(slots[slot].ID)
                : null;
        return weapon?.Name ?? "";
    }

    public void AddKillFeed(KillFeedInfo killFeedInfo)
    {
        killFeedQueue.Enqueue(killFeedInfo);
        Log.Info("Added kill: " + killFeedQueue.Count);
        if (runnning)
        {
            if (Time.Now - lastStartTime <= waitTime * 0.5f)
                return;

            ShowKillNotificationHandler?.Kill();
        }

        ShowKillNotificationHandler = StartRoutine(ShowKillNotification());
    }

    public IEnumerator<Wait> ShowKillNotification()
    {
        lastStartTime = Time.Now;
        runnning = true;
        var info = killFeedQueue.Dequeue();
        Write(username, info.username);
        Write(killAmount, info.killAmount);
        Write(weaponName, info.weaponName);
        Write(headShotAmount, info.headShotAmount);
        Write(finalScore, info.finalScore);
        headShotAmount?.Transform.Parent?.SceneObject.SetActive(info.headShot);
        if (animator is not null)
        {
            if (!animator.SceneObject.IsActiveSelf)
                animator.SceneObject.SetActive(true);
            animator.Play("Fade_In");
        }

        AudioManager.GetInstance()?.PlaySound(AudioManager.GameSoundEventType.Kill, 0.1f);
        yield return Wait.Seconds(waitTime);
        animator?.Play("Fade_Out");
        yield return Wait.Seconds(killFeedQueue.Count > 0 ? 0.4f : 1f);
        Log.Info("done: " + killFeedQueue.Count);
        runnning = false;
        if (killFeedQueue.Count > 0)
            StartRoutine(ShowKillNotification());
        else
            animator?.SceneObject.SetActive(false);
    }

    private static void Write(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
