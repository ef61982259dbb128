namespace Tandor.Game.Figures;

public sealed partial class Player
{
    private sealed partial class MovementStep
    {
        /// <summary>What a figure on his cell does before he looks ahead: it may turn, stop or kill him.</summary>
        private void Arrive(Figure figure)
        {
            switch (figure)
            {
                case Exit:
                    isOnExit = true;
                    break;
                case Teleport teleport:
                    hero.MeetTeleport(teleport, travel, cellsLeft);
                    break;
                case Gate gate:
                    gate.Collapse(here);
                    break;
                case Deflector deflector when deflector.ExitFor(hero.direction) is { } way:
                    Turn(way);
                    deflector.HitRedirect();
                    break;
                case Laser laser when laser.IsDamageCoords(here):
                    hero.Die(DeathCause.Laser);
                    break;
                case FloorArrow arrow:
                    CrossArrow(arrow);
                    break;
                case MorningStar star when star.IsDamageCoords(here):
                    hero.Die(DeathCause.MorningStar);
                    break;
                case Turnstile turnstile when !IsSlideStart:
                    turnstile.Rotate(travel, here);
                    break;
                case Switch { IsPushed: false } plate when !hero.isOnDelayedOperationNow:
                    hero.WaitOnSwitch(plate, travel, cellsLeft);
                    break;
            }
        }

        /// <summary>He touches what lies ahead before the arrow turns him away. From rest he leaves it as he likes.</summary>
        private void CrossArrow(FloorArrow arrow)
        {
            isOnSingleUseArrow |= arrow is ArrowDisposable;
            Touch<Bomb>();
            Touch<IceBrick>();
            hasPushedButton |= Touch<ActionButton>();
            Touch<Sensor>();
            Touch<BrickPlagueVaccine>();
            foreach (var figure in grid.Holding(next))
            {
                if (figure is MorningStar star && !star.IsDamageCoords(next))
                    star.Hit(travel, here);
            }

            if (IsSlideStart)
                return;

            arrow.HitRedirect();
            if (arrow.Heading != Direction.Stopped)
                Turn(arrow.Heading);
        }

        /// <summary>Hits the first such figure ahead, and answers whether there was one.</summary>
        private bool Touch<T>() where T : Figure
        {
            var figure = First<T>(next);
            figure?.Hit(travel, here);
            return figure != null;
        }

        /// <summary>What a figure on his cell does once it is known whether he slides on or stays.</summary>
        private void Settle(Figure figure)
        {
            switch (figure)
            {
                case Exit when !hero.isPlayerDead:
                    EnterExit();
                    break;
                case Triangle triangle when IsSlideStart && IsCaughtBy(triangle):
                    hero.StopPlumo();
                    break;
                case Crystal crystal:
                    TakeCrystal(crystal);
                    break;
                case GrowBrick when IsMoving:
                    figure.Hit(hero.direction, here);
                    break;
                case SpikeBrick when !figure.Hit(hero.direction, next):
                case SpikeGrowBrick when !figure.Hit(hero.direction, next) || !IsMoving:
                    hero.Die(DeathCause.SpikeBrick);
                    break;
                case SpikeSickBrick when !figure.Hit(hero.direction, next) || !IsMoving:
                    hero.Die(DeathCause.SickSpikeBrick);
                    break;
                case BrickPlague plague:
                    CrossRoot(plague);
                    break;
                case WallSpike spike when !isOnExit:
                    PassSpike(spike);
                    break;
            }
        }

        /// <summary>Only stacked figures can leave him still heading into the deflector that he starts on.</summary>
        private bool IsCaughtBy(Triangle triangle) => triangle.ExitFor(hero.direction) != null && First<Deflector>(next) == null;

        private void EnterExit()
        {
            hero.StopPlumo();
            game.AddScore(20);
            hero.After(Wait.EndOfFrame, () => game.Win(false));
            hero.WinPlayerAnimation(onExit: true);
        }

        private void TakeCrystal(Crystal crystal)
        {
            crystal.Hit(hero.direction, here);
            game.CheckGoals();
            if (game.IsLevelComplete)
                hero.StopPlumo();
        }

        /// <summary>Of two plagues that share a root cell, only the first spreads to it.</summary>
        private void CrossRoot(BrickPlague plague)
        {
            if (hasMetPlague)
                plague.ColorizeRoot(hero.direction);
            else
                plague.HitRoot(travel, hero.direction, here, cellsLeft);
            hasMetPlague = true;
        }

        /// <summary>The growing and the sick kind spring out behind him, and so kill him if he stays.</summary>
        private void PassSpike(WallSpike spike)
        {
            var cause = spike is SpikeSick ? DeathCause.SickSpike : DeathCause.Spike;
            if (spike.Hit(hero.direction, here))
                hero.Die(cause);
            else
                Startle(spike);

            if (spike is not Spike && !IsMoving && spike.Hit(hero.direction, here))
                hero.Die(cause);
        }

        private static void Startle(WallSpike spike)
        {
            if (spike is SpikeGrow growing)
                growing.InOutSpikes(false);
            else if (spike is SpikeSick sick)
                sick.InOutSpikes();
        }
    }
}
