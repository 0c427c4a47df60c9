namespace Kelvarin.Game.Menus;

/// <summary>Shows the agent that is picked in its list, on a turntable.</summary>
public sealed class CharacterSelectionPage : BalancePage
{
    /// <summary>The model goes this many seconds before the page does.</summary>
    private const float HideAhead = 0.05f;

    public required Label pieceAmountText;
    public AgentListPanel? agentListPanel;

    /// <summary>Hidden with the page.</summary>
    public SceneObject? characterDisplayGO;
    public required Transform characterHolder;
    public CharacterDatabase.CharacterSex currentSex;

    private string currentSkinId = "";
    private Transform? character;

    /// <summary>The yaw that the turntable is heading for.</summary>
    private float newX;

    protected override Label PiecesText => pieceAmountText;

    public override void Initialize()
    {
        base.Initialize();
        characterDisplayGO?.SetActive(false);
    }

    public override void Open(int index)
    {
        base.Open(index);
        characterHolder.SceneObject.SetActive(true);
        UpdateCurrency();
        FollowBalances();
        agentListPanel?.Open();

        var showroom = CharacterMenuViewer.Instance;
        showroom.ShowCharacter(true);
        showroom.EnableScene(true);
        showroom.SetCharacterPosition(baseView: false);
        Select(CharacterManager.Instance.selectedCharacterItemId);
    }

    public override void close()
    {
        StopFollowingBalances();
        if (isActive)
            CallLater(disableObjects, closeWaitTime - HideAhead);

        base.close();
    }

    /// <param name="id">An agent's item id.</param>
    public void Select(string id)
    {
        if (id == currentSkinId)
            return;

        currentSkinId = id;
        CharacterManager.Instance.GetCharacterSkinGameObject(id, LoadCharacter, async: true);
    }

    public void LoadCharacter(Template? loadCharacter)
    {
        if (!isActive)
        {
            // Not shown after all, so the next request for it must not be skipped.
            currentSkinId = "";
            return;
        }

        character?.SceneObject.Destroy();
        character = CharacterMenuViewer.Exhibit(loadCharacter, characterHolder, CharacterMenuViewer.Instance.menuController);
    }

    protected override void Update()
    {
        if (character is { SceneObject.IsActive: true })
            Turntable.Spin(character, ref newX);
    }

    private void disableObjects()
    {
        characterHolder.SceneObject.SetActive(false);
        characterDisplayGO?.SetActive(false);
    }
}
