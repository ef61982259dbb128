/*
 * Counts what the level's goals still demand and acts when nothing is left. CheckGoals recounts
 * from the figures each time, then either opens the exits, if reaching one is a goal, or wins the
 * level outright, and finally shows the numbers. SetStartGoals only counts and shows, so it can
 * neither win nor open an exit.
 */
using Goal = Tandor.Game.Core.LevelGoals;

namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    private int bombsLeft;
    private int sensorsLeft;
    private int crystalsLeft;
    private int plagueLeft;
    private int iceLeft;
    /// <summary>
    /// Remembers that an earlier check found only crystals left. Once the last figure is gone, the
    /// counts alone cannot tell which kind went last.
    /// </summary>
    private bool winWithoutStop;

    public ICollection<Goal> LevelGoals { get; private set; } = [];

    private int LeftBesideCrystals => bombsLeft + sensorsLeft + plagueLeft + iceLeft;

    private bool IsNothingLeft => LeftBesideCrystals + crystalsLeft == 0;

    public void SetStartGoals()
    {
        CountGoals();
        ShowCounts();
    }

    public void CheckGoals()
    {
        CountGoals();
        // A level without goals also has nothing left, so the test on Count keeps it from being
        // won at once.
        if (LevelGoals.Contains(Goal.GoToExit))
            OpenExitsIfEarned();
        else if (LevelGoals.Count > 0)
            WinIfEarned();
        ShowCounts();
    }

    private void CountGoals()
    {
        bombsLeft = Left(Goal.BlowAllBombs, FigureTypes.Bomb) + Left(Goal.BlowAllBombs, FigureTypes.BombChain);
        sensorsLeft = Left(Goal.ActivateSensors, FigureTypes.Sensor);
        crystalsLeft = Left(Goal.BlowAllCrystals, FigureTypes.Crystal);
        plagueLeft = Left(Goal.BlowAllPlagues, FigureTypes.BrickPlague);
        iceLeft = Left(Goal.BlowAllIce, FigureTypes.IceBrick);
    }

    /// <summary>How many figures of a kind still stand in the way of a goal; none when the level lacks that goal.</summary>
    private int Left(Goal goal, FigureTypes kind)
    {
        if (!LevelGoals.Contains(goal))
            return 0;

        var candidates = GetFiguresByType(kind);
        int left = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            // A sensor is done when it is active, though it stays on the board; any other figure
            // is done when deleted.
            if (candidates[i] is Sensor sensor ? !sensor.IsActive : !candidates[i].IsDeleted)
                left++;
        }

        return left;
    }

    /// <summary>When only crystals remain, the last one wins in mid-slide; any other last goal waits for a stop.</summary>
    private void WinIfEarned()
    {
        // With one bomb and one crystal, a check after the bomb goes sets the flag, and the
        // crystal then wins in mid-slide. If the crystal goes first, the flag stays false and the
        // bomb's win waits for a stop.
        if (LeftBesideCrystals == 0 && crystalsLeft > 0)
            winWithoutStop = true;
        if (IsNothingLeft && (winWithoutStop || IsPlumoStopped))
            Win(noExit: true);
    }

    private void OpenExitsIfEarned()
    {
        if (!IsNothingLeft)
            return;

        var exits = GetFiguresByType(FigureTypes.Exit);
        for (int i = 0; i < exits.Count; i++)
        {
            // Exits already active are passed over, so repeated checks do not open them again.
            if (exits[i] is Exit { IsActive: false } exit)
                exit.SetInactive(false);
        }
    }

    private void ShowCounts()
    {
        gameScene?.SetGoalsCount(bombsLeft, sensorsLeft, crystalsLeft, plagueLeft, iceLeft);
        gameScene?.SetCounters(score, steps);
    }
}
