namespace Kelvarin.Game.Character;

/// <summary>The surfaces that a planted foot can sound as.</summary>
public abstract class FootPlantingPlayer : Component
{
    public AudioSurface? defaultSurface;
    public List<AudioSurface> customSurfaces = [];
}
