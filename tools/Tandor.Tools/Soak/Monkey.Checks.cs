/*
 * Watches over the state of the game while the monkey plays, and turns a state that lasts too long
 * or may not exist into a SoakException. Waiting goes through Await, which ticks the game until a
 * condition holds or the time is up. Pause lets time pass, reports names that have newly appeared
 * and replaces the shared set of names on view, which the errands read to decide what to offer.
 * GoHome combines both with clicks until the main menu's play button is reachable.
 */
namespace Tandor.Tools.Soak;

internal sealed partial class Monkey
{
    private const float LongestHold = 60;
    private const int LongestWayHome = 80;

    private static readonly string[] WaysOut = ["Close", "Back", "Cancel", "Ok"];

    /// <summary>Several requests may each have something to say.</summary>
    private static readonly string[] MayRepeat = [nameof(MessagePopup), nameof(LoadPopup)];

    /// <summary>
    /// What was open at the last Pause. It is replaced as a whole, so a popup that closes and later
    /// opens again counts as reached once more.
    /// </summary>
    private HashSet<string> shown = [];

    /// <summary>Only a popup that the player can see may hold the hero or the editor's brush for long.</summary>
    private static bool IsHeld => Scenes.Loaded.Count == 1 && !Popups().Any()
        && (GameManager.instance is { PopUpStackCount: > 0 } or { IsPlumoPaused: true } or { ControlsToPlumoPaused: true }
            or { IsLevelComplete: true } or { IsPlumoDead: true } or { gameScene: null or { menuIsBlocked: true } }
            || EditorManager.instance is { popUpStack.Count: > 0 } or { denySetFigures: true });

    /// <summary>Keeps its hands still until the game is the player's again.</summary>
    public void AwaitControl()
    {
        // This wait must come first: a LoadPopup is among the popups that make IsHeld false, so
        // the second wait would end at once while one still stands.
        if (!Await(() => Scenes.Find<LoadPopup>() == null, LongestHold))
            throw new SoakException($"A loading popup is left standing in {Scenes.Active.Name}.");
        if (!Await(() => !IsHeld, LongestHold))
            throw new SoakException($"The player is held by nothing in {Scenes.Active.Name}.");
    }

    /// <summary>Takes every way out that the screen offers until the main menu is bare.</summary>
    public void GoHome()
    {
        report.Step("go home");
        for (int left = LongestWayHome; left > 0; left--)
        {
            Pause(15);
            AwaitControl();
            var controls = Reachable();
            if (Scenes.Active.Name == "MainMenu" && controls.Exists(control => control.Owner.Name == "PlayBttn"))
            {
                report.Reach("(way home)");
                return;
            }

            // Names are compared by their beginning, so "CloseBttn" counts as a way out through
            // "Close". With no exit in reach, Escape and a click on some control take turns.
            if (controls.FindAll(control => WaysOut.Any(control.Owner.Name.StartsWith)) is { Count: > 0 } exits)
                Click(dice.Pick(exits));
            else if (left % 2 == 0)
                Press(Key.Escape);
            else
                ClickControl();
        }

        throw new SoakException($"No way leads back to the main menu from {string.Join(", ", shown)}.");
    }

    private static IEnumerable<string> Popups() => Scenes.FindAll<Component>()
        .Where(part => part is PopupFrame or LoadPopup or WinLevelPopup or InteractiveInstruction or Meanwhile)
        .Select(part => part.Owner.Name);

    private bool Await(Func<bool> condition, float seconds)
    {
        // The condition is tested before the game ticks, so one that already holds costs no time.
        for (int left = Time.ToTicks(seconds); left > 0; left -= 3)
        {
            if (condition())
                return true;
            game.Tick(3);
        }

        return false;
    }

    /// <summary>Lets time pass, and then notes what has newly appeared.</summary>
    private void Pause(int ticks)
    {
        game.Tick(ticks);
        // A popup named like a loaded scene is left out here, or the pair would look like one
        // thing opened twice below.
        List<string> names =
        [
            .. Scenes.Loaded.Select(scene => scene.Name),
            .. Popups().Where(name => !Scenes.IsLoaded(name)),
            AppSettings.IsAdmin ? "(administrator)" : UserLoginManager.isLoggedIn ? "(player)" : "(guest)",
        ];

        foreach (string name in names.Except(shown))
            report.Reach(name);
        shown = [.. names];

        // Except removes repeats from the candidates only, and the count still runs over the full
        // list.
        if (names.Except(MayRepeat).FirstOrDefault(name => names.Count(name.Equals) > 1) is { } twice)
            throw new SoakException($"{twice} is open twice in {Scenes.Active.Name}.");
    }
}
