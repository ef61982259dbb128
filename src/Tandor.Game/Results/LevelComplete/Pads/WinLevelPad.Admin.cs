/*
 * Gives the pad its administrator's buttons: a lock for the category's target and a trash button
 * that deletes it. OnCreate connects the clicks once, AdminLocks shows the buttons with the stored
 * lock state, and ResetAdminButtons, called from Reset, hides them again. Both actions read
 * winLevelPadType to know the category, so Init has to come before a click.
 */
namespace Tandor.Game.Results;

public sealed partial class WinLevelPad
{
    private const float ArmedTrashOpacity = 0.5f;

    /// <summary>
    /// 0 at rest and 1 when armed.
    /// </summary>
    private int trashClickedCount;

    public required Button lockBttn { get; init; }

    public required Button trashBttn { get; init; }

    /// <summary>The administrator's upload leaves this category's target as it is.</summary>
    public bool levelAdminLock
    {
        get;
        set
        {
            // Setting the lock only redraws the icon. ToggleLock alone passes the state on to
            // LevelsManager, so showing or resetting the pad does not change what is stored.
            field = value;
            var icon = IconOf(lockBttn);
            (icon.Sprite, icon.Color) = value ? (Ui.Icon("lock"), Theme.Amber) : (Ui.Icon("unlock"), Theme.SecondText);
        }
    }

    public void AdminLocks(bool lockBttnEnabled)
    {
        lockBttn.Owner.SetActive(true);
        trashBttn.Owner.SetActive(true);
        levelAdminLock = lockBttnEnabled;
    }

    protected override void OnCreate()
    {
        lockBttn.Clicked += ToggleLock;
        trashBttn.Clicked += PressTrash;
    }

    /// <summary>
    /// Single throws unless exactly one picture is found, so a second one must not be added to
    /// either button. Hidden pictures count, since a reset can come while the buttons are hidden.
    /// </summary>
    private static Image IconOf(Button button) => button.Owner.GetAllBelow<Image>(includeHidden: true).Single();

    private void ToggleLock()
    {
        levelAdminLock = !levelAdminLock;
        LevelsManager.instance.SetLevelScoresLocked(LevelsManager.instance.levelId ?? "", levelAdminLock, (int)winLevelPadType);
    }

    /// <summary>The first press arms the button, the second deletes.</summary>
    private void PressTrash()
    {
        // The count goes 0, 1, 0: it is back at rest before the deletion starts, so a third press
        // arms the button again.
        SetTrashClicks((trashClickedCount + 1) % 2);
        if (trashClickedCount == 0)
            DeleteTarget();
    }

    private void SetTrashClicks(int count)
    {
        trashClickedCount = count;
        // Only the alpha changes, so the icon keeps its tint.
        IconOf(trashBttn).Color = IconOf(trashBttn).Color.WithAlpha(count > 0 ? ArmedTrashOpacity : 1);
    }

    private void DeleteTarget()
    {
        var levels = LevelsManager.instance;
        var loading = levels.ShowLoadingPopup();
        // The level and category are read before the request, so the reply clears what was asked
        // for even if the pad has been given another category by then.
        string levelId = WinLevelPopup.TargetedLevelId;
        bool score = winLevelPadType == WinLevelPadType.Score;
        bool steps = winLevelPadType == WinLevelPadType.Steps;
        bool time = winLevelPadType == WinLevelPadType.Time;

        // Not the pad's own routine: a restart hides the pad, and the loading popup would stay.
        levels.StartRoutine(EditorWebMethods.DeleteScores(levelId, score, steps, time, reply =>
        {
            UserDataManager.DeleteLevelScores(levelId, score, steps, time);
            GameManager.instance?.RemoveLevelPassage(score, steps);
            GameManager.instance?.ClearProgressPassageList();
            loading.Destroy();
            if (reply != EditorWebMethods.LevelSaved)
                levels.ShowErrorPopup();
        }));
    }

    private void ResetAdminButtons()
    {
        levelAdminLock = false;
        SetTrashClicks(0);
        lockBttn.Owner.SetActive(false);
        trashBttn.Owner.SetActive(false);
    }
}
