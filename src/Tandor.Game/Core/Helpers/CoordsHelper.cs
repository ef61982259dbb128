/*
 * Finds the cell some steps away, cutting fractions toward zero, so 2.7 gives 2.
 */
namespace Tandor.Game.Core;

public static class CoordsHelper
{
    public static Vector2 GetNextPosition(Vector3 position, Direction direction, int count)
    {
        var moved = Vector3Helper.AddToPosition(position, direction, count);
        return new((int)moved.X, (int)moved.Y);
    }
}
