/*
 * Decides what the cell ahead does to the hero before he slides into it. Run passes the figures on
 * next to Approach, nearest first, and only while he is still moving, so the first one that stops
 * him keeps those behind it from being touched there. The handlers hit the figure, may stop him,
 * and report a change through NoteChange, which lets a press from rest count as a step. Once the
 * figures on his own cell have settled, StartleSpikesAhead and StopAtClosedExit look ahead again.
 */
namespace Tandor.Game.Figures;

public sealed partial class Player
{
    private sealed partial class MovementStep
    {
        /// <summary>From an arrow he bursts through bombs and ice.</summary>
        private bool IsOnArrow => isOnSingleUseArrow || First<Arrow>(here) != null;

        private void Approach(Figure figure)
        {
            switch (figure)
            {
                // If a button was pushed earlier in this step, on this cell or from a floor arrow,
                // the brick still stops him but makes no knock sound.
                case Brick { IsOuted: false }:
                    Knock(withSound: !hasPushedButton);
                    break;
                case Bomb bomb:
                    RunIntoBomb(bomb);
                    break;
                case Sensor sensor:
                    RunIntoSensor(sensor);
                    break;
                // A button does not stop him by itself, so the figures behind it on the same cell
                // are approached next.
                case ActionButton { IsPushed: false } button:
                    button.Hit(travel, next);
                    hasPushedButton |= button.IsPushed;
                    NoteChange(button.IsPushed);
                    break;
                // A star that does damage on next matches no case and is no wall, so he slides on,
                // and Arrive tests it again on that cell.
                case MorningStar star when !star.IsDamageCoords(next):
                    RunIntoStar(star);
                    break;
                case BrickPlagueVaccine vaccine:
                    bool isUsed = vaccine.Hit(travel, next);
                    Knock(withSound: !isUsed);
                    NoteChange(isUsed);
                    break;
                case IceBrick ice:
                    RunIntoIce(ice);
                    break;
                // Asking IsWall hits gates, turnstiles and plagues, so ask it just once for each
                // figure.
                case var other when IsWall(other):
                    Knock();
                    break;
            }
        }

        /// <summary>Lasers and spikes are no walls: it is their brick that stops him.</summary>
        private bool IsWall(Figure figure) => figure switch
        {
            BombChain or Door or SensorBrick or WeakBrick => true,
            Gate or GateInverted => !figure.Hit(travel, next),
            Turnstile turnstile => !turnstile.Hit(travel, next, cellsLeft),
            Deflector deflector => deflector.ExitFor(travel) == null,
            GrowBrick brick => brick.IsActivated,
            BrickPlague plague => plague.Hit(travel, next),
            _ => false,
        };

        /// <summary>A knock arms it, and a push from rest blows it when it is armed.</summary>
        private void RunIntoBomb(Bomb bomb)
        {
            // Read before the hit, which may change it. A press against an unarmed bomb gives
            // false here, so the knock is silent and the press counts as a step.
            bool wasArmed = bomb.IsTouched;
            if (wasArmed && IsSlideStart)
                bomb.Bang();
            else
                bomb.Hit(travel, next);

            // Without a knock he keeps his direction and slides on into the bomb's cell.
            if (IsOnArrow)
                bomb.Bang();
            else
                Knock(withSound: wasArmed);
            NoteChange(!wasArmed);
        }

        private void RunIntoSensor(Sensor sensor)
        {
            // Asked before the hit, because afterwards the sensor may already be lit. A hero who
            // died on arrival lights nothing, but is still stopped.
            bool lights = !hero.isPlayerDead && !sensor.IsLitFacing(travel);
            if (!hero.isPlayerDead)
                sensor.Hit(travel, next);
            NoteChange(lights);
            Knock(withSound: !lights);
        }

        private void RunIntoStar(MorningStar star)
        {
            bool isDisarmed = star.Hit(travel, next);
            NoteChange(isDisarmed);
            // Tested after the hit. If the star does damage on his own cell, he stops without the
            // ring that Knock would show during a slide.
            if (star.IsDamageCoords(here))
                hero.StopPlumo();
            else
                Knock(withSound: !isDisarmed);
        }

        private void RunIntoIce(IceBrick ice)
        {
            ice.Hit(travel, next);
            if (!IsOnArrow)
                Knock(withSound: false);
            // Whether the ice is gone is known only after the hit, unlike the bomb's state, which
            // is read beforehand.
            NoteChange(ice.IsDeleted);
        }

        /// <summary>Spikes that point back at him react two cells early, unless a crystal lies between.</summary>
        private void StartleSpikesAhead()
        {
            if (!IsMoving || First<Crystal>(next) != null)
                return;

            // Heading right from (3, 2), this looks at the figures on (5, 2).
            foreach (var figure in grid.Holding(here + travel.Step * 2))
            {
                if (figure is WallSpike spike && spike.FigureType == travel.Opposite.Side)
                    Startle(spike);
            }
        }

        /// <summary>The goals are checked after the stop, so an exit that opens just now is reached by the next press.</summary>
        private void StopAtClosedExit()
        {
            foreach (var figure in ByDepth(next))
            {
                if (!IsMoving || figure is not Exit exit)
                    continue;

                // The knock ends his movement, so a second exit on the same cell is skipped by the
                // test above.
                if (!exit.IsActive)
                    Knock();
                game.CheckGoals();
            }
        }
    }
}
