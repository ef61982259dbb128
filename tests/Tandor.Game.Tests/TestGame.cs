using Tandor.Tools.Boards;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests;

/// <summary>A fresh game of its own for one test.</summary>
public sealed class TestGame(PlatformServices? platform = null) : HeadlessGame(platform)
{
    public (int X, int Y) HeroCell => (Hero.GridX, Hero.GridY);

    /// <summary>A game on a drawn board, with the hero ready for his first move. Each argument is one or more lines.</summary>
    public static TestGame OnBoard(params string[] lines) => OnLevel(LevelOf(lines));

    public static TestGame OnLevel(PlumoLevel level)
    {
        var game = new TestGame();
        game.OpenLevel(level);
        return game;
    }

    public static TestGame InScene(string name)
    {
        var game = new TestGame();
        game.OpenScene(name);
        return game;
    }

    /// <summary>The record of a drawn board, for a test that adds hints, dialogues or targets to it.</summary>
    public static PlumoLevel LevelOf(params string[] lines) => new BoardText(string.Join('\n', lines)).ToLevel();
}
