/*
 * Bundles OpenGL state calls for the device classes. They act on whatever is bound at the time, so
 * the caller binds the texture, vertex array or buffer first.
 */
using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Short forms of OpenGL calls that always come in groups.</summary>
internal static unsafe class GlExtensions
{
    extension(GL gl)
    {
        public void SetSampling(TextureTarget target, GLEnum filter, GLEnum wrap = GLEnum.ClampToEdge)
        {
            // Neither filter uses smaller levels, so a texture with one level is complete.
            // TextureCache sets a mipmapped filter afterwards where it wants one.
            gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)filter);
            gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)filter);
            gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)wrap);
            gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)wrap);
            gl.TexParameter(target, TextureParameterName.TextureWrapR, (int)wrap);
        }

        public void BindTexture(int unit, TextureTarget target, uint texture)
        {
            // The unit stays active, so later texture calls act on it too.
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(target, texture);
        }

        public void SetAttribute(uint index, int count, GLEnum type, int stride, int offset, bool normalized = false)
        {
            gl.EnableVertexAttribArray(index);
            // Stride and offset are bytes into the array buffer bound now, which the vertex array
            // remembers.
            gl.VertexAttribPointer(index, count, type, normalized, (uint)stride, (void*)offset);
        }

        public void Switch(EnableCap feature, bool isOn)
        {
            if (isOn)
                gl.Enable(feature);
            else
                gl.Disable(feature);
        }
    }
}
