namespace Kelvarin.Engine.Graphics;

/// <summary>
/// A sprite in its object's x-y plane, seen from both sides and the right way round from -z. It wins against a surface that it
/// lies on, so with <see cref="Material.LitTransparent"/> it is a decal.
/// </summary>
public sealed class SpriteRenderer : EffectRenderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Metres, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the sprite that sits on the object, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Ignores the object's rotation and faces the viewer: a halo, a marker.</summary>
    public bool FacesCamera { get; set; }

    public override Bounds Bounds => default(Bounds).Grown(Size.Length()).Transformed(Transform.LocalToWorld);

    public override void Draw(QuadList quads, in Viewpoint view)
    {
        if (Sprite == null)
            return;

        var placement = Transform.LocalToWorld;
        var right = placement.X.AsVector3() * Size.X;
        var up = placement.Y.AsVector3() * Size.Y;
        if (FacesCamera)
            (right, up) = (view.Right * right.Length(), view.Up * up.Length());

        quads.Use(Material, Sprite.Texture);
        quads.Add(placement.Translation + right * (0.5f - Pivot.X) + up * (0.5f - Pivot.Y), right / 2, up / 2, Color, Sprite.Uv);
    }
}
