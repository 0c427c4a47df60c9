/*
 * Compiles and links a vertex and a fragment shader and sets their uniforms by name. Load reads
 * both sources from the assembly's embedded resources, pastes in their includes and puts a common
 * header in front. The Set methods write to whichever program is current but look up locations in
 * this one, so Use must have been called on it last.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>A linked pair of shaders. Uniforms are set on the program in use.</summary>
public sealed unsafe partial class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        // Mismatches between the two stages show up here, after each has compiled alone.
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader did not link: {gl.GetProgramInfoLog(handle)}");
    }

    /// <summary>Builds a program from two files of the Shaders folder, with the given preprocessor symbols defined.</summary>
    public static ShaderProgram Load(GL gl, string vertexFile, string fragmentFile, params IEnumerable<string> symbols)
    {
        // The version line must come first in a shader, so the files must not carry their own.
        // Symbols follow it, each on its own line, and hold for both shaders.
        var header = "#version 330 core\n" + string.Concat(symbols.Select(symbol => $"#define {symbol}\n"));
        return new ShaderProgram(gl, header + Read(vertexFile), header + Read(fragmentFile)).Use();
    }

    public ShaderProgram Use()
    {
        gl.UseProgram(handle);
        return this;
    }

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    /// <summary>
    /// The 16 floats go over untransposed: rows in memory become columns in the shader, which suits
    /// a matrix times a column vector there.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, &value.M11);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(Locate(name), (uint)values.Length, (float*)first);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("There is no such shader.", file));
        // Includes are pasted in wherever they stand, and may include others. Names have no
        // quotes, as in "#include placement.glsl". A file that included itself would recurse
        // without end.
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex(@"#include (\S+)")]
    private static partial Regex Include();

    private int Locate(string name)
    {
        // A uniform that the program lacks gives -1, which is remembered as well; OpenGL ignores
        // values set there.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion: it lives on while attached to the program.
        gl.DeleteShader(shader);
    }
}
