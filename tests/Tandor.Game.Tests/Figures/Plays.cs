using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Figures;

internal static class Plays
{
    /// <summary>Plays a drawn board, and checks where that led: the outcome, the hero's cell, the score and the steps.</summary>
    public static void Expect(string board, string moves, string expected)
    {
        using var game = TestGame.OnBoard(board);
        game.Play(moves);
        Assert.Equal(expected, game.Summary());
    }

    public static string Summary(this TestGame game)
    {
        var result = PlayResult.Of(game);
        return FormattableString.Invariant($"{result.Outcome} {result.X},{result.Y} score {result.Score} steps {result.Steps}");
    }

    /// <summary>The sounds last put on the five channels.</summary>
    public static List<string?> Sounds(this TestGame game)
    {
        game.Run.MakeCurrent();
        return [.. Enum.GetValues<SoundChannel>().Select(channel => SoundManager.Instance.SourceOf(channel).Clip?.Name)];
    }

    /// <summary>Ticks until the condition holds, and answers how many ticks that took.</summary>
    public static long TicksUntil(this TestGame game, Func<bool> condition)
    {
        long start = game.Run.TickCount;
        game.TickUntil(condition);
        return game.Run.TickCount - start;
    }
}
