namespace Kelvarin.Game.Menus;

/// <summary>The showroom behind the main menu: the selected agent, the camera's anchors and the weapon turntable.</summary>
public sealed class CharacterMenuViewer : Singleton<CharacterMenuViewer>
{
    public required AnimatorController menuController;

    /// <summary>The idle states, of which one is picked at random.</summary>
    public required IReadOnlyList<string> animations;

    /// <summary>The agent's parent.</summary>
    public required Transform characterHolder;

    /// <summary>The two fixed anchors of the camera.</summary>
    public required Transform[] cameraPositionTransforms;

    /// <summary>The holder's place in the base view, and in the other.</summary>
    public required Transform[] characterPositionTransforms;

    /// <summary>Where the eased move goes, by <see cref="CharacterCameraPosition"/>.</summary>
    public required Transform[] cameraCharacterPositionTransforms;

    /// <summary>Carries the camera.</summary>
    public required Transform cameraTransform;

    public required VirtualCamera virtualCamera;
    public float cameraMoveTime = 1f;
    public Interpolator.CurveType curveType = Interpolator.CurveType.Sin;

    private Transform? character;
    private Transform? weaponGo;
    private int cachedId = -1;
    private float newX;
    private float newY;
    private RoutineHandle coroutineHandle;

    public enum CharacterCameraPosition
    {
        Base,
        Head,
        UpperBody,
        LowerBody,
        Feet,
    }

    /// <summary>Stands an agent's model on a holder, made ready for the menus.</summary>
    public static Transform? Exhibit(Template? agent, Transform holder, AnimatorController controller) =>
        agent?.Instantiate(holder, model =>
        {
            model.Require<Animator>().Controller = controller;
            model.Transform.ChangeLayersRecursively(Layers.Menu);
        }).Transform;

    /// <summary>The selected agent's model, loaded anew only when the selection has changed. None when it has no model.</summary>
    public Transform? CreateCharacter()
    {
        var agents = CharacterManager.Instance;
        if (cachedId != agents.selectedCharacterIndex)
        {
            character?.SceneObject.Destroy();
            (character, cachedId) = (null, agents.selectedCharacterIndex);
            agents.GetCharacterSkinGameObject(agents.getSelectedCharacterSkin().itemId, Load, async: false);
        }

        if (character is null)
            return null;

        character.SetParent(characterHolder);
        character.LocalPosition = Vector3.Zero;
        if (animations.Count > 0 && character.Get<Animator>() is { } animator)
            animator.Play(Rng.Pick(animations));
        else
            Log.Info("Animation list might not have been set");

        return character;
    }

    /// <summary>Eases the viewpoint over to a part of the body.</summary>
    public void SetCameraPosition(CharacterCameraPosition cameraPosition)
    {
        StopMove(enableVirtualCamera: true);
        coroutineHandle = Scheduler.Run(MoveTo(cameraCharacterPositionTransforms[(int)cameraPosition]), owner: SceneObject);
    }

    /// <summary>Cuts to anchor 1 when <paramref name="selector"/> is set, else to anchor 0.</summary>
    public void SetCameraPosition(bool selector, bool enabledVirtualMachine)
    {
        StopMove(enabledVirtualMachine);
        CutTo(cameraPositionTransforms[selector ? 1 : 0]);
    }

    /// <summary>Cuts to any node. With <paramref name="ancor"/> the camera rides on it from then on.</summary>
    public void SetCameraPosition(Transform pos, bool enabledVirtualMachine, bool ancor, float FOV)
    {
        StopMove(enabledVirtualMachine);
        cameraTransform.Require<Camera>().FieldOfView = FOV;
        cameraTransform.SetParent(ancor ? pos : virtualCamera.Transform);
        if (ancor)
            cameraTransform.SetLocal(Vector3.Zero, Quaternion.Identity);
        else
            CutTo(pos);
    }

    public void SetCharacterPosition(bool baseView)
    {
        if (characterPositionTransforms.Length > 1)
            characterHolder.Position = characterPositionTransforms[baseView ? 0 : 1].Position;
    }

    public void ShowCharacter(bool show) => characterHolder.SceneObject.SetActive(show);

    public void EnableScene(bool enable) => cameraTransform.SceneObject.SetActive(enable);

    /// <summary>Puts a weapon on the turntable. Its parent is turned to the angle of presentation.</summary>
    public void SetWeaponGO(SceneObject newWeaponGo)
    {
        weaponGo = newWeaponGo.Transform;
        weaponGo.Parent?.LocalRotation = Quaternion.Euler(0f, -120f, 0f);
        (newX, newY) = (45f, 0f);
    }

    protected override void Update()
    {
        newX = Scalar.Repeat(newX - Turntable.Drag.X, 360f);
        newY = Scalar.Repeat(newY + Turntable.Drag.Y, 360f);
        if (weaponGo && MainMenuPageManager.Current?.currentPageType == MainMenuPageManager.Pages.PrimaryWeaponPage)
            weaponGo.LocalEulerAngles = Turntable.Follow(weaponGo, Quaternion.Euler(0f, newX, newY)) with { X = 0f };
    }

    private void Load(Template? template) => character = Exhibit(template, characterHolder, menuController);

    private void StopMove(bool enableVirtualCamera)
    {
        coroutineHandle.Kill();
        virtualCamera.Enabled = enableVirtualCamera;
    }

    private void CutTo(Transform anchor)
    {
        virtualCamera.Transform.SetPose(anchor.Position, anchor.Rotation);
        cameraTransform.SetPose(anchor.Position, anchor.Rotation);
    }

    private IEnumerator<Wait> MoveTo(Transform target)
    {
        var progress = new Interpolator(0f, curveType);
        progress.MoveTo(1f, cameraMoveTime);
        while (progress.IsMoving())
        {
            virtualCamera.Transform.Position = virtualCamera.Transform.Position.LerpTo(target.Position, progress.GetValue());
            yield return Wait.Frame;
        }
    }
}
