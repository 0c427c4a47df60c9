using System.Diagnostics;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Draws the render textures that have been asked for, a few in each frame.</summary>
internal sealed class Photographer(GraphicsDevice device, SceneRenderer renderer)
{
    /// <summary>A page full of new icons fills in over several frames instead of stalling one.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(20);
    private static readonly QualityPreset Large = QualityPreset.Of(QualityLevel.Ultra) with { ShadowMapSize = 2048 };
    private static readonly QualityPreset Small = Large with { ShadowMapSize = 512 };

    private readonly RenderTarget target = new(device.Gl);
    private readonly ShadowMap shadows = new(device, isForStills: true);
    private readonly Shot shot = new();

    private bool holdsMemory;

    public bool HasWork => device.Textures.Awaited.Count > 0;

    public void Work()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < FrameBudget && device.Textures.Awaited.TryDequeue(out var picture))
            Log.Guard((Owner: this, Picture: picture), static job => job.Owner.Draw(job.Picture));

        // Pictures come in bursts, when a page first shows: between them the large shadow map and target are let go.
        if (holdsMemory && !HasWork)
        {
            shadows.Free();
            target.Shrink();
            holdsMemory = false;
        }
    }

    /// <summary>Uploads textures ahead of their first showing, pictures photographed first, however long that takes.</summary>
    public void Prepare(HashSet<Texture> textures)
    {
        foreach (var texture in textures)
        {
            if (texture is RenderTexture { IsDrawn: false } picture)
                Log.Guard((Owner: this, Picture: picture), static job => job.Owner.Draw(job.Picture));
            device.Textures.Bind(texture);
        }

        textures.Clear();
    }

    public void Draw(RenderTexture picture)
    {
        holdsMemory = true;
        var stage = picture.SetStage();
        var scenery = new Scenery(stage.Instances, stage.Lights);
        shot.Take(stage, (float)picture.Width / picture.Height, scenery, picture.Width > 512 ? Large : Small);
        target.Reshape(picture.Width, picture.Height, Large.Samples);
        renderer.Draw(shot, shadows, target.Handle, picture.Width, picture.Height, isCutOut: true);
        target.ReadInto(picture);
        foreach (var chunk in scenery.Chunks)
            device.Release(chunk.Mesh);
    }
}
