using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>
/// Quads that are sent anew for every picture. It is left bound when made, for its owner to describe the vertex.
/// </summary>
internal sealed unsafe class QuadStream
{
    /// <summary>As many as 16-bit indices reach. Any more are left out.</summary>
    private const int MaxQuads = 16384;

    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;

    public QuadStream(GraphicsDevice device)
    {
        (this.device, gl) = (device, device.Gl);
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        int[] corners = [0, 1, 2, 0, 2, 3];
        ushort[] indices = [.. Enumerable.Range(0, MaxQuads * 6).Select(i => (ushort)(i / 6 * 4 + corners[i % 6]))];
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Upload<TVertex>(ReadOnlySpan<TVertex> vertices) where TVertex : unmanaged
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
    }

    public void Draw(int firstQuad, int count)
    {
        count = Math.Min(count, MaxQuads - firstQuad);
        if (count <= 0)
            return;

        gl.DrawElements(PrimitiveType.Triangles, (uint)count * 6, DrawElementsType.UnsignedShort, (void*)(firstQuad * 12));
        device.Count(count * 2);
    }
}
