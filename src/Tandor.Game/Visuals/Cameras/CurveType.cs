/*
 * Selects whether CameraZoom takes progress as it is or through a curve.
 */
namespace Tandor.Game.Visuals;

public enum CurveType
{
    Line = 0,
    EasyInOut = 1,
}
