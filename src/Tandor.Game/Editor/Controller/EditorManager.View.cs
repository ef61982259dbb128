namespace Tandor.Game.Editor;

public sealed partial class EditorManager
{
    private const float ClosestZoom = 2;
    private const float ZoomPerPinchedPixel = 0.05f;
    private const float ZoomPerFingerPixel = 0.1f;

    /// <summary>The share of the screen's height over which a mouse covers the whole range of the zoom.</summary>
    private const float MouseZoomTravel = 0.4f;

    /// <summary>The world point between two fingers when their gesture began.</summary>
    private Vector2? centerPosition;

    private bool ShowsWholeGrid => Camera.Main.Size == boardScript.camSize;

    /// <summary>The one axis along which both fingers move the same way; zero when they pinch.</summary>
    private static Vector2 PanAxis(Vector2 first, Vector2 second)
    {
        static bool IsAlong(Vector2 way, Vector2 delta) =>
            Vector2.Dot(delta, way) > Math.Max(1, Math.Abs(Vector2.Dot(delta, new(way.Y, way.X))));

        return Vector2.Abs(Directions.Clockwise.Select(direction => direction.Step)
            .FirstOrDefault(way => IsAlong(way, first) && IsAlong(way, second)));
    }

    private void FollowTwoFingers(Touch first, Touch second)
    {
        var camera = Camera.Main;
        canSet = false;
        centerPosition ??= camera.ScreenToWorld((first.Position + second.Position) / 2);
        if (!IsOnVisibleGrid(centerPosition.Value))
            return;

        var axis = PanAxis(first.Delta, second.Delta);
        if (axis == Vector2.Zero)
        {
            float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            Zoom((before - Vector2.Distance(first.Position, second.Position)) * ZoomPerPinchedPixel);
        }
        else
        {
            var way = camera.ScreenToWorld(first.Position) - camera.ScreenToWorld(first.Position - first.Delta);
            TryPan(-way * axis, camera.View);
        }
    }

    /// <summary>Zooming in closes on the pressed point, and zooming out returns to the whole grid.</summary>
    private void ZoomWithPointer(Touch touch)
    {
        if (touch.Delta.Y == 0)
            return;

        float range = boardScript.camSize - ClosestZoom;
        Zoom(-touch.Delta.Y * (touch.Id == InputQueue.Mouse ? range / (Screen.Height * MouseZoomTravel) : ZoomPerFingerPixel));

        var camera = Camera.Main;
        float away = range > 0 ? (camera.Size - ClosestZoom) / range : 1;
        camera.Position = new(Vector2.Lerp(mousePosition, boardScript.camPosition.XY, Maths.Clamp01(away)), camera.Position.Z);
    }

    private void PanWithPointer()
    {
        // After a refusal the board is taken hold of anew, so that it answers as soon as the drag turns back.
        if (!TryPan(mousePosition - PointerInWorld, FreeView))
            mousePosition = PointerInWorld;
    }

    private void Zoom(float growth)
    {
        var camera = Camera.Main;
        camera.Size = Math.Max(ClosestZoom, camera.Size + growth);
        if (camera.Size > boardScript.camSize)
            (camera.Size, camera.Position) = (boardScript.camSize, boardScript.camPosition);
    }

    /// <summary>Refuses to go further where the floor already ends inside the view.</summary>
    private bool TryPan(Vector2 shift, Rect view)
    {
        var floor = boardScript.backCellsBounds;
        bool isRefused = ShowsWholeGrid
            || (shift.X < 0 && floor.Left > view.Left) || (shift.X > 0 && floor.Right < view.Right)
            || (shift.Y < 0 && floor.Bottom > view.Bottom) || (shift.Y > 0 && floor.Top < view.Top);
        if (!isRefused)
            Camera.Main.Position += new Vector3(shift, 0);

        return !isRefused;
    }
}
