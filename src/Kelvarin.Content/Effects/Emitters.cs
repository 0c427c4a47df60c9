namespace Kelvarin.Content.Effects;

/// <summary>How content gives a particle system an object of its own, so that it can be aimed apart from its holder.</summary>
internal static class Emitters
{
    /// <summary>Turns an emitter's forward (+z) up, for what rises.</summary>
    public static readonly Quaternion Upward = Quaternion.Euler(-90f, 0f, 0f);

    public static ParticleSystem AddEmitter(
        this SceneObject parent,
        string name,
        ParticleStyle style,
        Material material,
        Vector3 position = default,
        Quaternion? rotation = null,
        bool playsOnEnable = true)
    {
        var emitter = parent.AddChild(name, position);
        if (rotation is { } turn)
            emitter.Transform.LocalRotation = turn;
        return emitter.Add(new ParticleSystem { Style = style, Material = material, PlaysOnEnable = playsOnEnable });
    }
}
