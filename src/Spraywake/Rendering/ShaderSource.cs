using System.Reflection;
using System.Text;
using Raylib_cs;

namespace Spraywake.Rendering;

/// <summary>
/// Loads GLSL embedded in the program. A line <c>#include "name.glsl"</c> is replaced by that
/// file, so the sky and the waves are written once and shared by the shaders that need them.
/// A define given on loading follows the version line, for variants of one source.
/// </summary>
internal static class ShaderSource
{
    private const string IncludeDirective = "#include \"";

    public static Shader Load(string vertexName, string fragmentName, string? define = null)
    {
        var shader = Raylib.LoadShaderFromMemory(WithDefine(Read(vertexName), define), WithDefine(Read(fragmentName), define));
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException($"The shader {vertexName} + {fragmentName} did not compile; see the raylib messages above.");
        return shader;
    }

    private static string WithDefine(string source, string? define)
    {
        if (define is null)
            return source;
        int afterVersion = source.IndexOf('\n') + 1;
        return source.Insert(afterVersion, $"#define {define}\n");
    }

    private static string Read(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders/" + name)
            ?? throw new InvalidOperationException($"Shader source '{name}' is missing from the program.");
        using var reader = new StreamReader(stream);
        var text = new StringBuilder();
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith(IncludeDirective, StringComparison.Ordinal))
                text.Append(Read(line[IncludeDirective.Length..].TrimEnd('"', ' ')));
            else
                text.Append(line).Append('\n');
        }
        return text.ToString();
    }
}
