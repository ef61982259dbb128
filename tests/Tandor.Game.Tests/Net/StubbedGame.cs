/*
 * Gives a test class one headless game wired to a StubServer that has no real server behind it,
 * with a temporary folder for its data. A test sets the reply on Server, runs an operation through
 * Game, and reads the outcome or the recorded requests.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>A game whose every request is answered by the test.</summary>
public abstract class StubbedGame : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tandor-");

    protected StubbedGame(params (string Name, string Value)[] settings)
    {
        // Server and Logged are property initializers, which run before this body, so the address
        // is known here.
        var platform = new PlatformServices(folder.FullName) { ServerAddress = Task.FromResult(Server.Address), Logger = Logged };
        foreach (var (name, value) in settings)
            platform = platform with { Settings = platform.Settings.With(name, value) };
        Game = new(platform: platform);
    }

    protected StubServer Server { get; } = new();

    protected RecordingLogger Logged { get; } = new();

    protected HeadlessGame Game { get; }

    public void Dispose()
    {
        // The game goes first, as it still uses the server and the folder.
        Game.Dispose();
        Server.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static PlumoLevel SwitchLevel() => new()
    {
        LevelId = "a-b-c",
        Name = "The \"switch\"",
        LevelGoals = 1,
        BestSteps = 12,
        BestTime = 12.5f,
        LevelHints = "1,1,2,0;",
        FiguresJSON = """[{"GridX":1,"GridY":2,"Type":7,"FigureActions":[{"GridX":3,"GridY":4,"Action":1}]}]""",
    };

    /// <summary>Opens a session with the token "T".</summary>
    protected void LogIn()
    {
        // This reply stays in force for later requests until another answer or Mend replaces it.
        Server.Answer("""{"Token":"T","NickName":"Player"}""");
        Assert.True(Game.Await<bool>(UserLoginManager.instance.LoginFb));
    }

    protected T Answered<T>(string reply, int status, Func<Action<T>, IEnumerator<Wait>> request)
    {
        Game.Run.MakeCurrent();
        Server.Answer(reply, status);
        return Game.Ask(request);
    }
}
