namespace Tandor.Game.Figures;

/// <summary>Plumo. He slides until something stops him; what happens on each cell is in <see cref="MovementStep"/>.</summary>
public sealed partial class Player : Figure
{
    public SoundChannel sledSCh = SoundChannel.First;
    public SoundChannel knockSCh = SoundChannel.First;

    /// <summary>Cells in one physics step.</summary>
    public float speed = 0.7f;

    private const float ArrivalTolerance = 0.15f;

    private Vector3 positionToUpdate;
    private int _cellsLeft;
    private bool roundedPositionFromPause;
    private bool wasHeld;
    private bool firstMovementInLevel = true;
    private bool isOnDelayedOperationNow;
    private Direction delayedDirection;

    public override FigureTypes Type => FigureTypes.Player;

    /// <summary>The way he is sliding; stopped while he is at rest or coming to it.</summary>
    public Direction direction { get; private set; }

    /// <summary>Whether a slide, its last approach or a teleport jump is under way.</summary>
    public bool IsInMoving { get; private set; }

    /// <summary>An action aimed at his start cell would pull against his own motion for ever.</summary>
    protected override bool RefusesActions => true;

    /// <summary>A level can be won while he waits on a switch or a teleport, and he must not slide on to his death.</summary>
    private bool IsAttemptOver => isPlayerDead || Game is { IsLevelComplete: true };

    /// <summary>He keeps his own cell: it is the one that he is sliding into.</summary>
    public override void ReIndexes()
    {
    }

    /// <summary>Decides what happens on the cell just reached, or at a press, and moves on or stops.</summary>
    /// <param name="cellsLeft">Cells already travelled in this slide.</param>
    /// <param name="fromPrevDirection">False for a press, which takes the next queued direction.</param>
    public void NextMovingPlumo(int cellsLeft, bool fromPrevDirection)
    {
        if (IsTeleportPending || Game is not { } game)
            return;

        IsInMoving = true;
        if (!fromPrevDirection)
        {
            direction = bufferDirections.Dequeue();
            if (!game.IsLevelStarted)
                game.StartLevel();
        }

        new MovementStep(this, game, cellsLeft, isPress: !fromPrevDirection).Run();
    }

    /// <summary>Ends the slide. His object still finishes its approach to the cell.</summary>
    public void StopPlumo()
    {
        SoundManager.StopSound("sled");
        _cellsLeft = 0;
        direction = Direction.Stopped;
    }

    /// <summary>Puts him on a cell at once. Nothing there notices him.</summary>
    public void PlaceOn(Vector2 cell)
    {
        HeadFor(cell);
        Owner.Position = positionToUpdate;
    }

    protected override void OnStart()
    {
        MeasureSwipe();
        InitFigure();

        // Deleted, so that neither he nor a beam ever finds him in the way.
        IsDeleted = true;
        Game?.SetPlumoPaused(false);
        positionToUpdate = Owner.Position;
    }

    protected override void OnPhysics()
    {
        if (Game is not { } game)
            return;

        if (Run.Current.TimeScale != 0 && EditorManager.instance == null)
            Steer(game);

        game.IsPlumoStopped = direction == Direction.Stopped;
        wasHeld = IsHeld(game);
        if (wasHeld)
            MoveWhileHeld();
        else
            MoveFreely();
    }

    /// <summary>The end of a mechanism or a chain lifts any hold, even the one that his death has set.</summary>
    private bool IsHeld(GameManager game) => game.IsPlumoPaused || isPlayerDead;

    private void Steer(GameManager game)
    {
        if (game.IsLevelComplete)
        {
            CelebrateInPlace();
            return;
        }

        if (isReplayNow || game.ControlsToPlumoPaused)
            FeedReplay();
        else
            ReadInput(game, withPad: false);

        CheckOffScreen(game);

        // Beams come on at the end of the tick after a hold, and a queued key must not let him slip out before that.
        if (!IsHeld(game) && !wasHeld && !IsInMoving && HasQueuedDirections)
            NextMovingPlumo(0, false);
    }

    private void MoveFreely()
    {
        if (Owner.Position == positionToUpdate && !roundedPositionFromPause)
        {
            ComeToRest();
            return;
        }

        MoveTowards(positionToUpdate);
        if (IsTeleportPending || direction == Direction.Stopped)
        {
            roundedPositionFromPause = false;
        }
        else if (Vector3Helper.ValuesLessThan(Owner.Position.XY, positionToUpdate.XY, direction, ArrivalTolerance))
        {
            roundedPositionFromPause = false;
            NextMovingPlumo(_cellsLeft, true);
        }
    }

    /// <summary>He never waits between two cells.</summary>
    private void MoveWhileHeld()
    {
        if (Owner.Position == positionToUpdate)
            return;

        if (direction == Direction.Stopped)
        {
            MoveTowards(positionToUpdate);
        }
        else if (Vector3Helper.ValueHasDecimal(Owner.Position.XY))
        {
            MoveTowards(Vector3Helper.GetRoundValue(Owner.Position, direction));
            roundedPositionFromPause = true;
        }
    }

    private void MoveTowards(Vector3 target) => Owner.Position = Maths.MoveTowards(Owner.Position, target, speed);

    private void ComeToRest()
    {
        if (IsTeleportPending && teleportNow && !IsAttemptOver)
        {
            teleportNow = false;
            StartRoutine(PlayerInTeleport());
        }
        else
        {
            IsInMoving = false;
        }
    }

    private void HeadFor(Vector2 cell)
    {
        (GridX, GridY) = ((int)cell.X, (int)cell.Y);
        Coords = [Cell];
        positionToUpdate = new(cell, Owner.Position.Z);
    }

    private void WaitOnSwitch(Switch plate, Direction travel, int cellsLeft)
    {
        plate.Hit(_ => ResumeAfterSwitch(cellsLeft));
        delayedDirection = travel;
        StopPlumo();
        isOnDelayedOperationNow = true;
    }

    private void ResumeAfterSwitch(int cellsLeft)
    {
        if (!IsAttemptOver)
        {
            IsInMoving = true;
            direction = delayedDirection;
            NextMovingPlumo(cellsLeft, true);
        }

        isOnDelayedOperationNow = false;
        delayedDirection = Direction.Stopped;
    }
}
