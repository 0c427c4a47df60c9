/*
 * Shows the killer's details in two steps. The onPlayerKilled event supplies the agent and weapon
 * ids, which are resolved and kept in killerSkin and killerWeaponSkin; Open then draws those and
 * looks up the name and tally by its index, the killer's actor number. The event therefore has to
 * arrive before Open, or the page draws the previous kill's icons. Icons are cached by item id for
 * later kills.
 */
namespace Kelvarin.Game.Hud;

/// <summary>Who killed the local player: name, agent, weapon skin and the tally between the two.</summary>
public sealed class Killed_GamePage : Page
{
    public Label? killerName, killText;
    public SceneObject? animatedGameObject;
    public SceneObject? sucideGo, defaultGO;
    public Label? AgentIconName, weaponName;
    public Image? AgentIcon, weaponIcon;
    public SceneObject? noWeaponIcon;
    public Dictionary<string, Sprite?> allAgentIcon = [], allWeaponSkin = [];
    public CharacterSkin? killerSkin;
    public WeaponSkinScriptableObject? killerWeaponSkin;

    /// <summary>Not hidden at registration: the scene authors its content hidden.</summary>
    public override void Initialize()
    {
        (allAgentIcon, allWeaponSkin) = ([], []);
        Listen(MatchPlayerEvents.Current.onPlayerKilled, MatchPlayerEvents_onPlayerKilled);
    }

    /// <summary>
    /// Resolves both ids and writes the name labels at once; the icons wait for SetCharacterSprite,
    /// which Open calls.
    /// </summary>
    public void MatchPlayerEvents_onPlayerKilled(string agentItemId, string weaponSkin)
    {
        killerSkin = CharacterManager.GetInstance()?.GetCharacterSkin(agentItemId);
        // An empty weapon id gives null, which later selects the "no weapon" icon.
        killerWeaponSkin = string.IsNullOrEmpty(weaponSkin) ? null : WeaponSkinManager.GetInstance()?.GetWeaponSkin_ByItemItemId(weaponSkin);
        if (killerSkin is not null && AgentIconName is not null)
            AgentIconName.Text = killerSkin.Name;
        if (killerWeaponSkin is not null && weaponName is not null)
            weaponName.Text = killerWeaponSkin.weaponSkinData.Name;
    }

    public override void Open(int index)
    {
        base.Open(index);
        SetCharacterSprite();
        Animate();
        // The killer's actor number equals the local player's when the player caused the death,
        // and sucideGo then replaces defaultGO.
        var own = index == RoomClient.Current.LocalPlayer.ActorNumber;
        sucideGo?.SetActive(own);
        defaultGO?.SetActive(!own);
        // An index of -2 stands for no killer to look up, so name and tally are left alone.
        if (index != -2 && NetworkPlayerManager.GetInstance() is { } players)
        {
            var stats = players.getPlayerKillStats(index);
            // The tally is written only if killed is not zero and the player object for that index
            // still exists.
            if (stats.killed != 0 && players.GetNetworkPlayer(index) is not null)
            {
                var killer = RoomClient.Current.Players.FirstOrDefault(player => player.ActorNumber == index);
                if (killerName is not null)
                    killerName.Text = HudText.Name(killer?.Nickname);
                // A kill of 2 and a killed of 3 read "2 - 3".
                if (killText is not null)
                    killText.Text = stats.kill + " - " + stats.killed;
            }
        }

        // Main_GamePage.close turns all rig elements off; the touch zone is turned on here
        // whatever the index was.
        ControlRigController.GetInstance()?.EnableButton(true, ControlRigController.RigElement.TouchZone);
    }

    /// <summary>
    /// Uses a cached icon if there is one and otherwise requests it, filling the cache in the
    /// callback. Agent and weapon are handled separately, so a missing agent does not stop the
    /// weapon icon.
    /// </summary>
    public void SetCharacterSprite()
    {
        if (killerSkin is { } agent && AgentIcon is not null)
        {
            // A null sprite is cached too, so an icon that came back as null is not requested
            // again.
            if (allAgentIcon.TryGetValue(agent.itemId, out var cached))
                SetSprite(AgentIcon, cached);
            else
                CharacterManager.GetInstance()?.GetCharacterSkinGameObjectIcon(agent.itemId, sprite =>
                {
                    // The key comes from the captured agent, not from killerSkin, so the sprite is
                    // filed under the id it was requested for even if another kill has replaced
                    // the field.
                    allAgentIcon[agent.itemId] = sprite;
                    SetSprite(AgentIcon, sprite);
                }, false);
        }

        if (killerWeaponSkin is { } skin)
        {
            noWeaponIcon?.SetActive(false);
            weaponIcon?.SceneObject.SetActive(true);
            // Read into a local so that the callback uses this skin's id, whatever
            // killerWeaponSkin holds by then.
            var id = skin.weaponSkinData.itemId;
            if (weaponIcon is null)
                return;
            if (allWeaponSkin.TryGetValue(id, out var cached))
                SetSprite(weaponIcon, cached);
            else
                skin.GetIcon(sprite =>
                {
                    allWeaponSkin[id] = sprite;
                    SetSprite(weaponIcon, sprite);
                }, false);
        }
        else
        {
            noWeaponIcon?.SetActive(true);
            weaponIcon?.SceneObject.SetActive(false);
        }
    }

    public static void SetSprite(Image image, Sprite? sprite)
    {
        image.Sprite = null;
        image.Sprite = sprite;
    }

    public void Animate()
    {
        // Switching off first makes each opening a fresh activation; an object that is already
        // active would not change with SetActive(true) alone.
        animatedGameObject?.SetActive(false);
        animatedGameObject?.SetActive(true);
    }

    public void OnRespawn(bool firstTime) => InGamePageManager.Open(InGamePageManager.PlayPage);
}
