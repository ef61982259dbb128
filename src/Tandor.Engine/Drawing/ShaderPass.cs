namespace Tandor.Engine;

/// <summary>On a camera's object: redraws what the camera has drawn through a material.</summary>
public class ShaderPass : Component
{
    public Material? Material { get; set; }
}
