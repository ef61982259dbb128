using Tandor.Tools.Headless;

namespace Tandor.Tools.Soak;

// Chains of steps that chance alone would never complete. Each is dropped where the screen does not allow its next step.
internal sealed partial class Monkey
{
    public const string AdminName = "Boss";

    private static readonly string[] NickNames = [AdminName, AdminName, "Pilot", "Rover", "Comet"];

    private IEnumerable<(double Weight, Action Do)> Errands()
    {
        if (GameManager.instance is { IsLevelComplete: false, PopUpStackCount: 0 })
        {
            yield return (10, SolveLevel);
            yield return (1, PlayOn);
        }

        if (Scenes.Active.Name == "MainMenu")
        {
            yield return (UserLoginManager.isLoggedIn ? 1.5 : 10, EnterAccount);
            yield return (8, () => Follow(dice.Pick(["PlayBttn", "EditorBttn"])));
        }

        if (Scenes.Active.Name == "MyLevels")
            yield return (8, () => Follow("UploadBttn"));
        if (shown.Contains(nameof(WinLevelPopup)))
            yield return (15, () => Follow(dice.Pick(["NextBttn", "UserSaveBttn"])));
        if (shown.Contains(nameof(LevelNamePopup)))
            yield return (20, () => Submit("NameInput", "Long way round", "SubmitBttn"));
        if (shown.Contains(nameof(CodePopup)))
            yield return (20, () => Submit("CodeInput", "Tand-or00-0001", "ActionBttn"));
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
            if (!ReadOnUntil(() => game.IsQuiet))
                return;

            game.Press(Enum.TryParse(direction.ToString(), out Key key) ? key : Key.None);
        }

        Pause(6);
        ReadOnUntil(() => game.IsQuiet || game.Manager.IsLevelComplete);
    }

    /// <summary>Wins level after level, which is the only way to a pack's rewards and the later story.</summary>
    private void PlayOn()
    {
        do
            SolveLevel();
        while (GameManager.instance is { IsLevelComplete: true } && TestingLevelManager.instance == null && dice.Chance(0.95)
            && ReadOnUntil(() => Follow("NextBttn")) && ReadOnUntil(() => !game.Manager.IsLevelComplete));
    }

    /// <summary>Waits in a level, paging through its dialogues. False if the level is left, or the wait is in vain.</summary>
    private bool ReadOnUntil(Func<bool> condition) => Await(
        () =>
        {
            if (Scenes.IsLoaded(GameManager.DialoguesScene))
            {
                game.Press(dice.Chance(0.1) ? Key.Escape : Key.Space);
                Pause(0);
            }

            return GameManager.instance == null || condition();
        },
        seconds: 6) && GameManager.instance != null;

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

    private void Submit(string field, string soundText, string button)
    {
        if (Fill(field, dice.Chance(0.6) ? soundText : dice.Pick(Texts)))
            Follow(button);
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
