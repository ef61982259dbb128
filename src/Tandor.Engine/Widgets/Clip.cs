namespace Tandor.Engine;

/// <summary>Keeps everything below its object, drawn or clicked, within the object's rectangle.</summary>
public sealed class Clip : Component;
