using Tandor.Game.Tests.Net;

namespace Tandor.Game.Tests.Menus;

/// <summary>Games on a server that has no levels but those that the test publishes.</summary>
public abstract class CommunityGames : OnlineGames
{
    protected const string ErrorText = "ERROR!\nSomething went wrong.\nTry again later.";

    protected static byte[] Jpeg { get; } = Picture.FromPixels(1, 1, [Color.White]).Resized(LevelImage.Width, 144).ToJpeg(75);

    protected static string SceneName => Scenes.Active.Name;

    protected static TilePages Pages => Scenes.Find<TilePages>()!;

    /// <summary>The titles of the level tiles on the page that is shown.</summary>
    protected static List<string> Titles => [.. Scenes.FindAll<LevelButton>().Select(tile => tile.levelNumTxt.Text)];

    protected static SceneObject TileOf(string title) =>
        Scenes.FindAll<LevelButton>().Single(tile => tile.levelNumTxt.Text == title).Owner;

    /// <summary>Clicks each widget and lets what it starts run its course.</summary>
    protected static void Click(HeadlessGame game, params string[] paths)
    {
        foreach (string path in paths)
        {
            game.Click(path);
            game.TickSeconds(1);
        }
    }

    protected static void Open(HeadlessGame game, string scene)
    {
        game.OpenScene(scene);
        game.TickSeconds(1);
    }

    protected static void OpenTile(HeadlessGame game, string title)
    {
        game.Run.MakeCurrent();
        game.Click(TileOf(title));
        game.TickSeconds(1);
    }

    protected static void EnterCode(HeadlessGame game, string code)
    {
        Click(game, "InsertCodeBttn");
        game.TypeInto("CodeInput", code);
        game.Press(Key.Enter);
        game.TickSeconds(1);
    }

    /// <summary>Publishes "Level 1", "Level 2" and so on. The last is the newest.</summary>
    protected static List<PlumoLevel> Publish(HeadlessGame author, int count) =>
        [.. Enumerable.Range(1, count).Select(number => author.PublishLevel($"Level {number}", Jpeg))];

    protected HeadlessGame StartAs(string nickName)
    {
        var game = Start(nickName);
        game.Register(nickName);
        return game;
    }

    protected List<string> Asked(string action) =>
        [.. Line.Requests.Where(request => request.Action == action).Select(request => request.Url)];
}
