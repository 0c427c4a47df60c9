/*
 * Groups the models of character sets under one base name.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

public sealed class CharacterSetVariationModel
{
    public string baseSetName = "";
    public List<CharacterSetModel> variations = [];
}
