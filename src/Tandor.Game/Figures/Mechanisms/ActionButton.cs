namespace Tandor.Game.Figures;

/// <summary>A button on a brick's top, right, bottom or left side (variants 0 to 3), pushed by running into that side.</summary>
public sealed class ActionButton : Mechanism
{
    public required SceneObject Top;
    public required SceneObject Right;
    public required SceneObject Bottom;
    public required SceneObject Left;
    public SoundChannel actionRotateMoveSCh;
    public SoundChannel actionButtonMoveSCh;

    public override FigureTypes Type => FigureTypes.ActionButton;

    public override void Initialize(int variant)
    {
        ShowOnly(variant, Top, Right, Bottom, Left);
        FigureType = variant;
    }

    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsPushed || direction == Direction.Stopped || direction.Opposite != Directions.OfSide(FigureType))
            return true;

        if (Game is { } game && FigureActions.Count > 0)
            RunActions(game, actionRotateMoveSCh);
        else
            SoundManager.PlaySound("action-button", actionButtonMoveSCh);

        ShowPush();
        IsPushed = true;
        return true;
    }

    /// <summary>The object keeps its turn, which carries the picture to the new side.</summary>
    public override void Rotate(bool toLeft) => FigureType = TurnedVariant(toLeft);

    protected override void OnEmptyCell(GameManager game) => game.SetPlumoPaused(false);
}
