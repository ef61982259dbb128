namespace Tandor.Game.Menus;

/// <summary>
/// In a tile too low for its board, as in a 21:9 window, the stars move up beside the level's number, so that the board
/// takes their row and more of the tile's width. A level's name would not leave them room there, so only numbered
/// tiles do this.
/// </summary>
internal sealed class LowTile : Component
{
    /// <summary>A place wider than this for its height cuts a board's picture down by its height.</summary>
    private const float PictureAspect = 1.5f;

    public required SceneObject[] pictures;

    /// <summary>A locked face shows no results, so in a low tile its board takes their room as well.</summary>
    public required SceneObject lockedPicture;
    public required Label[] titles;
    public required SceneObject[] stars;
    public required SceneObject play;

    private Vector2? laidOutFor;

    protected override void OnCreate() => OnLate();

    protected override void OnLate()
    {
        var room = Owner.Rect.Size;
        if (room.X <= 0 || room.Y <= 0 || laidOutFor == room)
            return;

        laidOutFor = room;
        float usual = room.Y - LevelButtonTemplate.TopRoom - LevelButtonTemplate.BottomRoom;
        bool isLow = usual <= 0 || (room.X - 2 * LevelButtonTemplate.Inset) / usual > PictureAspect;

        float below = isLow ? LevelButtonTemplate.ResultsHeight : LevelButtonTemplate.BottomRoom;
        foreach (var picture in pictures)
            picture.Fill(LevelButtonTemplate.Inset, LevelButtonTemplate.TopRoom, LevelButtonTemplate.Inset, below);
        lockedPicture.Fill(LevelButtonTemplate.Inset, LevelButtonTemplate.TopRoom, LevelButtonTemplate.Inset,
            isLow ? LevelButtonTemplate.Inset : LevelButtonTemplate.BottomRoom);
        foreach (var label in titles)
            LevelButtonTemplate.PlaceTitle(label, isLow);
        foreach (var (index, star) in stars.Index())
            LevelButtonTemplate.PlaceStar(star, index, isLow);
        LevelButtonTemplate.PlacePlay(play, isLow);
    }
}
