namespace Kelvarin.Engine.Graphics;

/// <summary>Something that is drawn while it is enabled.</summary>
public abstract class Renderer : Component
{
    private protected Material[] materials = [Material.Default];

    /// <summary>
    /// One for each sub-mesh. Assign a new array to change them; the old one may be shared with other renderers.
    /// </summary>
    public Material[] Materials
    {
        get
        {
            Resolve();
            return materials;
        }
        set
        {
            Resolve();
            materials = value;
            OnLookChanged();
        }
    }

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => Materials is [var first, ..] ? first : Material.Default;
        set => Materials = [value, .. Materials.AsSpan(Math.Min(1, Materials.Length))];
    }

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the main camera has it in view. The answer is the same with and without a window.</summary>
    public bool IsVisible => IsRunning && Camera.Main is { } camera
        && (camera.CullingMask & (1 << SceneObject.Layer)) != 0 && camera.Viewpoint.Sees(Bounds);

    protected virtual void OnLookChanged()
    {
    }

    /// <summary>Takes on a look that was promised earlier, now that somebody asks for it.</summary>
    private protected virtual void Resolve()
    {
    }
}
