namespace Kelvarin.Engine.Tests.Graphics;

/// <summary>The bake's workers are counted with the whole process's allocations, so nothing else may run meanwhile.</summary>
[CollectionDefinition(nameof(LightBakeMemory), DisableParallelization = true)]
public sealed class LightBakeMemory;

[Collection(nameof(LightBakeMemory))]
public sealed class LightBakeMemoryTests
{
    [Fact]
    public void Baking_a_map_wide_grid_with_lamps_takes_little_more_memory_than_its_texels()
    {
        // As wide as the grid gets, with walls and lamps all over, as the maps have; the grid is mostly air.
        var builder = new MeshBuilder().Floor(Vector3.Zero, new Vector2(120));
        for (var x = -50; x <= 50; x += 20)
            builder.Box(new Vector3(x, 3, 0), new Vector3(0.4f, 6, 90));
        var lamps = Enumerable.Range(0, 6).Select(i => new LightSample(new Vector3(i * 18 - 45, 2, i * 12 - 30), 9, Vector3.One, IsStatic: true));
        var map = builder.ToMesh();
        LightVolume.Bake([map], lamps.Take(1));

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var light = LightVolume.Bake([map], lamps);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        // The texels, and a grid each for what is solid and how open each cell is; the light of every lamp summed over
        // the whole grid, and a grid for each direction of sight, once cost as much again four times over.
        var texelBytes = light.Texels.Length * sizeof(uint);
        Assert.True(light.Cells.X > 250 && light.HasLamps, $"{light.Cells} is not a map's grid");
        Assert.InRange(allocated, 3 * texelBytes, 4 * texelBytes);
    }
}
