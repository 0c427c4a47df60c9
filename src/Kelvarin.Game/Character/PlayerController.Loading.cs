/*
 * Loads a character's body and wires the player's components to it, for the owner's copy and for
 * remote ones. InitializeNetworkComponent supplies the shared components first; a loader then gets
 * a template or a preloaded body and hands it to PlaceCharacter. That step takes the model's
 * components, fills the ability slots, and initialises animator, behaviour, inventory and input in
 * an order where later steps use earlier results. StartComponent comes after a finished load,
 * because SetAbility does nothing until isInitialize is set. Loading may complete after the loader
 * returns, so follow-up work belongs in the callbacks.
 */
namespace Kelvarin.Game.Character;

public sealed partial class PlayerController : INetworkPlayer
{
    /// <summary>
    /// Has to run before a body is placed: PlaceCharacter skips the behaviour, inventory and input
    /// steps when these fields are null. The cache is kept because InitializeComponents writes the
    /// loaded model back into it.
    /// </summary>
    public void InitializeNetworkComponent(GameNetworkPlayer gameNetworkPlayer, NetworkPlayerCache cache)
    {
        playerCache = cache;
        (playerBehaviour, playerInventory, damageReceiver, playerInput, networkPlayer) =
            (cache.playerBehaviour, cache.playerInventory, cache.networkDamageReceiver, cache.playerInput, cache.networkPlayer);
    }

    /// <summary>The owner's copy: loads the selected agent and points the camera at it.</summary>
    public void InitializeController(Action callBack)
    {
        isLocal = true;
        mainCamera = Camera.Main;
        // Chosen once and captured, so characterId names the agent that was really requested even
        // if the selection changes during the load. In the random case 5 skins draw from Range(0,
        // 4), and with one skin or none the bound stays at 1.
        var index = SelectedSkinIndex();
        InitializeTestController(index, () =>
        {
            characterId = index;
            // characterModel is available here because the callback runs only after LoadCharacter
            // has taken it from the new body.
            if (GameCameraRig.GetInstance() is { } rig && characterModel)
            {
                rig.SetTargetTransform(characterModel.defaultCameraPosition, characterModel.aimCameraPosition,
                    characterModel.scopeCameraPosition);
                rig.SetCameraPositionState(GameCameraRig.CameraPositionState.Right);
                cameraTransform = rig.mainCamT;
            }

            CrosshairController.Instance.ShowCrosshair(show: true, forced: false);
            if (HudMarkerSystem.GetInstance() is not null)
                Scheduler.Run(SetUpHudMarkers(), owner: this);
            if (NetworkPlayerManager.GetInstance() is { } players && myTransform is not null && networkPlayer)
                players.SetOwnersTransform(myTransform, networkPlayer);
            isInitialize = true;
            callBack();
        });
    }

    // The radar turns round the owner's body rather than the camera, once the body has settled into the scene.
    private IEnumerator<Wait> SetUpHudMarkers()
    {
        // The marker system is looked up again after the wait, since it may have gone in the
        // meantime.
        yield return Wait.Seconds(0.1f);
        if (HudMarkerSystem.GetInstance() is { } markers && (characterModel?.Transform ?? myTransform) is { } root)
            markers.radarCentre = root;
    }

    /// <summary>Loads the skin at <paramref name="index"/>, or the test scene's own model, then calls back.</summary>
    public void InitializeTestController(int index, Action callBack)
    {
        // Set before either path loads, because PlaceCharacter passes it on to the inventory.
        _initInventory = true;
        if (MatchInitializer.GetInstance() is { isMainGame: false } initializer && initializer.TestTemplate() is { } template)
        {
            // On this path the callback runs before the method returns; on the other it may run
            // later.
            LoadCharacter(template);
            callBack();
            return;
        }

        CharacterManager.GetInstance()?.GetCharacterPlayerGameObject(index, loaded =>
        {
            // A failed load ends here without the callback, so a caller waiting for it hears
            // nothing.
            if (loaded is null)
                return;

            LoadCharacter(loaded);
            callBack();
        }, async: true);
    }

    public void RemoteInitializeController(int characterIndex, Action methodToCall)
    {
        // Without a CharacterManager nothing is loaded and methodToCall is not run.
        if (CharacterManager.GetInstance() is { } skins)
            RemoteInitializeController(skins.GetCharacterSkinFromIndex(characterIndex), methodToCall);
    }

    /// <summary>Another player's copy: loads the given agent, then calls back.</summary>
    public void RemoteInitializeController(CharacterSkin characterSkin, Action methodToCall)
    {
        (isLocal, _initInventory, initMethodToCall) = (false, false, methodToCall);
        Log.Info("----->>> RemoteInitializeController");
        CharacterManager.GetInstance()?.GetCharacterPlayerGameObject(characterSkin.itemId, loaded =>
        {
            if (loaded is null)
                return;

            // methodToCall runs inside this call, as the last step of PlaceCharacter, and so
            // before the log line below.
            LoadCharacter(loaded);
            Log.Info("Initialized Controller");
        }, async: true);
    }

    /// <summary>
    /// A loader that nothing calls: the test scene's random model when it uses them, else in a match the agent's body,
    /// else the test scene's own.
    /// </summary>
    public void InitializeController(bool _isLocal, string characterID, bool initInventory, Action methodToCall)
    {
        (initMethodToCall, _initInventory) = (methodToCall, initInventory);
        var initializer = MatchInitializer.GetInstance();
        if (initializer is { useRandomModels: true } && initializer.getRandomBaseModel() is { } random)
            LoadCharacter(random);
        else if (initializer is { isMainGame: true } && CharacterManager.GetInstance() is { } agents)
            agents.GetCharacterPlayerGameObject(characterID, loaded =>
            {
                if (loaded is not null)
                    LoadCharacter(loaded);
            }, async: false);
        else if (initializer?.TestTemplate() is { } template)
            LoadCharacter(template);
        Log.Info("Initialized Controller");
    }

    /// <summary>Places the agent's model under the skin holder and initialises everything that works on it.</summary>
    public void LoadCharacter(Template playerGO) => PlaceCharacter(playerGO.Instantiate(skinHolder ?? Transform));

    /// <summary>The same with a body that the preloader set aside; without one nothing is loaded.</summary>
    public void LoadCharacter(PreloaderManager.PreloadGameObjectType type)
    {
        if (PreloaderManager.GetInstance()?.GetGameObject(type) is not { } model)
        {
            Log.Warning("No preloaded body of type " + type);
            return;
        }

        // The body's old world pose is dropped, as PlaceCharacter sets the local pose and scale
        // anyway.
        model.Transform.SetParent(skinHolder ?? Transform, keepWorldPose: false);
        model.SetActive(true);
        PlaceCharacter(model);
    }

    private void PlaceCharacter(SceneObject model)
    {
        myTransform = model.Transform;
        myTransform.SetLocal(Vector3.Zero, Quaternion.Identity);
        myTransform.LocalScale = Vector3.One;
        // Has to come before the steps below: the animator, audio, climb adapter and character
        // controller they use are fields filled from this model.
        InitializeComponents();

        // One slot for each ability type assigned below, indexed by the enum's number. A fresh
        // array drops the previous body's abilities, and a slot left null makes GetAbility return
        // null, so a switch by input to that type is refused. A new ability type needs a further
        // slot here.
        allAbility = [null, null, null, null, null, null];
        characterAudio?.EnableComponent(this);
        foreach (var child in abilityHolder?.Children ?? [])
        {
            if (child.Get<Ability>() is not { } ability)
            {
                Log.Warning("No Ability found on Transform " + child.Name + ", Only store transform with Abilities on them");
                continue;
            }

            AbilityAdapater? adapter = null;
            // An ability of a kind not listed lands in the Dead slot, so a new ability class needs
            // its own arm. If two children map to the same slot, the later one replaces the
            // earlier.
            var slot = ability switch
            {
                LocomotiveAbility => AbilityType.Locomotive,
                VaultAbility => AbilityType.Vault,
                WallRunAbility => AbilityType.WallRun,
                CoverAbility => AbilityType.Cover,
                ClimbAbility => AbilityType.Climb,
                _ => AbilityType.Dead,
            };
            if (ability is ClimbAbility && characterModel?.climbAdapter is { useAdapter: true } climbAdapter)
                adapter = climbAdapter;
            allAbility[(int)slot] = ability;
            // The fallback keeps the ability already found when this child is of another kind;
            // without it the next child would reset the field to null.
            locomotiveAbility = ability as LocomotiveAbility ?? locomotiveAbility;
            coverAbility = ability as CoverAbility ?? coverAbility;
            ability.Initialize(this, playerAnimator, playerInventory, playerInput, networkPlayer, isLocal);
            // Applied after Initialize, so the adapter's values reach an ability that is already
            // set up.
            if (adapter is not null)
                ability.UpdateAbilityProperties(adapter);
        }

        // Runs after the loop because it looks up the locomotive ability in allAbility; earlier it
        // would find an empty slot.
        playerAnimator?.InitializePlayerAnimator(this, playerInventory, networkPlayer, isLocal);
        if (myTransform is not null && playerAnimator)
            playerBehaviour?.InitializeBehaviour(myTransform, playerAnimator, playerInventory, this);
        // Follows the behaviour, which subscribes to onWeaponSwitch in its own initialisation, so
        // a switch raised while the inventory sets up still reaches it.
        playerInventory?.InitializePlayerInventory(this, playerAnimator, playerBehaviour, _initInventory);
        playerInput?.InitializePlayerInput(this, playerInventory);

        if (characterController)
        {
            defaultCharacterControlerCenter = characterController.Center;
            defaultCharacterControlerHeight = characterController.Height;
            defaultCharacterControlerRadius = characterController.Radius;
        }

        // Until this is set SetAbility returns at once, so a switch requested during the steps
        // above has no effect on a first load.
        isInitialize = true;
        characterModel?.ApplyAdapters();
        myTransform!.ChangeLayersRecursively(isLocal ? Layers.LocalPlayer : Layers.RemotePlayer);
        // Comes last so that the callback sees a finished body. The delegate is kept, so a further
        // load on this controller calls it again unless it has been replaced.
        initMethodToCall?.Invoke();
    }

    /// <summary>Takes the loaded model's components, and tells the body's cache about it.</summary>
    public void InitializeComponents()
    {
        characterModel = myTransform?.Get<CharacterModel>();
        // A body without a CharacterModel leaves the component fields below as they were, null on
        // a first load.
        if (!characterModel)
            return;

        characterController = characterModel.characterController;
        characterAudio = characterModel.characterAudio;
        capsuleCollider = characterModel.capsuleCollider;
        playerAnimator = characterModel.playerAnimator;
        // The cache has to be updated before the behaviour is initialised, which reads the model
        // from there first and falls back to the controller's own.
        playerCache?.characterModel = characterModel;
        playerCache?.characterController = characterController;
    }

    /// <summary>Once per body: starts the two loops and switches to locomotion.</summary>
    public void StartComponent()
    {
        // The handles are kept for OnDestroyed to kill. A second call would overwrite them and
        // leave the first pair of loops out of its reach.
        updateControllerHandler = this.StartLoop(ControllerUpdate);
        lateUpdateControllerHandler = this.StartLoop(ControllerLateUpdate, Segment.Late);
        // Takes effect only once a body has been placed, and only the owner's copy sends the
        // switch over the network.
        SetAbility(AbilityType.Locomotive, sync: true);
    }

    // The last agent is never drawn at random, as it always was.
    private int SelectedSkinIndex() =>
        GameManager.GetInstance() is { isInitialized: true } && CharacterManager.GetInstance() is { } skins
            ? skins.selectedCharacterIndex
            : Rng.Range(0, Math.Max(1, (CharacterManager.GetInstance()?.allCharacterSkin.Count ?? 1) - 1));
}
