namespace Tandor.Game.Editor;

/// <summary>The editor's grid: its floor, the holders of what is drawn on it, and the camera's fit.</summary>
public sealed partial class EditorBoard : Component
{
    /// <summary>Behind the figures' halos too.</summary>
    private const float FloorDepth = 2;

    private const float BorderDepth = 1.9f;
    private const float MarkerDepth = -3;
    private const float OutsideAlpha = 0.3f;

    /// <summary>The corner of the border's picture, which keeps its shape on a grid of any size.</summary>
    private const float BorderCorner = 0.25f;

    private static readonly Color TileColor = new(0.27f, 0.31f, 0.46f, 1);

    private SceneObject? floor;

    public int columns { get; set; }

    public int rows { get; set; }

    public SceneObject? boardHolderGO { get; private set; }

    public SceneObject? hintsHolderGO { get; private set; }

    public SceneObject? dialoguesHolderGO { get; private set; }

    /// <summary>The camera that shows the whole grid.</summary>
    public float camSize { get; private set; }

    public Vector3 camPosition { get; private set; }

    /// <summary>The floor, which reaches beyond the grid. The view is kept within it.</summary>
    public Rect backCellsBounds { get; private set; }

    /// <summary>The frame around the grid.</summary>
    public SpriteRenderer? cellsBorderSR { get; private set; }

    public void SetBoardSize(int width, int height) => (columns, rows) = (width, height);

    public void SetupScene(int width, int height)
    {
        BoardSetup();
        ResizeGrid(width, height);
    }

    public void ReSetupScene(int width, int height) => SetupScene(width, height);

    /// <summary>Lays a floor of another size under whatever is drawn.</summary>
    public void ResizeGrid(int width, int height)
    {
        SetBoardSize(width, height);
        SetZoomAndSize();
        DrawFloor();
    }

    /// <summary>Replaces the holders, and so everything on the board. The markers stay hidden until their tab is open.</summary>
    public void BoardSetup()
    {
        boardHolderGO?.Destroy();
        hintsHolderGO?.Destroy();
        dialoguesHolderGO?.Destroy();
        bool showsMarkers = EditorPanel.instance?.HintsPanel.IsActive ?? false;

        boardHolderGO = new SceneObject("Board") { BatchesChildren = true };
        hintsHolderGO = new SceneObject("HintsBoard").At(0, 0, MarkerDepth).SetActive(showsMarkers);
        dialoguesHolderGO = new SceneObject("DialoguesBoard").At(0, 0, MarkerDepth).SetActive(showsMarkers);
    }

    /// <summary>
    /// Fits the grid into the screen beside the panel, within the theme's margins and clear of the help button, and
    /// centres it there as far as the help button allows.
    /// </summary>
    public void SetZoomAndSize()
    {
        var camera = Camera.Main;
        float free = Canvas.Width - EditorPanelTemplate.Width;
        float helpEdge = (EditorPanel.instance?.IsHelpShown ?? true) ? EditorPanelTemplate.HelpReach + Theme.Gap : 0;
        float unitsPerCell = Math.Min(
            (Canvas.Height - 2 * Theme.Margin) / rows, (free - Math.Max(helpEdge, Theme.Margin) - Theme.Margin) / columns);
        float centre = Math.Max(free / 2, helpEdge + columns * unitsPerCell / 2);

        camera.Size = camSize = Canvas.Height / 2 / unitsPerCell;
        camera.Position = camPosition =
            new((columns - 1) / 2f + (Canvas.Width / 2 - centre) / unitsPerCell, (rows - 1) / 2f, camera.Position.Z);
    }

    protected override void OnResize()
    {
        if (boardHolderGO != null)
            ResizeGrid(columns, rows);
    }

    /// <summary>One mesh, across the fitted view and a row beyond the grid at either end.</summary>
    private void DrawFloor()
    {
        floor?.Destroy();
        floor = new SceneObject("Floor", boardHolderGO);

        var sprite = Sprite.Load("Editor/floor-tile");
        var tile = MeshHelpers.ConvertSprite(sprite);
        var inside = MeshHelpers.CopyMesh(tile, TileColor);
        var outside = MeshHelpers.CopyMesh(tile, TileColor.WithAlpha(OutsideAlpha));
        var view = Camera.Main.View;
        var tiles = new List<(Mesh, Matrix3x2)>();
        for (int x = (int)MathF.Round(view.Left); x < MathF.Round(view.Right); x++)
        {
            for (int y = -1; y <= rows; y++)
                tiles.Add((x >= 0 && y >= 0 && x < columns && y < rows ? inside : outside, Matrix3x2.CreateTranslation(x, y)));
        }

        var mesh = Mesh.Combine(tiles);
        mesh.Name = "FloorTilesMesh";
        backCellsBounds = floor.Child("FloorMeshLayer").At(0, 0, FloorDepth)
            .Add(new MeshRenderer { Mesh = mesh, Texture = sprite, IsStill = true }).Bounds;
        cellsBorderSR = floor.Child("Border").At((columns - 1) / 2f, (rows - 1) / 2f, BorderDepth).Add(new SpriteRenderer
        {
            Sprite = Sprite.Load("Editor/border"),
            Size = new(columns, rows),
            Border = BorderCorner,
            IsStill = true,
        });
    }
}
