/*
 * Answers lookups by id from allCharacterSetModels, a flat list that SingletonAwake joins from the
 * variations of every base set in allCharacters. Pull and Clear edit allCharacters only, so the
 * flat list and the dictionary keep what they held at wake. A body can come from a model's own
 * template or be loaded by name from the resources.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>Finds a character set's pictures and body by its id.</summary>
public sealed class CharacterViewManager : Singleton<CharacterViewManager>
{
    private const string CharactersPath = "Characters/";

    public CharacterManager? characterManager;
    public List<CharacterSetModel> allCharacterSetModels = [];
    public List<CharacterSetVariationModel> allCharacters = [];
    public Dictionary<string, CharacterSetVariationModel> _allCharacters = [];

    /// <summary>The set records that <see cref="Pull"/> merges in; none by default.</summary>
    public List<CharacterSetVariation>? pullSource;

    /// <summary>
    /// The first match wins when two models share an id.
    /// </summary>
    public CharacterSetModel? GetSet(string id) => allCharacterSetModels.FirstOrDefault(model => model.ID == id);

    /// <summary>Null for an id that no record has.</summary>
    public Sprite? GetCharacterSprite(string id) => GetSet(id)?.iconImage_s;

    public Sprite? GetCharacterIconSprite(string id) => GetSet(id)?.iconImage_L;

    /// <summary>The template itself, not a copy.</summary>
    public Template? GetCharacter(string characterID, bool inGame) => GetSet(characterID)?.gameObject;

    public void GetCharacter(string characterID, Action<Template?> completeMethod, bool inGame) { }

    /// <summary>
    /// Runs as a coroutine: it waits for the load, hands the asset to GameManager, and only then
    /// calls completeMethod, which must accept null.
    /// </summary>
    public IEnumerator<Wait> GetCharacter(string gameObjectName, Action<Template?> completeMethod)
    {
        var request = Resources.LoadAsync<Template>(CharactersPath + gameObjectName);
        yield return Wait.For(request);
        GameManager.AddResourceRequest(request.Asset);
        completeMethod(request.Asset);
    }

    /// <summary>
    /// Only adds: models already present keep their pictures and templates, and new ones start with
    /// just an id. A null pullSource does nothing.
    /// </summary>
    public void Pull()
    {
        foreach (var record in pullSource ?? [])
        {
            if (allCharacters.FirstOrDefault(entry => entry.baseSetName == record.baseSetName) is { } entry)
            {
                // The filter runs as the loop goes, so an id that occurs twice in the record is
                // added once.
                foreach (var set in record.variations.Where(set => !entry.HasSetModel(set.ID)))
                    entry.variations.Add(new CharacterSetModel { ID = set.ID, enabled = true });
            }
            else
            {
                allCharacters.Add(new CharacterSetVariationModel
                {
                    baseSetName = record.baseSetName,
                    variations = [.. record.variations.Select(set => new CharacterSetModel { ID = set.ID, enabled = true })],
                });
            }
        }
    }

    public void Clear() => allCharacters.Clear();

    protected override void SingletonAwake()
    {
        // ToDictionary throws on a repeated key, so each baseSetName must be unique.
        _allCharacters = allCharacters.ToDictionary(entry => entry.baseSetName);
        allCharacterSetModels = [.. allCharacters.SelectMany(entry => entry.variations)];
    }
}
