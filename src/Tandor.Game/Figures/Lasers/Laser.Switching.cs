namespace Tandor.Game.Figures;

public sealed partial class Laser
{
    /// <summary>Switches the pair over. A receiver that is off and has no partner stays off.</summary>
    public void TurnOnOff()
    {
        if (!IsTurnedOff)
        {
            if (PairLaser == null)
                FindPair(withowtFigures: true, revertFigureType: true)?.TurnOffLaser(onlySetState: false);
            TurnOffLaser(onlySetState: false);
        }
        else if (IsEmitter)
        {
            StartRoutine(StartLaserState(withowtAnimation: true, _ => FinishTurningOn()));
        }
        else
        {
            PairLaser?.TurnOnLaser(disableAnimation: false, withowtAnimation: false);
        }
    }

    /// <summary>Lays the beam to the partner, and kills a hero who stands in it.</summary>
    /// <param name="disableAnimation">Only brings the cells up to date: the pair is on already.</param>
    /// <param name="withowtAnimation">Comes on silently and at once.</param>
    public void TurnOnLaser(bool disableAnimation, bool withowtAnimation)
    {
        if (PairLaser is not { } partner)
            return;

        if (IsEmitter)
        {
            partner.PairLaser = this;
            LayDamageCells(Math.Max(0, (int)GapTo(partner, Cell)));
            StretchRay();
        }

        if (!disableAnimation)
        {
            if (!withowtAnimation)
                SoundManager.PlaySound("laser-turn-on", turnOn);
            ShowOn(withowtAnimation);
            partner.ShowOn(withowtAnimation);
            IsTurnedOff = partner.IsTurnedOff = false;
        }

        KillPlumoIfOnWay();
    }

    /// <summary>Takes the beam away. The two lasers stay linked.</summary>
    /// <param name="onlySetState">Leaves the pair switched on, so that the beam returns when its way is clear.</param>
    public void TurnOffLaser(bool onlySetState)
    {
        if (!LooksOff)
        {
            SoundManager.PlaySound("laser-turn-off", turnOff);
            ShowOff();
        }

        DropDamageCells();
        IsTurnedOff |= !onlySetState;
        if (!PairLaser.Exists())
            return;

        PairLaser.DamageCoords = [];
        PairLaser.IsTurnedOff |= !onlySetState;
        if (!PairLaser.LooksOff)
            PairLaser.ShowOff();
    }

    public void UnpairLaser() => TurnOffLaser(onlySetState: true);

    /// <summary>The hero's cell is the one that he is sliding into.</summary>
    public void KillPlumoIfOnWay()
    {
        foreach (var figure in FigureGrid.Current.OfKind(FigureTypes.Player))
        {
            if (figure is Player hero && IsDamageCoords(hero.Cell))
                hero.LaserDeath();
        }
    }

    private void FinishTurningOn()
    {
        if (PairLaser != null)
            TurnOnLaser(disableAnimation: false, withowtAnimation: false);
        else
            IsTurnedOff = false;
    }

    /// <summary>Cells of an earlier beam stay in <see cref="Figure.Coords"/>: harmless, but other beams meet them.</summary>
    private void LayDamageCells(int length)
    {
        bool isLaid = DamageCoords.Count == length && (length == 0 || DamageCoords[^1] == Cell + Facing.Step);
        if (isLaid)
            return;

        DamageCoords = [.. Enumerable.Range(0, length).Select(i => Cell + Facing.Step * (length - i))];
        Coords = [.. Coords.Union(DamageCoords)];
    }

    private void DropDamageCells()
    {
        Coords = [.. Coords.Except(DamageCoords)];
        DamageCoords = [];
    }

    private void ShowOn(bool atOnce)
    {
        Animator.SetTrigger(atOnce ? "TurnOnWithoutAnimation" : "TurnOn");
        laserRay?.Require<Animator>().SetTrigger(atOnce ? "LaserRayOnWithoutAnimation" : "LaserRayOn");
    }

    private void ShowOff()
    {
        Animator.SetTrigger("TurnOff");
        laserRay?.Require<Animator>().SetTrigger("LaserRayOff");
    }
}
