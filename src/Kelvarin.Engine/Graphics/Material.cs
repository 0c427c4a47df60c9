namespace Kelvarin.Engine.Graphics;

/// <summary>
/// What a surface looks like. Materials never change, so worlds can share them: to alter one renderer, give it
/// <c>material with { Color = ... }</c>. Two materials are equal only if they are the same object.
/// </summary>
public sealed record Material(string Name)
{
    /// <summary>Plain white, which shows a mesh in its vertex colours.</summary>
    public static Material Default { get; } = new("Default");

    /// <summary>For effects that give light: flashes, sparks, tracers.</summary>
    public static Material Additive { get; } = new("Additive") { Blend = BlendMode.Additive, IsLit = false };

    /// <summary>For effects that cover what is behind them in their own colour: markers, lines.</summary>
    public static Material Transparent { get; } = new("Transparent") { Blend = BlendMode.Alpha, IsLit = false };

    /// <summary>For effects that are as bright as the scene around them: smoke, dust, decals.</summary>
    public static Material LitTransparent { get; } = new("Lit transparent") { Blend = BlendMode.Alpha };

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Color Color { get; init; } = Color.White;

    public Texture? MainTexture { get; init; }

    /// <summary>Repeats of the texture for each unit of a mesh's coordinates, which the mesh builder gives in metres.</summary>
    public Vector2 Tiling { get; init; } = Vector2.One;

    /// <summary>0 matt to 1 polished.</summary>
    public float Gloss { get; init; }

    /// <summary>0 lit by its surroundings to 1 shining brightly in its own colour.</summary>
    public float Glow { get; init; }

    public BlendMode Blend { get; init; }

    /// <summary>An unlit surface shows exactly its colour, whatever the light.</summary>
    public bool IsLit { get; init; } = true;

    public bool IsTwoSided { get; init; }

    public bool Equals(Material? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
