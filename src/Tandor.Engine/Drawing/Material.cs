/*
 * Keeps named numbers and textures between draws and runs the shader over a whole surface with
 * them. Apply feeds the effect what it declares, together with the surface's present content, and
 * replaces that content with the result.
 */
using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A shader with its properties. One that the shader does not declare is kept and has no effect.</summary>
public sealed class Material(Shader shader)
{
    private readonly Dictionary<string, float[]> values = [];
    private readonly Dictionary<string, Picture> textures = [];

    public void Set(string name, float value) => values[name] = [value];

    public void Set(string name, Vector4 value) => values[name] = [value.X, value.Y, value.Z, value.W];

    public void Set(string name, Color value) => values[name] = [value.R, value.G, value.B, value.A];

    /// <summary>The texture is sampled from 0 to 1 in both directions, smoothly, and held at its edges.</summary>
    public void Set(string name, Picture texture) => textures[name] = texture;

    /// <summary>
    /// Null for a name without numbers; textures are kept apart and not found here.
    /// </summary>
    public IReadOnlyList<float>? Get(string name) => values.GetValueOrDefault(name);

    internal void Apply(SKSurface surface, Vector2 size)
    {
        var effect = shader.Effect;
        // Taken before painting, so the shader reads the old pixels while new ones replace them.
        using var source = surface.Snapshot();
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        using var children = new SKRuntimeEffectChildren(effect);
        using var sourceShader = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);

        // Overwrites a value set under this name, and stays readable through Get.
        values["_ScreenSize"] = [size.X, size.Y];
        foreach (string name in effect.Uniforms.Where(values.ContainsKey))
            uniforms[name] = values[name] is [var single] ? (SKRuntimeEffectUniform)single : values[name];
        // A child without a texture samples the surface itself, in pixels, whereas a set texture
        // spans 0 to 1.
        foreach (string name in effect.Children)
            children[name] = textures.TryGetValue(name, out var texture) ? texture.UnitShader : sourceShader;

        using var program = effect.ToShader(uniforms, children);
        // Src replaces the old pixels, alpha included, instead of blending over them.
        using var paint = new SKPaint { Shader = program, BlendMode = SKBlendMode.Src };
        surface.Canvas.ResetMatrix();
        surface.Canvas.DrawPaint(paint);
    }
}
