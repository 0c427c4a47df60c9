/*
 * Shows the selected weapons and a character model, and opens the pickers that change them. Start
 * fills both weapon images from AlphaManager's stored ids and then listens for changes, so a pick
 * reaches the image through AlphaManager's event and not from the picker directly.
 * OnCharacterChange swaps the icon and the model under characterHolder, with selectedCharacterGo
 * holding the model to remove next time.
 */
using Kelvarin.Game.OlderSet.Clothing;

namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>The older set's home: the two weapons and the character, each with a picker.</summary>
public sealed class Alpha_HomePage : PagePanel
{
    public PanelAnimator? WeaponPanel;
    public PanelAnimator? characterPanel;

    /// <summary>The top bar; may be absent.</summary>
    public PanelHandler? topPanelManager;

    public WeaponPickerModal? primaryWeaponModal;
    public WeaponPickerModal? secondaryWeaponModal;
    public CharacterPickerModal? characterModal;
    public Image? primaryWeaponImage;
    public Image? secondaryWeaponImage;
    public Image? characterImage;
    public Transform? characterHolder;
    public SceneObject? selectedCharacterGo;
    public Alpha_CharacterCloth_Panel? clothOptions;
    public AnimatorController? menuController;
    public List<string> animations = [];
    public Animator? animator;
    public SceneObject? maleOutline;
    public SceneObject? femaleOutline;
    public Label? selectedGender;

    public void OnWeaponChanged(string weaponID, bool primary)
    {
        var image = primary ? primaryWeaponImage : secondaryWeaponImage;
        image?.Sprite = WeaponViewManager.Instance.GetWeaponImage(weaponID);
    }

    public void ChangeCharacter(string characterId)
    {
    }

    public void LoadCharacter()
    {
    }

    public void SaveCharacter()
    {
    }

    public void OpenPanel(int index)
    {
    }

    /// <summary>Shows a character set on the holder. Picking one in the picker does not lead here.</summary>
    public void OnCharacterChange(string characterId)
    {
        var views = CharacterViewManager.Instance;
        characterImage?.Sprite = views.GetCharacterIconSprite(characterId);
        // The old model goes before the new template is looked up, so an id without a template, or
        // a missing holder, leaves no model while the icon has already been set.
        selectedCharacterGo?.Destroy();
        selectedCharacterGo = null;
        if (views.GetCharacter(characterId, true) is not { } template || characterHolder is null)
            return;

        var character = template.Instantiate(characterHolder);
        selectedCharacterGo = character;
        if (character.Get<Animator>() is { } body)
        {
            // Without a controller of its own the page leaves the one that came with the template.
            if (menuController is not null)
                body.Controller = menuController;
            // A pick needs at least one name; with an empty list no animation is started here.
            if (animations.Count > 0)
                body.Play(Rng.Pick(animations));
        }

        character.Get<CharacterModel>()?.EnableMeshRenderers(false, false);
        // Clears any offset, turn or scale from the template, so the model sits exactly on the
        // holder.
        character.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
        character.Transform.LocalScale = Vector3.One;
    }

    public void OpenPrimaryWeapon() => primaryWeaponModal?.Open();

    public void OpenSecondaryWeapon() => secondaryWeaponModal?.Open();

    public void OpenCharacterViewer() => characterModal?.Open();

    public override void OpenPage(int index, Action? callback)
    {
        base.OpenPage(index, callback);
        // PanelHandler returns early when 0 is already its current index, so this moves the bar
        // only if another tab was current.
        topPanelManager?.PanelAnim(0);
    }

    protected override void Start()
    {
        var selections = AlphaManager.Instance;
        // The listeners below run only when an event is raised, so the images need this first
        // fill.
        OnWeaponChanged(selections.primarySelectedWeaponId, true);
        OnWeaponChanged(selections.secondarySelectedWeaponId, false);
        Listen(selections.onWeaponChange, OnWeaponChanged);
        Listen(selections.onCharacterChange, ChangeCharacter);
    }
}
