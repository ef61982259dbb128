/*
 * Builds the player's own levels screen: a frame that leads to the main menu, the coins panel and,
 * for admins only, a button to the user data scene.
 */
namespace Tandor.Game.Menus;

public static class MyLevelsTemplate
{
    public static void Build()
    {
        var frame = new MenuFrame("ml_title", MenuActions.GoToMainMenu);
        CoinsPanelTemplate.Create(frame.HeaderPlace("Purse", CoinsPanelTemplate.Width, CoinsPanelTemplate.Height));
        if (AppSettings.IsAdmin)
        {
            frame.HeaderPlace("AdminUserDataBttn", Theme.ControlHeight)
                .AddBttn("shield", null, () => Scenes.LoadOnTop(nameof(AdminUserData)));
        }

        // The message starts hidden; DrawLevels shows it when the new level's tile is the only
        // one.
        frame.Canvas.Add(new MyLevels
        {
            Frame = frame,
            Pages = TilePagesTemplate.Create(frame.Body),
            EmptyMessage = frame.Body.AddEmptyMessage("edit", "ml_empty", "ml_empty_advice").SetActive(false),
        });
    }
}
