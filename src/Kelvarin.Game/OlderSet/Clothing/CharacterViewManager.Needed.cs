/*
 * Finds a character set's model by id in one flat list, which SingletonAwake joins from the
 * variations of each entry in allCharacters; null comes back for an id that no model has.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

public sealed class CharacterViewManager : Singleton<CharacterViewManager>
{
    public List<CharacterSetModel> allCharacterSetModels = [];
    public List<CharacterSetVariationModel> allCharacters = [];

    public CharacterSetModel? GetSet(string id) => allCharacterSetModels.FirstOrDefault(model => model.ID == id);

    public Sprite? GetCharacterIconSprite(string id) => GetSet(id)?.iconImage_L;

    /// <summary>The template itself, not a copy.</summary>
    public Template? GetCharacter(string characterID, bool inGame) => GetSet(characterID)?.gameObject;

    protected override void SingletonAwake() => allCharacterSetModels = [.. allCharacters.SelectMany(entry => entry.variations)];
}
