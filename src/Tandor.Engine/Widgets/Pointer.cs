namespace Tandor.Engine;

/// <summary>What the pointer means to the widgets.</summary>
public static class Pointer
{
    public static bool IsOverUi => HitTest(Input.PointerPosition) != null;

    /// <summary>The object of the control that was pressed last. Selecting an input field gives it the keyboard.</summary>
    public static SceneObject? Selected
    {
        get => Run.Current.Router.Selected.OrNull()?.Owner;
        set => Run.Current.Router.Select(value?.Get<Control>());
    }

    /// <summary>The nearest object at a screen pixel that is a control or blocks the pointer.</summary>
    public static SceneObject? HitTest(Vector2 pixel)
    {
        var canvases = Canvas.BackToFront;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(canvases[i].Owner, pixel) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The control that a press at a screen pixel would reach.</summary>
    public static Control? ControlAt(Vector2 pixel)
    {
        for (var item = HitTest(pixel); item != null; item = item.Parent)
        {
            if (item.Get<Control>() is { IsEnabled: true } control)
                return control;
        }

        return null;
    }

    private static SceneObject? HitTest(SceneObject item, Vector2 pointInParent)
    {
        if (!item.IsShown)
            return null;

        var area = item.Rect.Local;
        if (!Matrix3x2.Invert(item.LocalMatrix, out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);
        bool isInside = area.Contains(point);
        if (!isInside && item.Get<Clip>() is { IsEnabled: true })
            return null;

        for (int i = item.ChildList.Count - 1; i >= 0; i--)
        {
            if (HitTest(item.ChildList[i], point) is { } hit)
                return hit;
        }

        return isInside && item.ComponentList.Exists(
                static part => part.IsEnabled && part is Control or Visual { BlocksPointer: true })
            ? item
            : null;
    }
}
