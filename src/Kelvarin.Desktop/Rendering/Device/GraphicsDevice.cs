/*
 * Draws meshes and shader-made triangles for the passes and adds up their cost. Draw sends the
 * instance's matrices to the program, fetches an up-to-date DeviceMesh through Upload, and counts
 * the triangles that it reports. BeginFrame must come before a frame's drawing, as it clears the
 * counts and lets both caches age by one frame.
 */
using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>What all passes share: the context, the uploaded meshes and textures, and the count of what was drawn.</summary>
internal sealed class GraphicsDevice(GL gl)
{
    private readonly DeviceCache<Mesh, DeviceMesh> meshes = new(mesh => mesh.Dispose());
    private readonly uint noVertices = gl.GenVertexArray();
    /// <summary>
    /// Reused by each Draw, three rows to a bone; just the filled part is sent.
    /// </summary>
    private readonly Vector4[] boneRows = new Vector4[Mesh.MaxBones * 3];

    public GL Gl { get; } = gl;

    public TextureCache Textures { get; } = new(gl);

    public bool IsSoftware { get; } = gl.GetStringS(StringName.Renderer) is var name
        && (name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Basic Render") || name.Contains("Software"));

    public FrameStatistics Statistics
    {
        // Uploads are counted by the texture cache, so they are filled in on reading.
        get => field with { TexturesUploaded = Textures.Uploads };
        private set;
    }

    public void BeginFrame()
    {
        Statistics = default;
        meshes.EndFrame();
        Textures.EndFrame();
    }

    public void Bind(uint framebuffer, int width, int height)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>Draws sub-meshes with a program in use that includes placement.glsl.</summary>
    public void Draw(ShaderProgram program, in MeshInstance instance, int firstSubMesh, int subMeshCount)
    {
        // An instance without a skin is drawn as if it had one bone, its placement.
        var placement = instance.Placement;
        var matrices = instance.Skin is { } skin
            ? skin.AsSpan(0, Math.Min(instance.Mesh.BindPoses.Length, Mesh.MaxBones))
            : new Span<Matrix4x4>(ref placement);
        for (var i = 0; i < matrices.Length; i++)
        {
            // Transposing puts the translation into the fourth component of the three rows. The
            // row left out is 0, 0, 0, 1 for an affine matrix.
            var rows = Matrix4x4.Transpose(matrices[i]);
            (boneRows[i * 3], boneRows[i * 3 + 1], boneRows[i * 3 + 2]) = (rows.X, rows.Y, rows.Z);
        }

        program.Set("bones", boneRows.AsSpan(0, matrices.Length * 3));
        // A mirroring matrix has a negative determinant and reverses the winding of triangles, so
        // the front side is swapped with it. The first bone decides for the whole draw.
        Gl.FrontFace(matrices[0].GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Count(Upload(instance.Mesh).Draw(firstSubMesh, subMeshCount));
    }

    /// <summary>Draws triangles whose corners the vertex shader makes up.</summary>
    public void DrawGenerated(int triangles)
    {
        Gl.Disable(EnableCap.CullFace);
        // A core profile draws nothing without a vertex array, even if no attribute is read.
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)triangles * 3);
        Count(triangles);
    }

    public void Count(int triangles, int drawCalls = 1) =>
        Statistics = Statistics with { DrawCalls = Statistics.DrawCalls + drawCalls, Triangles = Statistics.Triangles + triangles };

    public void CountProgram() => Statistics = Statistics with { ProgramsBuilt = Statistics.ProgramsBuilt + 1 };

    public void Release(Mesh mesh) => meshes.Release(mesh);

    private DeviceMesh Upload(Mesh mesh)
    {
        if (meshes.TryGet(mesh, out var copy) && copy.Version == mesh.Version)
            return copy;

        // Storing over an old copy would lose its buffers undeleted. For a mesh not yet known this
        // does nothing.
        meshes.Release(mesh);
        meshes.Store(mesh, copy = new DeviceMesh(Gl, mesh));
        return copy;
    }
}
