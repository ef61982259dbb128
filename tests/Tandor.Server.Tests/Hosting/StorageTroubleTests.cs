using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Tandor.Game.Tests.Storage;

namespace Tandor.Server.Tests;

/// <summary>A database file that the server cannot write for a while, for reasons other than a full disk or damage.</summary>
public sealed class StorageTroubleTests
{
    /// <summary>
    /// Another process holds a write on the file past what a request waits, as a long backup might: every request is answered
    /// or told that the server is busy, the log has one line for it, and once the write ends everything is stored again.
    /// </summary>
    [Fact]
    public async Task A_write_held_by_another_process_is_told_as_busy_and_logged_once()
    {
        var log = new KeptLog();
        using var server = new TestServer(options => options with { LockWait = TimeSpan.FromSeconds(1), Log = log });
        var admin = await server.RegisterAdmin();
        var ann = await server.Register("ann@example.com");
        using (var holder = new SqliteConnection($"Data Source={Path.Combine(server.Options.DataFolder, "server.db")};Pooling=false"))
        {
            holder.Open();
            Run(holder, "BEGIN IMMEDIATE");

            var refused = new List<string>();
            foreach (var (needs, path, body) in Requests.All("held"))
                refused.Add(Judge(path, await (needs == Requests.Who.Admin ? admin : ann).Make(path, body), "busy"));

            refused.Add(Judge("Register", await server.Stranger.Put(Auth + "Register", RegisterBody("bob@example.com")), "busy"));
            Assert.Contains("Register", refused);
            Assert.Contains(UserData + "SaveMyData", refused);
            Assert.Single(log.Entries, entry => entry.Text.Contains("busy", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Entries, entry => entry.Level >= LogLevel.Error);

            // A minute later the next refusal writes a line again, with the count of those that wrote none.
            server.Clock.Now += TimeSpan.FromMinutes(1);
            Judge("Register", await server.Stranger.Put(Auth + "Register", RegisterBody("bob@example.com")), "busy");
            Assert.Matches(@"as were \d+ more since the line before", log.Entries[^1].Text);
        }

        Assert.StartsWith("Success", (await ann.Put(UserData + "SaveMyData", ResultBody("second", score: 7))).Text);
        Assert.Equal(200, (await server.Stranger.Put(Auth + "Register", RegisterBody("bob@example.com"))).Status);
    }

    /// <summary>
    /// The folder that holds the file becomes read-only while the server serves, as a disk does that the system remounts so after
    /// faults: reads go on, writes on what the server opens from then on are told why they are refused, and once the folder is
    /// writable again they are stored without a restart.
    /// </summary>
    [MountedDiskFact]
    public async Task A_read_only_folder_is_told_and_written_again_once_it_may_be()
    {
        var log = new KeptLog();
        using var server = new TestServer(options => options with { Log = log });
        var ann = await server.Register("ann@example.com");
        Assert.StartsWith("Success", (await ann.Put(UserData + "SaveMyData", ResultBody("first", score: 5))).Text);
        string folder = server.Options.DataFolder;

        Mount("--bind", folder, folder);
        var answers = new List<Answer>();
        try
        {
            Mount("-o", "remount,bind,ro", folder);

            // Readers at once open connections of their own, which find the file read-only, and the next write takes one of them.
            for (int i = 0; i < 5; i++)
            {
                var reads = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => ann.Get(UserData + "GetMyData")));
                Assert.All(reads, read => Assert.Equal(200, read.Status));
                answers.Add(await ann.Put(UserData + "SaveMyData", ResultBody("second", score: 7)));
            }

            answers.Add(await server.Stranger.Put(Auth + "Register", RegisterBody("bob@example.com")));
        }
        finally
        {
            Mount("-l", folder);
        }

        string seen = string.Join(", ", answers.Select(answer => $"{answer.Status} {answer.Text}"));
        Assert.True(answers.All(answer => answer.Status < 500 || answer.Text == "error: the server may not write its database"), seen);
        Assert.True(answers.Any(answer => answer.Status == 503), seen);
        Assert.DoesNotContain(log.Entries, entry => entry.Level >= LogLevel.Error);

        Assert.StartsWith("Success", (await ann.Put(UserData + "SaveMyData", ResultBody("second", score: 8))).Text);
        Assert.Equal(200, (await server.Stranger.Put(Auth + "Register", RegisterBody("carl@example.com"))).Status);
        Assert.Equal(8, (int)(await ann.Data())["LevelDatas"]!.AsArray().Single(row => (string)row!["LevelId"]! == "second")!["Score"]!);
    }

    /// <summary>
    /// The disk under the file fails while the server serves, so that reads and writes of the file meet I/O errors: every request
    /// is answered or told why it was refused, the log has one line for the disk, and the server goes on serving.
    /// </summary>
    [FailingDiskFact]
    public async Task A_disk_that_fails_under_the_file_is_told_and_logged_once()
    {
        using var disk = FailingDisk.TryMount(64)!;
        var log = new KeptLog();
        using var server = new TestServer(options =>
            options with { DataFolder = Path.Combine(disk.Folder, "data"), LockWait = TimeSpan.FromSeconds(1), Log = log });
        var admin = await server.RegisterAdmin();
        var ann = await server.Register("ann@example.com");
        Assert.StartsWith("Success", (await ann.Put(UserData + "SaveMyData", ResultBody("first", score: 5))).Text);
        disk.Fail();

        var answers = new List<(string Path, Answer Answer)>();
        foreach (var (needs, path, body) in Requests.All("failing"))
            answers.Add((path, await (needs == Requests.Who.Admin ? admin : ann).Make(path, body)));
        answers.Add(("Register", await server.Stranger.Put(Auth + "Register", RegisterBody("bob@example.com"))));

        string seen = string.Join(", ", answers.Select(at => $"{at.Path} {at.Answer.Status} {at.Answer.Text}"));
        Assert.True(answers.TrueForAll(at => at.Answer.Status < 500 || IsToldStorageTrouble(at.Answer)), seen);
        Assert.Contains(answers, at => at.Answer.Text == "error: the server could not read or write its disk");
        Assert.Single(log.Entries, entry => entry.Text.Contains("could not read or write its disk", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, entry => entry.Level >= LogLevel.Error);
        Assert.Equal("Success", (await server.Stranger.Get(UserData + "TestConnection")).Text);

        static bool IsToldStorageTrouble(Answer answer) =>
            answer.Status == 503 && answer.Text.StartsWith("error: the server", StringComparison.Ordinal);
    }

    /// <summary>A request went through or was refused with the reason; the name of a refused one is returned.</summary>
    private static string Judge(string path, Answer answer, string reason)
    {
        Assert.True(answer.Status < 500 || answer.Status == 503, $"{path} answered {answer.Status} {answer.Text}");
        if (answer.Status != 503)
            return "";

        Assert.Contains(reason, answer.Text, StringComparison.Ordinal);
        return path;
    }

    /// <summary>Mounts with these arguments, or with "-l" and a folder unmounts it at once.</summary>
    private static void Mount(params string[] arguments)
    {
        using var mount = System.Diagnostics.Process.Start(arguments[0] == "-l" ? "umount" : "mount", arguments);
        mount.WaitForExit();
        Assert.Equal(0, mount.ExitCode);
    }

    private static void Run(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
