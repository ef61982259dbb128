/*
 * Lets the designer choose what a switch or action button does to a target on the board.
 * ShowActions opens the editor for one mechanism, SetInteractive aims it at a cell and offers the
 * kinds of action that suit what stands there, and the button handlers then add or remove actions.
 * Changes go into the mechanism's FigureActions at once, so HideActions has nothing to save. The
 * chosen mechanism, cell and position are shared state that EditedActions and TargetActions read
 * afresh on every use.
 */
namespace Tandor.Game.Editor;

public sealed partial class EditorPanel
{
    private static readonly ActionTypes[] Motions =
    [
        ActionTypes.MoveUp, ActionTypes.MoveRight, ActionTypes.MoveDown, ActionTypes.MoveLeft,
        ActionTypes.RotateRight, ActionTypes.RotateLeft,
    ];

    public required ActionsPage actions;

    /// <summary>
    /// Lives as long as one mechanism is being edited, and is null otherwise.
    /// </summary>
    private ActionFrames? boardFrames;

    /// <summary>The switch or action button being edited. While there is one, a press on the board chooses a target.</summary>
    public SceneObject? actionGO { get; private set; }

    public Vector2 actionCoords { get; private set; }

    /// <summary>The variant of the wall item that is the target; none for the figure in the cell.</summary>
    public int? actionPosition { get; private set; }

    /// <summary>
    /// With no mechanism chosen this is a new empty collection, so whatever is added to it is lost.
    /// </summary>
    private ICollection<PlumoFigureAction> EditedActions => actionGO?.Require<Figure>().FigureActions ?? [];

    /// <summary>
    /// A new list on each read, so removals must go through EditedActions. An action with position
    /// 1 is not listed when the target is the same cell with no position. The order matches the
    /// items of the panel, which DeleteInteractive relies on.
    /// </summary>
    private List<PlumoFigureAction> TargetActions =>
        [.. EditedActions.Where(each => new Vector2(each.GridX, each.GridY) == actionCoords && each.Position == actionPosition)];

    public void ShowActions(SceneObject parentGO)
    {
        var mechanism = parentGO.Require<Figure>();
        actionGO = parentGO;
        // One mechanism can be opened straight after another without HideActions, so the frames of
        // the earlier one must go first.
        boardFrames?.Destroy();
        boardFrames = new ActionFrames(mechanism);

        closeAllFigurePanels();
        ShowActionsHeader(true);
        actions.InteractiveItemsPanel.SetActive(true);
        actions.DrawInteractiveItemsPanel([]);
        OfferActions([]);
        ScrollToTopFigures();
        Set2xSize();
        choiceText.SetLocalizedKey(FigureCatalog.Of(mechanism.Type).NameKey);
        stripText.SetLocalizedKey("editor_targetActions");
    }

    /// <summary>Chooses the target of new actions.</summary>
    /// <param name="figures">The figures that occupy the cell.</param>
    public void SetInteractive(Vector2 coords, List<Figure> figures, int? position)
    {
        (actionCoords, actionPosition) = (coords, position);
        boardFrames?.Aim(coords, position);
        // The first matching arm wins, so the order matters. An empty cell offers nothing even
        // when a position is given, and a position outranks the kind of figure. A brick alone in
        // its cell can be moved, turned on or paused, while a brick that shares the cell loses
        // TurnOn unless a SpikeBrick is there. A plague offers nothing only at its own Cell; at
        // other coordinates it falls through to the later arms.
        OfferActions(figures switch
        {
            [] => [],
            _ when position != null => [ActionTypes.TurnOn, ActionTypes.Pause],
            [Door, ..] => [ActionTypes.TurnOn, ActionTypes.Pause],
            [BrickPlague plague, ..] when plague.Cell == coords => [],
            _ when figures is [Brick] || figures.Exists(figure => figure is SpikeBrick) =>
                [.. Motions, ActionTypes.TurnOn, ActionTypes.Pause],
            _ => [.. Motions, ActionTypes.Pause],
        });
        actions.DrawInteractiveItemsPanel(TargetActions);
    }

    /// <param name="direction">0 up, 1 right, 2 down, 3 left.</param>
    public void MoveAction(int direction) => AddAction(ActionTypes.MoveUp + direction, null);

    /// <param name="direction">0 right, 1 left.</param>
    public void RotateAction(int direction) => AddAction(ActionTypes.RotateRight + direction, null);

    /// <summary>
    /// Passes the position on, unlike moves and rotations, which SetInteractive offers only where
    /// there is none.
    /// </summary>
    public void TurnOnAction() => AddAction(ActionTypes.TurnOn, actionPosition);

    public void PauseAction() => AddAction(ActionTypes.Pause, actionPosition);

    /// <summary>The first press on an action of the list frames it, and a press on the framed one removes it.</summary>
    public void DeleteInteractive(int index)
    {
        var item = actions.interactiveItem[index];
        if (actions.InteractiveItemsFrame.Parent == item && TargetActions.ElementAtOrDefault(index) is { } action)
        {
            EditedActions.Remove(action);
            ShowEditedActions();
        }

        // The list is read again after a removal, so the action that moved up is framed and
        // another press removes it too. With three actions, removing index 1 leaves two and frames
        // the new index 1; removing that leaves one, and 1 < 1 frames nothing.
        if (index < TargetActions.Count)
            actions.InteractiveItemsFrame.PutOn(item);
    }

    /// <summary>Removes the switch or button itself.</summary>
    public void DeleteAction()
    {
        // Must come before HideActions, which clears actionGO.
        if (actionGO != null)
            Editor.RemoveFigure(actionGO.Require<Figure>());

        HideActions();
    }

    public void HideActions()
    {
        boardFrames?.Destroy();
        (actionGO, boardFrames) = (null, null);
        ShowActionsHeader(false);
        ShowPalette();
        Set0xSize();
        SetTabsDiasabled(Tab.Figures);
    }

    private void BindActions()
    {
        foreach (var (action, button) in actions.ActionsBttns)
        {
            // The subtraction here and the addition in MoveAction or RotateAction cancel out, so
            // each button adds exactly its own kind. Kinds not named in an earlier arm go through
            // MoveAction and are stored without a position.
            OnClick(button, action switch
            {
                ActionTypes.TurnOn => TurnOnAction,
                ActionTypes.Pause => PauseAction,
                ActionTypes.RotateRight or ActionTypes.RotateLeft => () => RotateAction(action - ActionTypes.RotateRight),
                _ => () => MoveAction(action - ActionTypes.MoveUp),
            });
        }

        foreach (var (index, item) in actions.interactiveItem.Index())
            OnClick(item, () => DeleteInteractive(index));

        actions.DeleteBttn.SetAction(DeleteAction);
        actions.CloseBttn.SetAction(HideActions);
    }

    private void ShowActionsHeader(bool isShown)
    {
        actions.InteractiveHidePadel.SetActive(isShown);
        foreach (var tab in tabs)
            tab.SetActive(!isShown);
    }

    private void OfferActions(ActionTypes[] offered)
    {
        actions.Offer(offered);
        // The frame marks the kind added last, which means nothing for a new offer.
        actions.interactiveFrame.SetActive(false);
        ShowPage(actions.Root);
    }

    private void AddAction(ActionTypes kind, int? position)
    {
        // The coordinates must be whole: the casts drop a fraction, and TargetActions would then
        // not find the action just added.
        var (x, y) = ((int)actionCoords.X, (int)actionCoords.Y);
        // Nothing checks for duplicates, so pressing a button twice stores the action twice.
        EditedActions.Add(new PlumoFigureAction { GridX = x, GridY = y, Position = position, Action = kind });
        actions.interactiveFrame.PutOn(actions.ActionsBttns[kind]);
        ShowEditedActions();
    }

    private void ShowEditedActions()
    {
        actions.DrawInteractiveItemsPanel(TargetActions);
        boardFrames?.MarkTargets();
    }
}
