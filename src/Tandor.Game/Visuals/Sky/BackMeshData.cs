namespace Tandor.Game.Visuals;

/// <summary>A big cloud of a sky being made. Stars gather in and around its bounds.</summary>
public sealed record BackMeshData(Mesh Mesh, Rect Bounds, Color Color);
