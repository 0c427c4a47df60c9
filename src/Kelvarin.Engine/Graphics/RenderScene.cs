namespace Kelvarin.Engine.Graphics;

/// <summary>Everything of one world that is enabled and has a part in the picture: what a device reads to draw it.</summary>
public sealed class RenderScene
{
    public static RenderScene Current => World.Get<RenderScene>();

    public List<Camera> Cameras { get; } = [];

    public List<Atmosphere> Atmospheres { get; } = [];

    public HashSet<MeshRenderer> StaticMeshes { get; } = [];

    public HashSet<MeshRenderer> MovingMeshes { get; } = [];

    public HashSet<EffectRenderer> Effects { get; } = [];

    public HashSet<Light> StaticLights { get; } = [];

    public HashSet<Light> MovingLights { get; } = [];

    /// <summary>What <see cref="Texture.Prepare"/> asked for; a device takes them out as it uploads them.</summary>
    public HashSet<Texture> TexturesToPrepare { get; } = [];

    /// <summary>
    /// Grows whenever static meshes or lights come, go or change, so that what was baked from them is made anew.
    /// </summary>
    public int StaticVersion { get; internal set; }

    public SceneLighting Lighting => Atmospheres.Count > 0 ? Atmospheres[^1].Lighting : SceneLighting.Day;

    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Cameras)
            {
                if (main == null || camera.Priority >= main.Priority)
                    main = camera;
            }

            return main;
        }
    }
}
