/*
 * Supplies PickerModal with character sets: the enabled ones that have a body become cells keyed
 * by ID, and AlphaManager both names the current choice and stores the new one.
 */
using Kelvarin.Game.OlderSet.Clothing;

namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Picks a character set among those that have a body.</summary>
public sealed class CharacterPickerModal : PickerModal
{
    protected override IEnumerable<(Sprite? Image, string Key)> Candidates() =>
        CharacterViewManager.Instance.allCharacterSetModels
            .Where(set => set.enabled && set.gameObject is not null)
            .Select(set => (set.iconImage_s, set.ID));

    protected override string CurrentChoice() => AlphaManager.Instance.characterId;

    protected override void Record(string key) => AlphaManager.Instance.SelectCharacter(key);
}
