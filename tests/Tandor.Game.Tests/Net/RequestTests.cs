/*
 * Sends the game's requests to a stub server under awkward conditions, such as a late address, an
 * endless reply or an owner that is destroyed. A test hands GameAt a task for the address, sets
 * the stub's answer and drives the request through the game, or through a RoutineOwner whose life
 * it controls. xUnit creates an instance for each test case, so each has its own server and
 * folder.
 */
using Microsoft.AspNetCore.Http;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

public sealed class RequestTests : IDisposable
{
    private readonly StubServer server = new();
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tandor-");

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Both the status and the word count, and the word is matched by case, though other characters
    /// may surround it.
    /// </summary>
    [Theory]
    [InlineData(200, "\"Success_7\"", true)]
    [InlineData(500, "Success", false)]
    [InlineData(200, "success", false)]
    public void The_probe_looks_for_one_word(int status, string reply, bool isAvailable)
    {
        using var game = GameAt(Task.FromResult(server.Address));
        server.Answer(reply, status);

        Assert.Equal(isAvailable, game.Ask<bool>(NetworkHelpers.IsServerIsAvailable));
    }

    [Fact]
    public void A_request_waits_for_a_server_that_is_still_starting()
    {
        var address = new TaskCompletionSource<string>();
        using var game = GameAt(address.Task);
        server.Answer("Success");
        bool? isAvailable = null;

        // The ticks must not wait for the open address, so 15 seconds of game time can pass; null
        // then means that no answer came, not even a no.
        game.WaitsForWork = false;
        Runner().StartRoutine(NetworkHelpers.IsServerIsAvailable(answer => isAvailable = answer));
        game.TickSeconds(15);
        Assert.Null(isAvailable);

        address.SetResult(server.Address);
        game.WaitsForWork = true;
        game.Tick();
        Assert.True(isAvailable);
    }

    [Fact]
    public void Plain_http_never_leaves_this_machine()
    {
        using var game = GameAt(Task.FromResult("http://server.invalid"));

        Assert.Contains("HTTPS", game.Ask<string>(done => EditorWebMethods.EnableStarsLevelServerUser("a", done)));
    }

    [Fact]
    public void The_time_limit_ends_a_reply_that_trickles_for_ever()
    {
        using var game = GameAt(Task.FromResult(server.Address));
        // A chunk comes about every 20 ms, so the line is never idle for long and only the limit
        // on the whole request can end it.
        server.Answer(async context =>
        {
            while (true)
            {
                await context.Response.WriteAsync("Success");
                await Task.Delay(20, context.RequestAborted);
            }
        });
        var request = ServerRequest.Get("/", StandardHeaders.None).Within(TimeSpan.FromSeconds(0.3));

        game.Complete(Enumerable.Repeat(request.Send(), 1).GetEnumerator());

        Assert.True(request.Reply.IsNetworkError);
        // "Success" did arrive many times, but a reply that was cut off may not count as one.
        Assert.False(request.Reply.Says("Success"));
    }

    [Fact]
    public void Destroying_its_owner_abandons_a_request_without_a_callback()
    {
        using var game = GameAt(Task.FromResult(server.Address));
        using var arrived = new ManualResetEventSlim();
        using var dropped = new ManualResetEventSlim();
        server.Answer(context =>
        {
            arrived.Set();
            return Task.Delay(Timeout.Infinite, context.RequestAborted).ContinueWith(_ => dropped.Set());
        });
        var owner = Runner();

        owner.StartRoutine(EditorWebMethods.GetMyLevelsCount(_ => Assert.Fail("The request called back.")));
        // The request must have reached the server first, or destroying the owner would not test a
        // running request.
        Assert.True(arrived.Wait(TimeSpan.FromSeconds(25)));
        owner.Owner.Destroy();

        Assert.True(dropped.Wait(TimeSpan.FromSeconds(25)));
        game.FinishRequests();
    }

    [Fact]
    public void A_download_reports_how_far_it_is()
    {
        using var game = GameAt(Task.FromResult(server.Address));
        // Keeps the server's continuation from running inside the callback that sets the result.
        var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Answer(async context =>
        {
            context.Response.ContentLength = 8;
            await context.Response.WriteAsync("e");
            // Holds back the other 7 bytes until a progress text was seen: 1 of 8 bytes is 12.5
            // percent, shown as 12%.
            await seen.Task;
            await context.Response.WriteAsync("rror...");
        });
        var texts = new List<string>();

        game.Complete(EditorWebMethods.GetMyLevels(text =>
        {
            texts.Add(text);
            seen.TrySetResult();
        }));

        Assert.Equal(["DOWNLOADING 12%", "DOWNLOADING 100%", "error"], texts.Distinct());
    }

    private static RoutineOwner Runner() => new SceneObject("Runner").Add<RoutineOwner>();

    private HeadlessHost GameAt(Task<string> address) =>
        new(platform: new PlatformServices(folder.FullName) { ServerAddress = address });

    private sealed class RoutineOwner : Component;
}
