using Tandor.Game.Tests.Net;

namespace Tandor.Game.Tests.Menus;

/// <summary>A game that reaches the real server over a line which the test can watch and break.</summary>
public abstract class OnlineMenu : IDisposable
{
    private HeadlessGame? running;

    protected OnlineMenu() => Line = new StubServer(Server.Address);

    protected HeadlessServer Server { get; } = new();

    protected StubServer Line { get; }

    public void Dispose()
    {
        running?.Dispose();
        Line.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the game, in no scene yet, closing it first if it runs.</summary>
    protected HeadlessGame Start(string language = "en", BuildSettings? settings = null)
    {
        running?.Dispose();
        var device = Server.Device(language: language) with { ServerAddress = Task.FromResult(Line.Address) };
        return running = new HeadlessGame(device with { Settings = settings ?? device.Settings });
    }

    protected HeadlessGame StartAsAdministrator()
    {
        var game = Start();
        game.Register();
        Server.MakeAdmin(game);
        game = Start();
        game.OpenMenu();
        return game;
    }

    protected int Asked(string action) => Line.Requests.Count(request => request.Action == action);
}
