namespace Kelvarin.Engine.Graphics;

/// <summary>
/// Textures that a scene shows only once play has begun, such as the flashes of shots, put on the device while it loads.
/// </summary>
public sealed class PreparedTextures : Component
{
    public required IReadOnlyList<Texture> Textures { get; init; }

    protected override void Wake()
    {
        foreach (var texture in Textures)
            texture.Prepare();
    }
}
