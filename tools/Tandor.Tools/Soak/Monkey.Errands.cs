using Tandor.Tools.Headless;

namespace Tandor.Tools.Soak;

// Chains of steps that chance alone would never complete. Each is dropped where the screen does not allow its next step.
internal sealed partial class Monkey
{
    public const string AdminName = "Boss";

    private static readonly string[] NickNames = [AdminName, AdminName, "Pilot", "Rover", "Comet"];

    private static Vector2 OverPalette => Window.Center with { X = Window.Right * 0.9f };

    private IEnumerable<(double Weight, Action Do)> Errands()
    {
        if (GameManager.instance is { IsLevelComplete: false, PopUpStackCount: 0 })
            yield return (12, SolveLevel);
        if (Scenes.Active.Name == "MainMenu")
        {
            yield return (UserLoginManager.isLoggedIn ? 1.5 : 10, EnterAccount);
            yield return (8, () => Follow(dice.Pick(["PlayBttn", "EditorBttn"])));
        }

        if (EditorManager.instance != null && Scenes.Loaded.Count == 1)
        {
            yield return (2, DrawAndTestLevel);
            yield return (8, ScatterFigures);
            yield return (1, () => Follow("TestBttn"));
            yield return (2, () => Follow("HintsTab", $"Dialogue{dice.Next(7)}", "DialogueEditBttn", "AddDialogueBttn"));
        }
        else if (EditorManager.instance != null)
        {
            yield return (20, () => _ = Follow("EditBttn") && Fill("DialogueInputField", dice.Pick(Texts)) && Follow("ApplyBttn"));
        }

        if (shown.Contains(nameof(WinLevelPopup)))
            yield return (15, () => Follow(dice.Pick(["NextBttn", "UserSaveBttn"])));
        if (shown.Contains(nameof(LevelNamePopup)))
            yield return (20, () => _ = Fill("NameInput", dice.Chance(0.6) ? "Long way round" : dice.Pick(Texts)) && Follow("SubmitBttn"));
        if (shown.Contains(nameof(CodePopup)))
            yield return (20, () => _ = Fill("CodeInput", dice.Chance(0.6) ? "Tand-or00-0001" : dice.Pick(Texts)) && Follow("ActionBttn"));
    }

    /// <summary>A level that stores no solution may be the one of <see cref="DrawAndTestLevel"/>.</summary>
    private void SolveLevel()
    {
        var moves = ModelHelpers.HintWayParser(LevelsManager.instance.level?.LevelPassage).FindAll(step => step.Key);
        report.Step($"solve {LevelsManager.instance.levelId}");
        if (GameManager.instance is { IsLevelStarted: true })
            Press(Key.R);

        foreach (var direction in moves.Select(move => move.Direction).DefaultIfEmpty(Direction.Right))
        {
            Pause(6);
            if (!Await(() => GameManager.instance == null || IsHeroReady(), seconds: 6) || GameManager.instance == null)
                return;

            game.Press(Enum.TryParse(direction.ToString(), out Key key) ? key : Key.None);
        }

        Await(() => GameManager.instance is not { IsLevelComplete: false }, seconds: 3);
    }

    private bool IsHeroReady()
    {
        if (Scenes.IsLoaded(GameManager.DialoguesScene) && !Scenes.IsChanging && game.Manager.PopUpStackCount > 0)
            game.Run.Input.KeyDown(Key.Escape);
        game.Run.Input.KeyUp(Key.Escape);
        return game.IsQuiet;
    }

    /// <summary>Tries to log in, and registers if the popup is still there.</summary>
    private void EnterAccount()
    {
        string name = dice.Pick(NickNames);
        string email = HeadlessAccounts.EmailOf(name);
        Follow("LogoutBttn", "OkBttn");
        if (!Follow("EmailLoginBttn"))
            return;

        if (Fill("Email", email) && Fill("Password", HeadlessAccounts.Password) && Follow("LoginOkBttn"))
            Pause(game.WorkLag + 2);

        _ = Follow("RegisterTab") && Fill("Email", email) && Fill("Password", HeadlessAccounts.Password)
            && Fill("ConfirmPassword", HeadlessAccounts.Password) && Fill("NickName", name) && Follow("RegisterOkBttn");
    }

    private void DrawAndTestLevel()
    {
        if ((dice.Chance(0.3) && !Follow("DeleteBttn")) || !Draw(FigureTypes.Player, -2) || !Draw(FigureTypes.Exit, 0))
            return;

        if (EditorManager.instance is { LevelGoalsCollection.Count: 0 })
            Follow("MissionsTab", "MissionExit");
        if (Follow("TestBttn"))
            SolveLevel();

        bool Draw(FigureTypes kind, int column)
        {
            if (!Follow("FiguresTab"))
                return false;

            game.TurnWheel(OverPalette, 50);
            Pause(20);
            if (!Follow(kind.ToString()))
                return false;

            ClickCell(column, 0);
            return true;
        }
    }

    /// <summary>Figures of one kind, close together around the middle of the view.</summary>
    private void ScatterFigures()
    {
        if (!Follow("FiguresTab"))
            return;

        game.TurnWheel(OverPalette, dice.Next(-10, 10));
        Pause(10);
        if (Reachable().FindAll(control => Enum.TryParse(control.Owner.Name, out FigureTypes _)) is not { Count: > 0 } slots)
            return;

        Click(dice.Pick(slots));
        Follow($"Variant{dice.Next(4)}");
        for (int left = dice.Next(1, 5); left > 0; left--)
            ClickCell(dice.Next(-3, 3), dice.Next(-2, 3));
    }

    private void ClickCell(int right, int up) =>
        game.ClickAt(Camera.Main.WorldToScreen(Camera.Main.ScreenToWorld(Window.Center) + new Vector2(right, up)));

    /// <summary>Clicks controls by name, giving each the time to act. False at the first that is out of reach.</summary>
    private bool Follow(params string[] names)
    {
        foreach (string name in names)
        {
            if (Reachable().Find(control => control.Owner.Name == name) is not { } control)
                return false;

            Click(control);
            if (dice.Chance(0.05))
                Fumble();
            Pause(8);
        }

        return true;
    }

    private bool Fill(string field, string text)
    {
        if (!Follow(field))
            return false;

        game.Press(Key.Control, Key.A);
        game.Type(text);
        return true;
    }
}
