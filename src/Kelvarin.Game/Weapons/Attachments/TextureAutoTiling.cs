namespace Kelvarin.Game.Weapons;

/// <summary>Keeps a skin's pattern at one size on a mesh part, unless the part shows its original material.</summary>
public sealed class TextureAutoTiling : Component
{
    public bool isOriginal;

    public void SetAsOriginal(bool original) => isOriginal = original;
}
