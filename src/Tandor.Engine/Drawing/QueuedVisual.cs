namespace Tandor.Engine;

/// <summary>A visual of the world waiting for its turn to be drawn. The matrix leads to screen pixels.</summary>
internal readonly record struct QueuedVisual(Visual Visual, Matrix3x2 Matrix, float Opacity, float Depth, int Index);
