namespace Tandor.Tools.Headless;

public partial class HeadlessGame
{
    private const int QuietTicks = 5;
    private const float LongestMove = 120;

    private static readonly Dictionary<char, Key> MoveKeys = new()
    {
        ['U'] = Key.Up,
        ['R'] = Key.Right,
        ['D'] = Key.Down,
        ['L'] = Key.Left,
    };

    /// <summary>Whether <see cref="Play"/> and <see cref="Settle"/> close dialogues as they open.</summary>
    public bool ClosesDialogues { get; set; } = true;

    public Outcome Outcome => Manager switch
    {
        { IsLevelComplete: true } => Outcome.Won,
        { IsPlumoDead: true } => Outcome.Dead,
        _ => Outcome.Playing,
    };

    public bool IsQuiet => Manager is { IsStartAnimationOver: true, IsLevelInited: true, IsPlumoPaused: false }
        && Manager.GetFiguresByType(FigureTypes.Player)
            .All(hero => hero is Player { IsInMoving: false, HasQueuedDirections: false });

    private bool IsDialogueOpen =>
        Manager.PopUpStackCount > 0 && Scenes.IsLoaded(GameManager.DialoguesScene) && !Scenes.IsChanging;

    public static bool IsMove(char letter) => letter == '.' || IsPress(letter);

    /// <summary>U, R, D or L: the only letters of a shipped solution, whose drawn path cannot show a wait.</summary>
    public static bool IsPress(char letter) => MoveKeys.ContainsKey(letter);

    /// <summary>
    /// Presses U, R, D and L, each once the hero is settled, and waits a second for a full stop. It returns in the tick
    /// of a death, when the level-complete popup has opened, or when the moves are used up and the hero is settled.
    /// </summary>
    public Outcome Play(string moves)
    {
        foreach (char move in moves)
        {
            if (!Settle())
                break;

            if (move == '.')
                TickWhilePlaying(1, () => false);
            else
                Press(MoveKeys[move]);
        }

        Settle();
        if (Outcome == Outcome.Won)
            TickClosingDialogues(LongestMove, () => GameScreen.IsWinPopupShown || Outcome != Outcome.Won);
        return Outcome;
    }

    /// <summary>Ticks until the hero has rested, free, for a moment. False if the attempt ended or he never did.</summary>
    public bool Settle(int quietTicks = QuietTicks)
    {
        long lastBusy = Run.TickCount;
        return TickWhilePlaying(LongestMove, () =>
        {
            if (!IsQuiet)
                lastBusy = Run.TickCount;
            return IsQuiet && Run.TickCount - lastBusy >= quietTicks;
        });
    }

    /// <summary>Presses R and waits until the new attempt is ready.</summary>
    public void Restart()
    {
        Press(Key.R);
        AwaitNextAttempt();
    }

    /// <summary>After a death: waits until the level has restarted and the new hero is settled.</summary>
    public void AwaitNextAttempt()
    {
        TickUntil(() => Manager is { IsPlumoDead: false, IsLevelInited: true });
        Settle();
    }

    private bool TickWhilePlaying(float seconds, Func<bool> isDone) =>
        TickClosingDialogues(seconds, () => Outcome != Outcome.Playing || isDone()) && Outcome == Outcome.Playing;

    private bool TickClosingDialogues(float seconds, Func<bool> isDone)
    {
        for (int left = Time.ToTicks(seconds); !isDone(); left--)
        {
            if (left == 0)
                return false;

            if (ClosesDialogues && IsDialogueOpen)
                Press(Key.Escape);
            else
                Tick();
        }

        return true;
    }
}
