/*
 * Builds the tools tab: three tool tiles, a looping film, a note, and either the field offer or
 * the grid size input. The film is a small board with a hand over it, posed afresh on each step by
 * the scene that plays. EditorPanel starts a scene by sending the animator its name as a trigger,
 * so the scene names and the gestures in ChooseTool must stay the same.
 */
namespace Tandor.Game.Editor;

/// <summary>The widgets of the tools tab, with a little film that shows the chosen tool's gesture.</summary>
public sealed class ToolsPage
{
    private const float FilmSeconds = 2.4f;
    private const float HandTravel = 14;

    public ToolsPage(SceneObject list)
    {
        Root = EditorPanelTemplate.AddPage(list, "ZoomPanel", 224);
        MoveFigures = AddTool("MoveFiguresBttn", "move", 0);
        Zoom = AddTool("ZoomBttn", "zoom", 1);
        MoveCam = AddTool("MoveCamBttn", "pan", 2);
        zoomFrame = Tiles.CreateFrame(Root, "ZoomFrame");
        zoomHintA = CreateFilm(Root.Child("ZoomHint").TopRow(48, 76, 10).AddWell());
        Note = EditorPanelTemplate.AddNote(Root, 130, 52);
        buyFieldBttn = PalettePage.AddFieldOffer(Root.Child("BuyFieldBttn").TopRow(188, 28, 10));

        // Takes the same place as the field offer above, so only one of the two should be visible
        // at a time.
        GridSize = Root.Child("GridSize").TopRow(188, 28, 10);
        GridSize.Child("Caption").Fill(2, 0, 56, 0).AddText("editor_gridSize", Theme.SmallSize, alignment: Anchor.Left);
        gridInput = GridSize.Child("GridInput").RightColumn(0, 52).AddInput();
        // Limits the typing only; the range is checked in EditorPanel.SetGridSize.
        gridInput.MaxLength = 3;
    }

    public SceneObject Root { get; }

    public SceneObject MoveFigures { get; }

    public SceneObject Zoom { get; }

    public SceneObject MoveCam { get; }

    public SceneObject zoomFrame { get; }

    /// <summary>Takes the triggers "MoveFigures", "Zoom" and "Move".</summary>
    public Animator zoomHintA { get; }

    public LocalizedText Note { get; }

    public Bttn buyFieldBttn { get; }

    public SceneObject GridSize { get; }

    public InputField gridInput { get; }

    private static Animator CreateFilm(SceneObject well)
    {
        const float cell = 18;
        // The variable holds the board inside the clip, not the clip itself. The scenes move and
        // scale the board while the clip stays put and cuts off what sticks out.
        var view = well.Child("View").Fill(2).Add<Clip>().Owner.Child("Board").Fill();
        for (int line = -6; line <= 6; line++)
        {
            // The half cell puts the lines at -9 and 9 around the centre, so a piece at a whole
            // multiple of the cell stands inside a square.
            view.Child("Line").Place(Anchor.Center, (line + 0.5f) * cell, 0, 1, 12 * cell).AddFill(Theme.Rim.WithAlpha(0.2f));
            view.Child("Line").Place(Anchor.Center, 0, (line + 0.5f) * cell, 14 * cell, 1).AddFill(Theme.Rim.WithAlpha(0.2f));
        }

        var pieces = view.Child("Pieces").Fill();
        foreach (var (kind, x, y) in new[] { (FigureTypes.Player, -2, 0), (FigureTypes.Brick, -1, 1), (FigureTypes.Exit, 1, 0) })
            pieces.Child("Piece").Place(Anchor.Center, x * cell, y * cell, cell, cell)
                .Add(new Image { Sprite = FigurePictures.Of(kind) });

        // A child of the well and not of the board, so the hand keeps its size when the board is
        // zoomed.
        var hand = well.Child("Hand").Place(Anchor.Center, 0, -12, 24, 24).AddIcon("pan").Owner;
        var animator = well.Add<Animator>();
        // The hand glides while the pieces jump by whole cells: at a swing of 0.6 the hand is at
        // 10.8 and the pieces are already at 18.
        AddScene("MoveFigures", swing => Pose(new(swing * cell, 0), 0, 1, MathF.Round(swing) * cell));
        // A swing of 1 moves the hand by 14 and scales the board to 1.7; at 0 the scale is 1.3.
        AddScene("Zoom", swing => Pose(new(0, swing * HandTravel), 0, 1.3f + 0.4f * swing, 0));
        // Hand and board shift by the same distance, so the board seems to be held.
        AddScene("Move", swing => Pose(new(swing * cell, 0), swing * cell, 1.3f, 0));
        return animator;

        void AddScene(string name, Action<float> pose) =>
            animator.State(name, FilmSeconds).On(name).Looping().Animate(t => pose(Maths.Wave(t)));

        // Each scene sets the hand, the board and the pieces, so nothing is left over from the
        // scene before.
        void Pose(Vector2 handAt, float viewShift, float zoom, float piecesShift)
        {
            hand.At(handAt.X, handAt.Y);
            view.At(viewShift, 0).Scaled(zoom);
            pieces.At(piecesShift, 0);
        }
    }

    private SceneObject AddTool(string name, string icon, int column)
    {
        // Three tools share the 160 that four ordinary tiles take. Columns 0, 1 and 2 are centred
        // at about -53, 0 and 53.
        const float pitch = 160f / 3;
        var tile = Tiles.Add(Root, name).Place(Anchor.Top, (column - 1) * pitch, -6, pitch - 4, Tiles.Size);
        tile.Child("Icon").Fill(Tiles.IconInset).AddIcon(icon);
        return tile;
    }
}
