using Kelvarin.Game.Tavrik;
using BodyPartType = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;
using CharacterSex = Kelvarin.Game.Loadout.CharacterDatabase.CharacterSex;

namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>
/// The wardrobe scene: signs in on the web service as a guest for its catalog and inventory, stands the chosen sex's body
/// on the dais dressed in its current choice, and puts on each piece that a panel or a character set chooses.
/// </summary>
public sealed class WardrobeStage : Component
{
    public const string IdleState = "Idle", WalkState = "Walk";

    /// <summary>How long to wait for the web service before dressing from the authored choice alone.</summary>
    private const float ConnectSeconds = 30f;

    private const float Fade = 0.25f;

    public required Transform stand;
    public required ClothTypeListPanel clothTypes;
    public required ClothListPanel clothList;
    public required CharacterSetList setList;
    public required CharacterVarianceList varianceList;
    public required RecolorTextureUpdater recolour;

    /// <summary>Each sex's set and its outfits, the variations' ids naming pieces in <see cref="outfits"/>.</summary>
    public List<CharacterSetVariation> sets = [];

    public Dictionary<string, int[]> outfits = [];

    private readonly Dictionary<BodyPartType, BodyItem?> seen = [];
    private string outfit = "";

    public CharacterSex Sex { get; private set; }

    public BodyPartType PartShown { get; private set; } = BodyPartType.UpperBody;

    public Actor? Body { get; private set; }

    public bool IsWalking { get; private set; }

    public bool IsMerged { get; private set; }

    /// <summary>What the scene last heard from the web service, for its status line.</summary>
    public string Connection { get; private set; } = "Connecting to the web service...";

    public bool IsOnline { get; private set; }

    public void ShowSex(CharacterSex sex)
    {
        Sex = sex;
        Body?.SceneObject.Destroy();
        seen.Clear();
        var body = CharacterDatabase.Instance.GetBaseGameObject((int)sex)!.Instantiate(stand);
        Body = body.Require<Actor>();
        Body.SetGamePlayerSkin();
        IsMerged = false;
        Animate(IsWalking);
        clothTypes.Open(sex, PartShown);
        clothList.Open(sex, PartShown);
        ListOutfits();
        setList.Click((int)sex);
    }

    public void ShowPart(BodyPartType part)
    {
        PartShown = part;
        clothList.Open(Sex, part);
    }

    public void Animate(bool walk)
    {
        IsWalking = walk;
        if (Body?.Get<Animator>() is not { } animator)
            return;

        animator.SetFloat("forwardAmount", walk ? 0.25f : 0f);
        animator.CrossFadeInFixedTime(walk ? WalkState : IdleState, Fade);
    }

    /// <summary>Draws the dressed body as one mesh; a change of clothing splits it up again.</summary>
    public void Merge()
    {
        if (Body is not { } body || IsMerged)
            return;

        body.CleanUpMeshes();
        body.CombineMeshes();
        body.GetMergedObject();
        IsMerged = true;
    }

    public void Recolour(Color colour)
    {
        recolour.newColor = colour;
        recolour.Apply();
    }

    /// <summary>The second pair stays written, so its colour is set back rather than switched off.</summary>
    public void RecolourSecond(Color colour)
    {
        recolour.newColor2 = colour;
        recolour.Apply();
    }

    /// <summary>Chooses each piece of a character set's outfit, as the clothing list would.</summary>
    public void Wear(string outfitId)
    {
        if (!outfits.TryGetValue(outfitId, out var pieces))
            return;

        outfit = outfitId;
        varianceList.Click(outfitId);
        foreach (var id in pieces)
            CharacterDatabase.Instance.SelectSkin(Sex, id, (_, _) => { });
        clothList.Open(Sex, PartShown);
    }

    protected override void Start()
    {
        Listen(clothTypes.onChangeEvent, ShowPart);
        setList.InitializeList();
        foreach (var button in setList.allButtons)
        {
            var sex = (CharacterSex)button.key;
            button.SceneObject.Name = sex.ToString();
            button.Require<Button>().Clicked.Add(() => ShowSex(sex));
        }

        ShowSex(CharacterSex.Male);
        StartRoutine(SignIn());
    }

    protected override void Update()
    {
        if (Body is not { clothsAdded: true } body)
            return;

        foreach (var entry in CharacterDatabase.Instance.GetSelectedBodyItems(Sex))
        {
            if (seen.TryGetValue(entry.bodyPartType, out var before) && before == entry.bodyItem)
                continue;

            seen[entry.bodyPartType] = entry.bodyItem;
            if (body.CurrentBodyItems.GetValueOrDefault(entry.bodyPartType) == entry.bodyItem)
                continue;

            Split(body);
            body.AddBodyPart(entry.bodyItem, false, 0);
        }
    }

    // The variations' buttons carry no pictures of their own, so the view manager's are put on them here.
    private void ListOutfits()
    {
        varianceList.InitializeList(sets[(int)Sex], outfit);
        foreach (var button in varianceList.allButtons)
        {
            var id = button.skey;
            button.SceneObject.Name = id;
            button.iconImage.Sprite = CharacterViewManager.GetInstance()?.GetCharacterSprite(id);
            button.iconImage.SceneObject.SetActive(button.iconImage.Sprite is not null);
            button.Require<Button>().Clicked.Add(() => Wear(id));
        }
    }

    private void Split(Actor body)
    {
        if (!IsMerged)
            return;

        body.Transform.Find(SkinnedMeshCombiner.ResultName)?.SceneObject.DestroyNow();
        body.Get<SkinnedMeshCombiner>()?.DestroyComponentNow();
        foreach (var skin in body.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
            skin.Enabled = true;
        IsMerged = false;
    }

    private IEnumerator<Wait> SignIn()
    {
        // The game's own manager waits to be asked, as the main route signs in elsewhere.
        TavrikManager.instance?.Connect();
        var started = Time.Now;
        yield return Wait.Until(() => TavrikManager.isInitialized || Time.Now - started > ConnectSeconds);
        if (!TavrikManager.isInitialized)
        {
            Connection = "Offline: the clothing as authored";
            yield break;
        }

        var done = false;
        new Tavrik.User().CreateGuest((success, message) =>
        {
            if (!success)
            {
                (Connection, done) = ("Offline: " + message, true);
                return;
            }

            UserInventoryManager.Instance.OnPlayerLogin();
            UserInventoryManager.Instance.LoadAllCatalogItems(
                () => UserInventoryManager.Instance.LoadUserInventory(() => (Connection, IsOnline, done) = ("Signed in as a guest", true, true),
                    error => (Connection, done) = ("Inventory not loaded: " + error, true)),
                error => (Connection, done) = ("Catalog not loaded: " + error, true));
        });
        yield return Wait.Until(() => done);
        if (IsOnline)
            ShowSex(Sex);
    }
}
