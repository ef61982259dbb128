/*
 * Takes the player from a won level to the next one, or out of the game screen. The button and the
 * keys read in OnFrame both go through StartNextLevelSequence, which runs OnNextLevelBttnClick.
 * That animates the popup out, waits for a dialogue if one starts, and has an admin's targets
 * uploaded before GoToNextLevel loads a level or leaves. A failed upload brings the popup back
 * instead.
 */
namespace Tandor.Game.Results;

public sealed partial class WinLevelPopup
{
    private const float DoublePressTime = 0.5f;
    private const float LeavingSeconds = 0.8f;

    private static readonly Key[] ArrowsKeys = [Key.Up, Key.Right, Key.Down, Key.Left];

    /// <summary>
    /// Checked by StartNextLevelSequence, so that a second click or key press during the exit
    /// starts nothing.
    /// </summary>
    private bool onNextLevelBttnClicked;
    private Key? keyPressed;
    private float keyPressedTime;
    private SceneObject? targetsLoadingPopup;

    /// <summary>
    /// Init runs this before ReadPackState, which may still swap the icon for a check mark.
    /// </summary>
    public void CreateNextLevelBttn()
    {
        nextBttn.InitBttn(BttnType.bttn512, Ui.Icon(NextLevelIcon), null, StartNextLevelSequence);
        nextBttn.SetIconToCenter();
    }

    public IEnumerator<Wait> OnNextLevelBttnClick()
    {
        onNextLevelBttnClicked = true;
        GameScreen?.SetGoalsToDefault();
        GameScreen?.LevelEnd(LeavingSeconds);
        AnimateOut();
        yield return Wait.Seconds(LeavingSeconds);

        // The game may have gone during the wait, so it is looked up only now.
        if (GameManager.instance is not { } game)
            yield break;

        if (game.StartDialogue(Dialogue.NextLevel, dontShow: false))
        {
            // Gives the dialogue time to open: a stack count still at 0 would end the next wait at
            // once.
            yield return Wait.Seconds(1);
            yield return Wait.Until(() => game.PopUpStackCount == 0);
        }

        // One unlocked pad is enough for an upload; locked categories are passed to BestTries as
        // false.
        bool hasTargetsToUpload = AppSettings.IsAdmin && Pads.Any(pad => !pad.levelAdminLock);
        StartRoutine(hasTargetsToUpload ? UploadTargets(UnlockedBestTries(game)) : GoToNextLevel());
    }

    public IEnumerator<Wait> GoToNextLevel()
    {
        if (nextLevel != null)
            yield return Wait.EndOfFrame;

        // A community level is fetched ahead, and that may have failed.
        if (winPopupState == WinPopupState.UserLevelState && nextLevel?.LevelId is { } id && !UserLevelLauncher.HasBoard(id))
        {
            // The reply is ignored, and the second HasBoard check decides whether the fetch
            // worked.
            yield return Wait.For(EditorWebMethods.GetLevelFromServer(id, PlumoPack.UserLevelsId, _ => { }));
            if (!UserLevelLauncher.HasBoard(id))
            {
                Levels.ShowErrorPopup(_ => LeaveGameScreen());
                yield break;
            }
        }

        // Rewards that are due come before a next level: the player leaves the screen to get them.
        if (nextLevel != null && !AreRewardsDue)
        {
            Levels.SetLevel(nextLevel);
            GameManager.instance?.LoadNewLevel();
        }
        else
        {
            LeaveGameScreen();
        }
    }

    protected override void OnFrame()
    {
        // Runs before the popup check below, so a first press also expires while another popup is
        // open.
        if (keyPressed != null && (keyPressedTime += Time.Delta) > DoublePressTime)
            (keyPressed, keyPressedTime) = (null, 0);

        if (GameManager.instance is not { PopUpStackCount: 0 })
            return;

        // Not every popup joins the stack, and keys meant for one must not end the level behind it.
        bool isAsked = ReadDoublePress() || Input.WentDown(Key.Space) || Input.WentDown(Key.Enter);
        if (isAsked && Scenes.Find<PopupFrame>() == null)
            StartNextLevelSequence();
    }

    /// <summary>The time runs from the first press, also when another arrow takes its place.</summary>
    private bool ReadDoublePress()
    {
        // If several arrows go down in one frame, the first in the order of ArrowsKeys counts.
        int index = Array.FindIndex(ArrowsKeys, Input.WentDown);
        if (index < 0)
            return false;

        // With Up at 0 s and Right at 0.3 s, a second Right at 0.45 s is a double press; at 0.6 s
        // the first has been forgotten and it counts as a new one.
        bool isRepeated = keyPressed == ArrowsKeys[index];
        (keyPressed, keyPressedTime) = isRepeated ? (null, 0) : ((Key?)ArrowsKeys[index], keyPressedTime);
        return isRepeated;
    }

    private void StartNextLevelSequence()
    {
        if (!onNextLevelBttnClicked)
            StartRoutine(OnNextLevelBttnClick());
    }

    private BestTries UnlockedBestTries(GameManager game) =>
        BestTries.Of(game, !padScores.levelAdminLock, !padTime.levelAdminLock, !padSteps.levelAdminLock);

    private IEnumerator<Wait> UploadTargets(BestTries best)
    {
        // Taken before the wait, so that the upload and the local targets concern the same level.
        string levelId = TargetedLevelId;
        string reply = "";
        targetsLoadingPopup = Levels.ShowLoadingPopup();
        yield return Wait.For(EditorWebMethods.UpdateScores(
            levelId, best.Score, best.Steps, best.Time, best.ScorePassage, best.StepsPassage, text => reply = text));
        // Closed before the reply is read, so that it is gone on success and failure alike.
        targetsLoadingPopup.Destroy();

        if (reply == "Success")
        {
            // The local targets change only after the server has accepted them.
            best.StoreAsTargetsOf(levelId);
            StartRoutine(GoToNextLevel());
            yield break;
        }

        // The next button is spent, so the menu has to offer the way on.
        GameScreen?.UnBlockMenu();
        // Undoes the AnimateOut of the click, so that the player sees the popup again behind the
        // server's message.
        AnimateIn();
        Levels.ShowMessagePopup(reply);
    }

    private void LeaveGameScreen()
    {
        GameManager.instance?.Unload();
        // Set by ReadPackState when the popup opened. A pack just passed leads to its own screen
        // before any menu.
        if (packPassed.IsPassed)
        {
            Scenes.Load(nameof(WinPackScreen));
            return;
        }

        SelectLevel.InLevelsAnimation = false;
        if (winPopupState == WinPopupState.UserLevelState)
            MenuActions.GoToLastOpenedScene(true);
        else
            MenuActions.GoToLevels(true);
    }
}
