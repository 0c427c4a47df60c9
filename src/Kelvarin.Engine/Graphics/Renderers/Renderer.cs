namespace Kelvarin.Engine.Graphics;

/// <summary>Something that is drawn while it is enabled.</summary>
public abstract class Renderer : Component
{
    private Material[] materials = [Material.Default];

    /// <summary>
    /// One for each sub-mesh. Assign a new array to change them; the old one may be shared with other renderers.
    /// </summary>
    public Material[] Materials
    {
        get => materials;
        set
        {
            materials = value;
            OnLookChanged();
        }
    }

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => materials.Length > 0 ? materials[0] : Material.Default;
        set => Materials = [value, .. materials.AsSpan(Math.Min(1, materials.Length))];
    }

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the main camera has it in view. The answer is the same with and without a window.</summary>
    public bool IsVisible => IsRunning && Camera.Main is { } camera
        && (camera.CullingMask & (1 << SceneObject.Layer)) != 0 && camera.Viewpoint.Sees(Bounds);

    protected virtual void OnLookChanged()
    {
    }
}
