namespace Tandor.Game.Editor;

/// <summary>
/// The frames that the action editor lays on the board: around the mechanism, its targets and the chosen target.
/// </summary>
public sealed class ActionFrames
{
    private const float Depth = -2.5f;
    private const float CursorDepth = -0.1f;

    private readonly SceneObject root = new SceneObject("EditorActionsFrames").At(0, 0, Depth);
    private readonly Figure mechanism;
    private readonly SceneObject targets;
    private SceneObject? actionsFrame;

    public ActionFrames(Figure mechanism)
    {
        this.mechanism = mechanism;
        targets = root.Child("Targets");
        Lay(root, "MechanismFrame", mechanism.Cell, mechanism is ActionButton ? mechanism.FigureType : null, Theme.Mint, "frame");
        MarkTargets();
    }

    /// <summary>One frame for each cell, and each side of a cell, that has an action.</summary>
    public void MarkTargets()
    {
        targets.DestroyChildren();
        var aims = mechanism.FigureActions.Select(action => (action.GridX, action.GridY, action.Position % 4));
        foreach (var (x, y, side) in aims.Distinct())
            Lay(targets, side == null ? "ActionFigureFrame" : "ActionOverheadFigureFrame", new(x, y), side, Theme.Amber, "frame");
    }

    public void Aim(Vector2 cell, int? position)
    {
        actionsFrame?.Destroy();
        var cursor = Lay(root, "ActionsFrame", cell, position, Theme.Accent, "cursor");
        cursor.Motion = new IdleMotion(1.2f) { Swell = new(0.03f) };
        actionsFrame = cursor.Owner.At(cell.X, cell.Y, CursorDepth);
    }

    public void Destroy() => root.Destroy();

    /// <summary>The frame of a wall item is drawn for the top side, and turned to the item's.</summary>
    private static SpriteRenderer Lay(SceneObject parent, string name, Vector2 cell, int? side, Color color, string look)
    {
        var sprite = Sprite.Load(side == null ? $"Editor/{look}" : $"Editor/{look}-side");
        var frame = parent.Child(name).At(cell.X, cell.Y).Turned(-90 * (side ?? 0));
        return frame.Add(new SpriteRenderer { Sprite = sprite, Color = color });
    }
}
