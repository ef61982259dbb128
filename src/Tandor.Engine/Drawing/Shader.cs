using SkiaSharp;

namespace Tandor.Engine;

/// <summary>
/// An SkSL program, compiled when first drawn. A pass gives it the picture so far as the shader "_MainTex",
/// sampled in pixels from the top left, and that picture's size as the float2 "_ScreenSize".
/// </summary>
public sealed class Shader(string source)
{
    private readonly Lazy<SKRuntimeEffect> effect = new(() =>
        SKRuntimeEffect.CreateShader(source, out string errors) ?? throw new InvalidDataException(errors));

    internal SKRuntimeEffect Effect => effect.Value;

    /// <summary>The program in assets/Shaders, named without its extension.</summary>
    public static Shader Load(string name) =>
        new(Assets.ReadText($"Shaders/{name}.sksl") ?? throw new FileNotFoundException($"There is no shader \"{name}\"."));
}
