using Kelvarin.Game.Foundation;

namespace Kelvarin.Desktop.Rendering;

/// <summary>A soft round shade lying on the ground, <paramref name="Darkness"/> 1 where the body stands on it.</summary>
internal readonly record struct GroundPatch(Vector3 Point, Vector3 Normal, float Radius, float Darkness)
{
    /// <summary>What a patch lies on: the level's own geometry, never another body or a trigger.</summary>
    public static LayerMask Ground => LayerMask.Of(Layers.Default);
}
