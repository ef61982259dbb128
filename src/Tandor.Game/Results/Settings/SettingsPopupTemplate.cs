/*
 * Builds the settings popup: a titled frame, a row of five captioned tiles and a hidden share
 * button. The buttons are made without actions and do nothing until SettingsPopup.Init sets them.
 * Init also replaces the "on" icons given here with those of the stored settings.
 */
namespace Tandor.Game.Results;

public static class SettingsPopupTemplate
{
    /// <summary>
    /// From centre to centre: columns -2 to 2 put the tiles at -184 to 184, so with 56-wide buttons
    /// the row spans -212 to 212 in a panel 500 wide. A sixth column would not fit.
    /// </summary>
    private const float TileStep = 92;
    private const float BttnSize = 56;

    public static SettingsPopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(SettingsPopup), 500, 185, parent);
        frame.Panel.Name = "PopupPanel";
        frame.AddTitle("pu_settings_title");
        var tiles = frame.Panel.Child("Tiles").TopRow(52, 116, Theme.Margin).AddWell();

        return frame.Owner.Add(new SettingsPopup
        {
            popupPanel = frame.Panel,
            closeBttnRT = frame.ClosePlace(),
            soundBttn = AddTile(tiles, "SoundBttn", -2, "sound-on", "pu_settings_sound"),
            musicBttn = AddTile(tiles, "MusicBttn", -1, "music-on", "pu_settings_music"),
            backgroundBttn = AddTile(tiles, "BackgroundBttn", 0, "sparkle", "pu_settings_background"),
            controlsBttn = AddTile(tiles, "ControlsBttn", 1, "gamepad", "pu_settings_controls"),
            captureBttn = AddTile(tiles, "CaptureBttn", 2, "camera", "pu_settings_capture"),
            shareBttn = frame.Panel.Child("ShareBttn").Place(Anchor.Bottom, 0, 20, 208, 36).SetActive(false)
                .AddBttn("share", "game_shareCode", null),
        });
    }

    /// <param name="column">From the middle.</param>
    private static Bttn AddTile(SceneObject tiles, string name, int column, string icon, string key)
    {
        // Captions are 8 narrower than the step, which keeps neighbours apart.
        tiles.Child("Caption").Place(Anchor.Top, column * TileStep, -80, TileStep - 8, 28)
            .AddText(key, Theme.SmallSize + 1, Theme.SecondText, Anchor.Top);
        return tiles.Child(name).Place(Anchor.Top, column * TileStep, -Theme.Margin, BttnSize, BttnSize)
            .AddBttn(icon, null, null);
    }
}
