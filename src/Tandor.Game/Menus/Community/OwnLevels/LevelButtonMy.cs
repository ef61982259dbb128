/*
 * Shows one tile of the player's own levels in one of four states. LevelButtonMyTemplate supplies
 * the parts, then InitBttn fills in name, picture and actions, and ShowState turns on just the
 * parts that suit the state.
 */
namespace Tandor.Game.Menus;

/// <summary>The tile of one of the player's own levels, or the one that starts a new level.</summary>
public sealed class LevelButtonMy : Component
{
    public required Label levelNumTxt;
    public required Image thumbImg;

    /// <summary>The face of a stored level.</summary>
    public required SceneObject blueFrameGO;

    /// <summary>The face of the tile for a new level.</summary>
    public required SceneObject greenFrameGO;
    public required Button button;
    public required Bttn deleteButton;
    public required Bttn uploadButton;
    public required Bttn codeButton;
    public required SceneObject NewLevelPanel;
    public required SceneObject UploadedPanel;
    public required SceneObject UnUploadedPanel;
    public required SceneObject DraftMark;

    /// <summary>
    /// Null until InitBttn runs, and afterwards whatever id it was given, which may also be null.
    /// </summary>
    public string? LevelId { get; private set; }

    public MyLevelButtonState State { get; private set; }

    /// <summary>
    /// Call it once for a tile: the click action is added to the button's event, so a second call
    /// would make one click run both. A null or empty level name shows the untitled text in the
    /// secondary colour, while the separate name goes to the scene object.
    /// </summary>
    public void InitBttn(
        MyLevelButtonState state, string? levelId, string? levelName, string name, Sprite? picture, Action click, Action? delete,
        Action? upload, Action? code)
    {
        (State, LevelId, Owner.Name) = (state, levelId, name);
        (levelNumTxt.Text, levelNumTxt.Color) = string.IsNullOrEmpty(levelName)
            ? (LocalizationManager.GetText("ml_untitled"), Theme.SecondText)
            : (levelName, Theme.Text);
        thumbImg.Sprite = picture;
        ShowState();

        button.Clicked += click;
        deleteButton.SetAction(delete);
        uploadButton.SetAction(upload);
        codeButton.SetAction(code);
    }

    private void ShowState()
    {
        bool isNew = State == MyLevelButtonState.NewLevel;
        greenFrameGO.SetActive(isNew);
        NewLevelPanel.SetActive(isNew);
        blueFrameGO.SetActive(!isNew);
        UploadedPanel.SetActive(State == MyLevelButtonState.Uploaded);
        // Finished and unfinished local levels share this panel; the upload button and the draft
        // mark take turns in it, so only a finished level offers an upload.
        UnUploadedPanel.SetActive(State is MyLevelButtonState.LocalFinished or MyLevelButtonState.LocalNotFinished);
        uploadButton.Owner.SetActive(State == MyLevelButtonState.LocalFinished);
        DraftMark.SetActive(State == MyLevelButtonState.LocalNotFinished);
    }
}
