/*
 * Holds one character set's id, its two pictures and its body.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

public sealed class CharacterSetModel
{
    public string ID = "";
    public bool enabled = true;
    public Sprite? iconImage_s;
    public Sprite? iconImage_L;
    public Template? gameObject;
}
