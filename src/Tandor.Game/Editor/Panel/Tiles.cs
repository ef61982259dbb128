namespace Tandor.Game.Editor;

/// <summary>The square buttons of the editor's panel, which stand four to a row.</summary>
public static class Tiles
{
    public const int PerRow = 4;
    public const float Size = 36;
    public const float Pitch = 40;
    public const float PictureInset = 3;
    public const float IconInset = 8;

    /// <summary>The room between a tile and the edge of its cell.</summary>
    public const float Gutter = (Pitch - Size) / 2;

    /// <summary>The palette's slots and variants stand this many to a row where the screen is wide.</summary>
    public const int WidePerRow = 8;

    public static float HeightOf(int count, int perRow = PerRow) => (count + perRow - 1) / perRow * Pitch;

    /// <summary>Lays a grid of tiles out anew with another number to a row.</summary>
    public static void SetColumns(this GridLayout grid, int perRow, int count, float below)
    {
        grid.Owner.Place(Anchor.Top, 0, -below, perRow * Pitch, HeightOf(count, perRow));
        grid.Columns = perRow;
        grid.Arrange();
    }

    public static SceneObject Add(SceneObject parent, string name)
    {
        var tile = parent.Child(name).Centered(Size, Size).AddWell();
        tile.AddButton().PointerDown += () => SoundManager.PlaySound("UIButton-click");
        return tile;
    }

    public static Image AddPicture(SceneObject tile, Sprite? sprite, string name = "Picture") =>
        tile.Child(name).Fill(PictureInset).Add(new Image { Sprite = sprite });

    public static GridLayout AddGrid(SceneObject parent, string name, float below, int count) =>
        parent.Child(name).Place(Anchor.Top, 0, -below, PerRow * Pitch, HeightOf(count)).Add(new GridLayout
        {
            Columns = PerRow,
            CellSize = new(Size),
            Spacing = new(Pitch - Size),
            Padding = Gutter,
        });

    /// <summary>A hidden grid below the strip's caption.</summary>
    public static SceneObject AddStripPage(SceneObject strip, string name) =>
        AddGrid(strip, name, EditorPanelTemplate.StripCaptionHeight, 2 * PerRow).Owner.SetActive(false);

    /// <summary>The rim that marks the chosen one of a set of tiles. It is hidden until it is put on one.</summary>
    public static SceneObject CreateFrame(SceneObject parent, string name, Color? color = null)
    {
        var frame = parent.Child(name).SetActive(false);
        var rim = frame.AddFill((color ?? Theme.Accent).WithAlpha(0.12f), Theme.ControlRadius + 1);
        (rim.Rim, rim.RimWidth) = (color ?? Theme.Accent, 2);
        return frame;
    }

    public static void PutOn(this SceneObject frame, SceneObject tile)
    {
        frame.SetParent(tile, keepWorldPlace: false);
        frame.Fill(-1).SetActive(true);
    }
}
