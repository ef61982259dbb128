namespace Tandor.Game.Story;

/// <summary>A marker that points to a side: 0 to 3 for up, right, down and left.</summary>
public abstract class PointingHint : BaseHint
{
    public SceneObject? ArrowSprite { get; init; }

    public void SetType(int type) => FigureType = type;

    /// <summary>The turn adds to any earlier one, so a marker is initialised once.</summary>
    public void Initialize(int type)
    {
        if (type is >= 1 and <= 3)
            ArrowSprite?.Turned(-90 * type);
        FigureType = type;
    }
}
