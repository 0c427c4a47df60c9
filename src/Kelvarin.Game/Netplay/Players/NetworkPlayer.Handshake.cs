/*
 * Brings one late joiner's copy of a player up to the owner's current state through paired calls.
 * GetNetworkPlayerData starts SendNetworkPlayerData on the owner's body; each Send clears the
 * joiner's entry in playerInitComfirmation, and the routine sleeps until ConfirmInitData sets it.
 * On the joiner, SetCharacterData, SetWeaponData and SetInitilizationData apply a step and answer
 * through ConfirmData. The order matters: the model must load before weapons and abilities have a
 * body, and Start, run by the Suficient step, sets hasInit, without which the stream and live
 * ability switches are ignored.
 */
namespace Kelvarin.Game.Netplay;

// The late-join handshake: a new remote copy asks the owner for its data, and the owner answers that player alone, one
// step at a time, each confirmed before the next.
public sealed partial class NetworkPlayer
{
    /// <summary>The first byte of "SetInitilizationData".</summary>
    public enum InitializationType : byte
    {
        /// <summary>
        /// These numbers go over the network as a byte, so peers must agree on them.
        /// SetInitilizationData has no case for 0 and 1; those steps travel as SetCharacterData and
        /// SetWeaponData.
        /// </summary>
        CharacterSet = 0,
        Weapon = 1,
        Ability = 2,
        SelectedWeapon = 3,
        Aiming = 4,
        Suficient = 5,
        P_selectedCamo = 6,
        P_attachments = 7,
        S_selectedCamo = 8,
        S_attachments = 9,
        Done = 10,
    }

    // The aiming code of a body that does not aim.
    private const byte NotAiming = 5;

    /// <summary>The owner's: per asking actor number, whether its last step is confirmed.</summary>
    public Dictionary<int, bool> playerInitComfirmation = [];

    /// <summary>
    /// Set when loading starts, while myTransform is still null, so a second SetCharacterData in
    /// that gap cannot load a second model.
    /// </summary>
    private bool modelRequested;
    private PlayerController.AbilityType? reportedAbility;
    private byte reportedAiming = NotAiming;

    /// <summary>The owner's selected primary and secondary weapon ids.</summary>
    public string[] GetWeaponData() => WeaponManager.GetInstance() is { } weapons
        ? [weapons.primarySelectedWeaponId, weapons.secondarySelectedWeaponId]
        : [playerInventory?.playerInventory.ElementAtOrDefault(0)?.ID ?? "", playerInventory?.playerInventory.ElementAtOrDefault(1)?.ID ?? ""];

    public bool hasConfirmed(int playerID) => playerInitComfirmation.GetValueOrDefault(playerID);

    /// <summary>Tells the owner that the last step has been applied.</summary>
    public void ConfirmData() =>
        myNetworkView?.Call("ConfirmInitData", myNetworkView.Owner, RoomClient.Current.LocalPlayer.ActorNumber);

    public IEnumerator<Wait> SendNetworkPlayerData(int playerId)
    {
        yield return Wait.Until(() => myTransform is not null);
        yield return Wait.Frame;
        // The entry doubles as a lock: a repeated request from the same actor ends here while its
        // first sequence runs, and the removal at the end lets it ask again.
        if (!playerInitComfirmation.TryAdd(playerId, false))
            yield break;

        var controller = playerController!;
        // One wait serves each step, because its condition reads the dictionary afresh and Send
        // has just set the entry to false.
        var confirmed = Wait.Until(() => hasConfirmed(playerId));
        Send(playerId, "SetCharacterData", controller.characterId, myTransform!.Position);
        yield return confirmed;
        var weapons = GetWeaponData();
        Send(playerId, "SetWeaponData", weapons[0], weapons[1]);
        yield return confirmed;
        Send(playerId, InitializationType.SelectedWeapon, WeaponIndex);
        yield return confirmed;
        Send(playerId, InitializationType.Ability, (int)controller.GetNetworkInitAbility());
        yield return confirmed;
        Send(playerId, InitializationType.Aiming, controller.isAiming());
        yield return confirmed;
        // Sent after ability and aiming, so that Start on the copy finds both recorded and can
        // restore them. The value 1 is not read.
        Send(playerId, InitializationType.Suficient, 1);
        yield return confirmed;

        var (primary, secondary) = SelectedWeapons();
        Send(playerId, InitializationType.P_selectedCamo, SkinIndex(primary));
        yield return confirmed;
        var attachments = primary?.getAllSelectedAttachmentIndex() ?? [];
        Log.Info("all primary attachment count: " + attachments.Count);
        foreach (var index in attachments)
        {
            Send(playerId, InitializationType.P_attachments, index);
            yield return confirmed;
        }

        Send(playerId, InitializationType.S_selectedCamo, SkinIndex(secondary));
        yield return confirmed;
        foreach (var index in secondary?.getAllSelectedAttachmentIndex() ?? [])
        {
            Send(playerId, InitializationType.S_attachments, index);
            yield return confirmed;
        }

        Send(playerId, InitializationType.Done, 0);
        yield return confirmed;
        playerInitComfirmation.Remove(playerId);
        Log.Info("Initialization Sequence completed for " + myNetworkView!.Owner.Nickname);
    }

    // Each step goes to the asking player alone, and clears its confirmation first.
    private void Send(int playerId, string name, params object?[] values)
    {
        // Otherwise the true left by the previous step would let the next wait pass at once.
        playerInitComfirmation[playerId] = false;
        myNetworkView?.Call(name, RoomClient.Current.Room?.FindPlayer(playerId), values);
    }

    // -1, no weapon, travels as 255.
    private void Send(int playerId, InitializationType type, int value) =>
        Send(playerId, "SetInitilizationData", (byte)type, unchecked((byte)value));

    private (WeaponScriptableObject? Primary, WeaponScriptableObject? Secondary) SelectedWeapons()
    {
        var ids = GetWeaponData();
        var weapons = WeaponManager.GetInstance();
        return (weapons?.GetWeapon_ByName(ids[0]), weapons?.GetWeapon_ByName(ids[1]));
    }

    /// <summary>
    /// Falls back to 0 without a weapon or a skin manager, so the camo step is still sent. The
    /// result travels as one byte, so 256 would arrive as 0.
    /// </summary>
    private static int SkinIndex(WeaponScriptableObject? weapon) =>
        weapon is null ? 0 : WeaponSkinManager.GetInstance()?.GetWeaponSkinIndex(weapon.getSelectedSkin()) ?? 0;

    // The owner's side: a copy asks, or confirms a step. The room has already checked that the actor number is the sender's.
    private void GetNetworkPlayerData(object?[]? arguments)
    {
        if (isMine && arguments is [int asking])
            Scheduler.Run(SendNetworkPlayerData(asking), owner: this);
    }

    /// <summary>
    /// The message names no step. It can be matched only because the owner has a single step
    /// outstanding per actor.
    /// </summary>
    private void ConfirmInitData(object?[]? arguments)
    {
        if (arguments is [int confirming])
            playerInitComfirmation[confirming] = true;
    }

    // The asking copy's side. Every handler confirms, but for a repeated agent.
    private void SetCharacterData(object?[]? arguments)
    {
        if (isMine || arguments is not [int index, Vector3 position])
            return;

        if (!position.IsValid)
        {
            Log.Warning($"Dropped the agent of actor {networkId}: its position is not a number.");
            return;
        }

        // A repeat leaves without confirming; the answer comes from RemoteModelLoaded once the
        // first request has its model.
        if (modelRequested || playerController?.myTransform is not null || CharacterManager.GetInstance() is not { } agents
            || agents.allCharacterSkin.Count == 0)
        {
            return;
        }

        // An unknown agent is shown as the first, so that the player is not invisible.
        if (index < 0 || index >= agents.allCharacterSkin.Count)
            Log.Warning($"Actor {networkId} plays the unknown agent {index}; the first agent stands in.");
        modelRequested = true;
        // Only a negative index is raised to 0, as -1 is; one past the end goes on unchanged.
        var skin = agents.GetCharacterSkinFromIndex(Math.Max(index, 0));
        networkAgentInfo.AgentSkin = skin.itemId;
        playerController!.RemoteInitializeController(skin, () => RemoteModelLoaded(position));
    }

    /// <summary>
    /// Runs when the model has loaded. myTransform is set early, because the marker routine waits
    /// for it, and ConfirmData comes last, so the owner sends weapons only to a copy whose
    /// components are set up.
    /// </summary>
    private void RemoteModelLoaded(Vector3 position)
    {
        sameTeamAsOwner = IsTeamMate(myTeam);
        isDead = false;
        myTransform = playerController!.myTransform;
        myTransform!.Position = position;

        // Until the stream speaks, the copy stays where the owner said it was.
        m_PositionControl?.UpdatePosition(position, snap: true);
        InitializeComponents();
        characterModel?.InitializeCharacterModel(myNetworkView!.Owner.Nickname, playerController, sameTeamAsOwner);
        dmReceiver?.Initialize(myTeam);
        dmReceiver?.SetLastSpawnTime(Time.Now);
        FindAbilities();
        playerController.EnableCharacterController(false);
        Scheduler.Run(SetupHudSystemElement(sameTeamAsOwner), owner: this);
        Scheduler.Run(SetupPlayerCollision(), owner: this);
        ConfirmData();
    }

    private void SetWeaponData(object?[]? arguments)
    {
        if (isMine || arguments is not [string primary, string secondary] || playerInventory is not { } inventory)
            return;

        // An unknown id costs only its own slot; the other is still filled and the step still
        // confirmed.
        foreach (var (slot, id) in new[] { (0, primary), (1, secondary) })
        {
            if (WeaponManager.GetInstance()?.GetWeapon_ByName(id) is null)
                Log.Warning($"Actor {networkId} holds the unknown weapon '{id}'.");
            else
                inventory.addAndGenerateItem(slot, id);
        }

        inventory.ProxyInit();
        ConfirmData();
    }

    private void SetInitilizationData(object?[]? arguments)
    {
        if (isMine || arguments is not [byte code, byte value])
            return;

        // Confirms even with nothing to apply, since the owner's routine would otherwise wait on
        // this step.
        if (playerController is not { } controller)
        {
            ConfirmData();
            return;
        }

        switch ((InitializationType)code)
        {
            // The guard keeps the cast inside the known abilities; a larger byte falls to the next
            // case, is logged and still confirmed.
            case InitializationType.Ability when value <= (byte)PlayerController.AbilityType.Dead:
                reportedAbility = (PlayerController.AbilityType)value;
                controller.SetAbility(reportedAbility.Value, sync: true);
                if (!locomotiveAbility)
                    FindAbilities();
                break;
            case InitializationType.Ability:
                Log.Warning($"Dropped the unknown ability {value} of actor {networkId}.");
                break;
            case InitializationType.SelectedWeapon:
                // 255 is an owner with no weapon in hand.
                if (value != byte.MaxValue && value >= (playerInventory?.playerInventory.Count ?? 0))
                    Log.Warning($"Dropped the unknown weapon slot {value} of actor {networkId}.");
                // Reached after the warning too. With two weapons in the inventory, 0 and 1 pass
                // quietly, 2 to 254 are logged, and 255 passes as no weapon; SelectWeapon gets
                // each of them.
                playerInventory?.SelectWeapon(value, hard: false);
                break;
            case InitializationType.Aiming:
                // Kept as well as shown, because Start selects locomotion again and has to reapply
                // it.
                reportedAiming = value;
                ShowAiming(value);
                break;
            // Done starts the copy only if Suficient could not, as when the controller was not yet
            // initialised. Once hasInit is set, both merely confirm.
            case InitializationType.Suficient or InitializationType.Done when !hasInit:
                Start(controller);
                break;
            case InitializationType.P_selectedCamo or InitializationType.S_selectedCamo:
                var slot = code == (byte)InitializationType.P_selectedCamo ? 0 : 1;
                if (WeaponSkinManager.GetInstance()?.GetWeaponSkin_ByIndex(value) is not { } finish)
                {
                    Log.Warning($"Dropped the unknown finish {value} of actor {networkId}.");
                    break;
                }

                playerInventory?.SetWeapnSkin(slot, value);
                var skin = finish.weaponSkinData.itemId;
                if (slot == 0)
                    networkAgentInfo.primaryWeaponSkin = skin;
                else
                    networkAgentInfo.secondarySkin = skin;
                break;
            case InitializationType.P_attachments or InitializationType.S_attachments:
                // A missing manager gives null, which also differs from true, so the attachment is
                // dropped.
                if (WeaponAttachmentManager.GetInstance()?.allWeaponAttachment.Exists(attachment => attachment.Index == value) != true)
                    Log.Warning($"Dropped the unknown attachment {value} of actor {networkId}.");
                else
                    playerInventory?.AddWeaponAttachment(code == (byte)InitializationType.P_attachments ? 0 : 1, value);
                break;
        }

        ConfirmData();
    }

    // Starting the controller selects locomotion; a copy keeps the cover or climb that its owner reported until the
    // owner's next switch.
    private void Start(PlayerController controller)
    {
        // hasInit stays false here, so the later Done step tries again.
        if (!controller.isInitialize)
            return;

        controller.StartComponent();
        characterModel?.ApplyAdapters();
        hasInit = true;
        // Example: the owner reports Cover and aiming 1. StartComponent leaves the copy in
        // locomotion, SetAbility returns it to cover, and ShowAiming(1) then shows AimLeft. Aiming
        // goes second because ShowAiming looks at the current ability.
        if (reportedAbility is { } ability and not PlayerController.AbilityType.Locomotive and not PlayerController.AbilityType.Dead)
        {
            controller.SetAbility(ability, sync: true);
            ShowAiming(reportedAiming);
        }
    }

    /// <summary>
    /// The code's meaning depends on the current ability: 0 is the locomotion aim or cover's centre
    /// aim, 1 is cover's left, and other codes but 5 are cover's right. In locomotion only 0 has an
    /// effect, and in other abilities none has.
    /// </summary>
    private void ShowAiming(byte value)
    {
        var current = playerController?.currentAbilityType;
        if (value == 0 && current == PlayerController.AbilityType.Locomotive)
            locomotiveAbility?.SetNetworkMovementState(LocomotiveAbility.NetworkMovementState.AimLocomotion);
        else if (value != NotAiming && current == PlayerController.AbilityType.Cover)
        {
            coverAbility?.SetNetworkNetworkState(value switch
            {
                0 => CoverAbility.NetworkCoverState.AimCenter,
                1 => CoverAbility.NetworkCoverState.AimLeft,
                _ => CoverAbility.NetworkCoverState.AimRight,
            });
        }
    }
}
