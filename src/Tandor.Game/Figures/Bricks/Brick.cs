namespace Tandor.Game.Figures;

/// <summary>The plain wall. It may start retracted or invisible, and it carries lasers, spikes and buttons.</summary>
public sealed class Brick : Figure
{
    public const int RetractedVariant = 1;
    public const int InvisibleVariant = 2;

    public SoundChannel brickOutSCh;
    public SoundChannel brickInSCh;

    /// <summary>Holds the two still pictures, and gives way to the clips while the brick goes out or in.</summary>
    public required SceneObject brickIdle;
    public required SceneObject standingPicture;
    public required SceneObject retractedPicture;

    public override FigureTypes Type => FigureTypes.Brick;

    /// <summary>Retracted: the hero and the beams pass.</summary>
    public bool IsOuted { get; private set; }

    /// <summary>A brick that frames a door stays as it is.</summary>
    protected override bool RefusesActions =>
        FigureGrid.Current.Around<Door>(Cell, 1).Exists(door => door.FigureType == (door.GridY == GridY ? 1 : 0));

    public override void Initialize(int variant)
    {
        if (variant == InvisibleVariant && EditorManager.instance != null)
            brickIdle.Opacity = 0.5f;
        else if (variant == InvisibleVariant && Game != null)
            brickIdle.SetActive(false);
        else if (variant == RetractedVariant)
            OnOffBrick(true);

        FigureType = variant;
    }

    /// <summary>Retracts the brick silently, or else switches it over.</summary>
    public void OnOffBrick(bool setOuted)
    {
        IsOuted = setOuted || !IsOuted;
        if (setOuted)
        {
            ShowOnly(1, standingPicture, retractedPicture);
            return;
        }

        brickIdle.SetActive(false);
        Animator.IsEnabled = true;
        SoundManager.PlaySound(IsOuted ? "brick-out" : "brick-in", IsOuted ? brickOutSCh : brickInSCh);
        Animator.SetTrigger(IsOuted ? "Out" : "In");
    }

    /// <summary>Mirrors the turned brick so that it is still lit from the upper left.</summary>
    public override void Rotate(bool toLeft)
    {
        Owner.LocalScale = Owner.Rotation switch
        {
            0 => new(1, 1),
            90 => new(1, -1),
            180 => new(-1, -1),
            270 => new(-1, 1),
            _ => Owner.LocalScale,
        };

        // After an odd number of quarter turns the mirror leaves the lit corner at the lower right.
        brickIdle.LocalRotation = Owner.Rotation % 180 == 0 ? 0 : 180;
    }

    public void EnableBrick()
    {
        ShowOnly(0, standingPicture, retractedPicture);
        brickIdle.SetActive(true);
    }

    public void DisableAnimator() => Animator.IsEnabled = false;

    /// <summary>On a cell that holds anything else, the action is meant for that.</summary>
    protected override void TurnOn(PlumoFigureAction action)
    {
        if (action.Position == null && action.TargetFigures.Count == 1)
            OnOffBrick(false);
    }
}
