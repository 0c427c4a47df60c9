namespace Kelvarin.Game.Foundation;

/// <summary>Tells the footsteps which of a ground's materials names its surface, and whether by the material or its texture.</summary>
public sealed class FootstepHandler : Component
{
    public enum HandlerKind
    {
        Material,
        Texture,

        /// <summary>The ground names no surface of its own.</summary>
        Silent,
    }

    public HandlerKind kind;

    /// <summary>Used when above 0; otherwise the first material.</summary>
    public int materialIndex;
}
