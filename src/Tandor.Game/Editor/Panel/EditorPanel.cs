namespace Tandor.Game.Editor;

/// <summary>The editor's menu column. It holds the editing mode, which its tabs and tools set.</summary>
public sealed partial class EditorPanel : Component
{
    private const float IdleTabAlpha = 0.5f;

    private static readonly PerRun<EditorPanel?> Current = new();

    public required SceneObject canvas;
    public required SceneObject menuPanel;

    /// <summary>The palette's, the goals', the hints' and the tools'.</summary>
    public required SceneObject[] tabs;

    public required SceneObject tabFrame;

    /// <summary>Names what is chosen, below the tabs.</summary>
    public required LocalizedText choiceText;

    /// <summary>The strip of variants between the tabs and the list.</summary>
    public required SceneObject ActionsPanel;

    public required LocalizedText stripText;

    /// <summary>Marks the chosen variant in the strip.</summary>
    public required SceneObject editorFrameFigs;

    public required ScrollView ScrollbarFigures;

    private enum Tab { Figures, Missions, Hints, Zoom }

    public static EditorPanel? instance => Current.Value.OrNull();

    public EditorMode EditorMode { get; set; }

    /// <summary>The panel's own popups. No figure is drawn while one is open.</summary>
    public Stack<SceneObject> popUpStack { get; } = [];

    private static EditorManager Editor => EditorManager.instance ?? throw new InvalidOperationException("The editor is closed.");

    private static LevelsManager Levels => LevelsManager.instance;

    public void SetEditorMode(EditorMode mode) => EditorMode = mode;

    public void closeAllFigurePanels()
    {
        foreach (var slot in palette.Slots)
            slot.figurePanelSlot?.Owner.SetActive(false);

        SceneObject[] pages =
        [
            palette.Root, goals.Root, tools.Root, actions.Root, actions.InteractiveItemsPanel, hints.DialogEditPanel,
            editorFrameFigs,
        ];
        foreach (var page in pages.Concat(hints.SubTabs.Select(subTab => subTab.Panel)))
            page.SetActive(false);

        HideHints();
    }

    public void Set0xSize() => SetStripHeight(0);

    public void Set1xSize() => ShowStripFor(Tiles.PerRow);

    public void Set2xSize() => ShowStripFor(2 * Tiles.PerRow);

    public void ScrollToTopFigures() => ScrollbarFigures.Offset = 0;

    /// <summary>Shows the text of a key, and keeps figures from being drawn until it is closed.</summary>
    public void ShowMessage(string key) =>
        popUpStack.Push(Levels.ShowMessagePopup(LocalizationManager.GetText(key), _ => popUpStack.Pop()));

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }

        Current.Value = this;
        Action[] openers = [FiguresBtnClick, MissionsBtnClick, HintsBtnClick, ZoomBtnClick];
        foreach (var (tab, open) in tabs.Zip(openers))
            OnClick(tab, open);

        FitColumns();
        BindPalette();
        BindGoals();
        BindHints();
        BindTools();
        BindActions();
        BindCommands();
    }

    protected override void OnStart()
    {
        ShowFieldControls();
        if (!AppSettings.IsAdmin)
            SortFigures();

        var bridge = TestingLevelManager.instance;

        RestoreChoice(bridge?.currentSelectedGO, bridge?.currentSelectedSubFigureIndex);
        ShowHelp();

        // A view of the whole grid is fitted anew, since the window may have changed during the test.
        if (bridge is { ZoomCamInEditor: { } size, PositionCamInEditor: { } position } && size < Editor.boardScript.camSize)
            (Camera.Main.Size, Camera.Main.Position) = (size, position);
    }

    protected override void OnResize() => FitColumns();

    protected override void OnFrame()
    {
        if (goals.Root.IsActive)
            ShowGoals();

        KeepListTidy();
        Editor.denySetFigures = popUpStack.Count > 0;
        if (Input.PointerWentUp)
            OnPointerUp();
        RefitField();
    }

    private static void OnClick(SceneObject control, Action action) => control.Require<Button>().Clicked += action;

    /// <summary>Whoever has used a control has found their way, and the help goes.</summary>
    private void OnPointerUp()
    {
        if (Pointer.Selected is not { } selected)
            return;

        HideHelp();
        if (selected.Get<InputField>() == null)
            Pointer.Selected = null;
    }

    private void SetTabsDiasabled(Tab currentTab)
    {
        tabFrame.PutOn(tabs[(int)currentTab]);
        foreach (var (index, tab) in tabs.Index())
            tab.GetAllBelow<Image>().ForEach(image => image.Alpha = index == (int)currentTab ? 1 : IdleTabAlpha);
    }

    private void ShowStripFor(int variants, int perRow = Tiles.PerRow) =>
        SetStripHeight(variants == 0 ? 0 : EditorPanelTemplate.StripCaptionHeight + Tiles.HeightOf(variants, perRow));

    private void SetStripHeight(float height)
    {
        ActionsPanel.TopRow(EditorPanelTemplate.TabBarHeight, height).SetActive(height > 0);
        ScrollbarFigures.Owner.Fill(0, EditorPanelTemplate.TabBarHeight + height, 0, EditorPanelTemplate.CommandBarHeight);
        stripHeight = height;
        ArrangeList();
    }
}
