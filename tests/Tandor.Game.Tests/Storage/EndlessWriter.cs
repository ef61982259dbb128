namespace Tandor.Game.Tests.Storage;

/// <summary>The test program's own entry point: a game that writes until it is killed.</summary>
public static class EndlessWriter
{
    public const int LevelsPerRound = 40;

    /// <summary>
    /// Each round pays a coin and a crystal together and renames all its levels together, then prints its number.
    /// </summary>
    public static void Main(string[] arguments)
    {
        using var host = new HeadlessHost(platform: new PlatformServices(arguments[0]));
        var (player, content) = (new UserDataService(), new DataService());
        for (var end = DateTime.UtcNow.AddMinutes(2); DateTime.UtcNow < end;)
        {
            int round = 0;
            player.InTransaction(() =>
            {
                player.AddMyCoins(1);
                round = player.AddMyCrystals(1);
            });
            content.SaveLevels(Enumerable.Range(0, LevelsPerRound).Select(i =>
                new PlumoLevel { LevelId = $"{i}", PlumoPackId = 32, Name = $"{round}", LevelHints = new(';', 8000) }));
            Console.WriteLine(round);
        }
    }
}
