namespace Tandor.Game.Editor;

public sealed partial class EditorPanel
{
    public required Bttn backBttn;
    public required Bttn testBttn;
    public required Bttn deleteBttn;
    public required Bttn helpBttn;

    private bool isFieldToRefit;

    /// <summary>The field stands clear of the help button while it is shown, and in the middle once it has gone.</summary>
    public bool IsHelpShown => helpBttn.Owner.IsActive;

    public void HideHelp() => SetHelpShown(false);

    private void ShowHelp() => SetHelpShown(true);

    private void SetHelpShown(bool isShown)
    {
        if (IsHelpShown == isShown)
            return;

        helpBttn.Owner.SetActive(isShown);
        isFieldToRefit = true;
        RefitField();
    }

    /// <summary>The field moves only between strokes, so that it never slides away under a finger that draws.</summary>
    private void RefitField()
    {
        if (!isFieldToRefit || Input.IsPointerHeld)
            return;

        isFieldToRefit = false;
        Editor.boardScript.SetZoomAndSize();
    }

    public void TestSceneClick()
    {
        if (Editor.LevelGoalsCollection.Count == 0)
            ShowMessage("editor_needGoal");
        else if (!Editor.figures.Exists(figure => figure is Player))
            ShowMessage("editor_needHero");
        else
            StartTestPlay(TestingLevelManager.instance ?? TestingLevelManagerTemplate.Create());
    }

    /// <summary>Asks first, since the back command would save the empty board over the level.</summary>
    public void ClearSceneClick() => ShowDialogPopup(LocalizationManager.GetText("editor_clearAsk"), isSure =>
    {
        if (isSure)
            ClearScene();
    });

    private void ClearScene()
    {
        if (actionGO != null)
            HideActions();

        TestingLevelManager.instance?.UnLoad();
        if (Levels.ClearTestLevel())
            Editor.ClearScene();
    }

    /// <summary>
    /// A player's level is saved on the way out, and a level that could not be saved keeps the player in the editor
    /// with it. An administrator saves from the test play instead.
    /// </summary>
    public void ExitSceneClick()
    {
        if (Levels.IsEditorMode)
        {
            TestingLevelManager.instance?.UnLoad();
            Levels.SetPack(Levels.editPackId, Levels.packUniqueId);
            MenuActions.GoToLevels(inAnimation: false);
        }
        else if (Editor.SaveOwnLevel(Editor.ExportLevel()))
        {
            TestingLevelManager.instance?.UnLoad();
            MenuActions.GoToMyLevels(inAnimation: false);
        }
    }

    /// <summary>Asks a question with two answers. No figure is drawn until it is answered.</summary>
    public void ShowDialogPopup(string message, Action<bool> callback)
    {
        var frame = PopupFrame.Create("PopUpMessage", 320, 160, canvas);
        frame.Panel.Child("MessageText").Fill(Theme.Margin, Theme.Margin, Theme.Margin, 56).AddLabel(message);
        AddAnswer("Cancel", "close", false);
        AddAnswer("Ok", "check", true);
        popUpStack.Push(frame.Owner);

        void AddAnswer(string name, string icon, bool answer) => frame.Panel.Child(name)
            .Place(Anchor.Bottom, answer ? 52 : -52, Theme.Margin, 96, Theme.ControlHeight)
            .AddBttn(icon, null, () =>
            {
                callback(answer);
                frame.Owner.Destroy();
                popUpStack.Pop();
            }, answer ? BttnStyle.Primary : BttnStyle.Normal);
    }

    private void BindCommands()
    {
        backBttn.SetAction(ExitSceneClick);
        testBttn.SetAction(TestSceneClick);
        deleteBttn.SetAction(ClearSceneClick);

        // The release that presses the help button also hides it, so it cannot act late as other buttons do.
        helpBttn.OnClick(_ => ShowMessage("editor_help"));
    }

    private void StartTestPlay(TestingLevelManager bridge)
    {
        var exported = bridge.plumoLevel = Editor.ExportLevel();
        bridge.isAdmin = Levels.IsEditorMode;
        if (!bridge.isAdmin)
        {
            if (!Editor.SaveOwnLevel(exported))
                return;

            Levels.SetPack(null);
        }

        Levels.UpdateEditLevel(exported);
        (bridge.ZoomCamInEditor, bridge.PositionCamInEditor) = (Camera.Main.Size, Camera.Main.Position);
        bridge.GridSizeInEditor = Editor.TypedGridSize;
        bridge.currentSelectedGO = lastSelectedFigure.Name;
        bridge.currentSelectedSubFigureIndex = lastSelectedSubfigure;

        MenuActions.Load("Game");
    }
}
