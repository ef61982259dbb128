namespace Tandor.Game.Figures;

public sealed partial class Player
{
    /// <summary>
    /// The rule book: one decision, at a press or on reaching a cell. Stored solutions depend on the order of its checks.
    /// A death does not cut it short.
    /// </summary>
    private sealed partial class MovementStep(Player hero, GameManager game, int cellsLeft, bool isPress)
    {
        private readonly FigureGrid grid = FigureGrid.Current;
        private readonly Direction initial = hero.direction;
        private readonly Vector2 here = hero.Cell;

        /// <summary>Follows every turn as the hero's own direction does, but outlasts a stop.</summary>
        private Direction travel = hero.direction;
        private Vector2 next = hero.Cell + hero.direction.Step;
        private bool isOnExit;
        private bool isOnSingleUseArrow;
        private bool hasPushedButton;
        private bool hasMetPlague;

        /// <summary>A press that changes a figure counts as a step even though he cannot move.</summary>
        private bool hasChangedFigure;

        private bool IsMoving => hero.direction != Direction.Stopped;

        private bool IsSlideStart => cellsLeft == 0;

        public void Run()
        {
            foreach (var figure in ByDepth(here))
                Arrive(figure);

            foreach (var figure in ByDepth(next))
            {
                if (IsMoving)
                    Approach(figure);
            }

            if (!hero.isPlayerDead)
                ByDepth(here).ForEach(Settle);

            StartleSpikesAhead();
            StopAtClosedExit();
            Record();

            if (IsMoving)
                SlideOn();
            else
                Rest();
        }

        /// <summary>The figures that hold a cell, nearest first, and in list order where they are equally near.</summary>
        private List<Figure> ByDepth(Vector2 cell)
        {
            var figures = grid.Holding(cell);
            figures.Sort(static (a, b) => (a.Owner.Position.Z, a.ListOrder).CompareTo((b.Owner.Position.Z, b.ListOrder)));
            return figures;
        }

        private T? First<T>(Vector2 cell) where T : Figure => (T?)grid.Holding(cell).Find(static figure => figure is T);

        private void Turn(Direction direction)
        {
            hero.direction = travel = direction;
            next = here + direction.Step;
        }

        /// <summary>Stops him against the cell ahead. From rest he only leans on it, with no ring and no sound.</summary>
        private void Knock(bool withSound = true)
        {
            hero.StopPlumo();
            if (!IsSlideStart)
                hero.HitPlumo(travel, next, withSound);
        }

        private void NoteChange(bool hasChanged) => hasChangedFigure |= IsSlideStart && hasChanged;

        private void Record()
        {
            if (isPress && !IsMoving && !hasChangedFigure)
                return;

            game.AddProgressPassage(initial, isPress, here);
            game.CurrentPlayerPosition(initial, isPress, here);
        }

        private void SlideOn()
        {
            if (isPress)
                SoundManager.PlaySound("sled", hero.sledSCh);
            hero.EndStartAnimation();
            hero.PlayTail(travel, here);
            hero.StartRoutine(SetTail(game, next, travel));
            hero.HeadFor(next);

            if (IsSlideStart)
                game.AddStep();
            hero._cellsLeft = cellsLeft + 1;
        }

        private void Rest()
        {
            if (hasChangedFigure)
                game.AddStep();
            game.SetPlumoIsInMovement(false);
        }
    }
}
