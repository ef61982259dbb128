/*
 * Follows the news from the server's reply through the device's store to the badge and the news
 * screen. The tests store news or prepare a reply on the watched line first, then open the menu,
 * which sends the GetNews request, and last read the texts on the screen.
 */
using System.Globalization;

namespace Tandor.Game.Tests.Menus;

public sealed class NewsTests : OnlineMenu
{
    [Fact]
    public void News_are_fetched_once_a_run_and_wear_a_badge_until_they_are_read()
    {
        var game = Start();
        game.OpenMenu();
        game.FinishRequests();
        Assert.Equal("Icons/news-unread", game.IconOf("NewsBttn"));

        game.Click("NewsBttn");
        game.ArriveAt("News");
        Assert.Contains(new DataService().GetNews()[0].Title, game.ShownTexts());
        game.Press(Key.Escape);
        game.ArriveAt("MainMenu");

        Assert.Equal("Icons/news", game.IconOf("NewsBttn"));
        // The menu has been opened twice by now, at the start and after Escape, yet only one
        // request went out.
        Assert.Equal(1, Asked("GetNews"));
    }

    [Theory]
    [InlineData("[]", 200)]
    [InlineData("[null]", 200)]
    [InlineData("<html>", 200)]
    [InlineData("""[{"PlumoNewsId":9}]""", 500)]
    public void A_reply_without_news_leaves_the_stored_ones_which_show_by_date(string reply, int status)
    {
        // The last case carries a well-formed item under status 500, so the status alone has to be
        // enough to reject it.
        var game = Start();
        // The dates run against the ids: id 1 gets 8 January and id 8 gets 1 January. Newest first
        // therefore reads 1 to 8.
        new DataService().UpdateNews(0, Enumerable.Range(1, 8).Select(id =>
            new PlumoNews { PlumoNewsId = id, TitleRU = $"Весть {id}", DateCreated = new DateTime(2026, 1, 9 - id) }));
        UserDataManager.SetLanguage((int)Language.Russian);
        Line.Answer(reply, status, "GetNews");

        game.OpenMenu();
        game.Click("NewsBttn");
        game.ArriveAt("News");

        Assert.EndsWith("?id=4", Line.Requests.Single(request => request.Action == "GetNews").Url);
        var titles = game.ShownTexts().Where(text => text.Contains("Весть"));
        Assert.Equal(Enumerable.Range(1, 8).Select(id => $"Весть {id}"), titles);
    }

    [Theory]
    [InlineData(Language.Russian, "en-US", "29 декабря 2026")]
    [InlineData(Language.English, "ru-RU", "Dec, 29, 2026")]
    public void A_news_date_is_written_in_the_game_s_language_whatever_the_machine_s_locale(
        Language language, string locale, string shown)
    {
        var game = Start();
        new DataService().UpdateNews(0, [new PlumoNews { PlumoNewsId = 1, Title = "News", DateCreated = new DateTime(2026, 12, 29) }]);
        UserDataManager.SetLanguage((int)language);
        Line.Answer("[]", 200, "GetNews");
        // The locale is the opposite of the game's language in both cases, so a date formatted
        // with the machine's culture would fail. The old culture is put back in the finally block,
        // because it belongs to the thread and would outlast the test.
        var machine = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(locale);
        try
        {
            game.OpenMenu();
            game.Click("NewsBttn");
            game.ArriveAt("News");

            Assert.Contains(shown, game.ShownTexts());
        }
        finally
        {
            CultureInfo.CurrentCulture = machine;
        }
    }
}
