/*
 * Two devices share one account: the laptop logs in before any star is won, the desk then wins,
 * and the laptop must show those stars after a new start.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Menus;

/// <summary>The main menu's count of the account's stars, when what brings them arrives after the menu has opened.</summary>
public sealed class StarCountTests : CommunityGames
{
    [Fact]
    public void The_menu_shows_the_stars_of_a_copy_that_arrives_after_it_has_opened()
    {
        var desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        desk.Register();
        var laptop = Start("laptop");
        laptop.OpenSmallPack(levels: 2);
        laptop.LogIn();
        desk = Start("desk");
        desk.OpenSmallPack(levels: 2);
        Assert.True(desk.RestoreSession());
        Assert.Equal(Outcome.Won, desk.Play(HeadlessWins.ShortWay));
        desk.TickSeconds(2);
        // The win has to reach the server before the laptop starts, or there would be nothing to
        // fetch.
        desk.FinishRequests();
        // Kept in a local, because the same static property speaks for the laptop later.
        int stars = UserDataManager.MyStars;
        Assert.True(stars > 0);

        laptop = Start("laptop");
        laptop.OpenMenu();
        laptop.FinishRequests();

        Assert.Equal(stars, UserDataManager.MyStars);
        Assert.Equal(NumberText.Write(stars), Scenes.Find<MainMenu>()!.login.StarsText.Text);
    }
}
