/*
 * Lets ServerLink start the game's own server in a temporary data folder and asks it over HTTP
 * whether it answers. The server keeps its files in "Server" beneath that folder, which the tests
 * damage or block before a start. Address gives the base to which request paths are appended, and
 * Settled is awaited where the import of the shipped content must be over.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Tandor.Desktop.Tests;

public sealed class ServerLinkTests : IDisposable
{
    private const string Probe = "/api/TandorUserData/TestConnection";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tandor-link-");
    /// <summary>
    /// A proxy set on the machine would otherwise be asked for the local address.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        http.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Without_an_address_the_game_starts_a_server_of_its_own()
    {
        using var link = new ServerLink(null, folder.FullName, NullLogger.Instance);

        Assert.Equal("Success", await http.GetStringAsync(await link.Address + Probe));
    }

    [Fact]
    public async Task A_damaged_server_database_is_set_aside_for_a_new_one()
    {
        string file = Path.Combine(folder.CreateSubdirectory("Server").FullName, "server.db");
        File.WriteAllText(file, "not a database");

        using var link = new ServerLink(null, folder.FullName, NullLogger.Instance);

        Assert.Equal("Success", await http.GetStringAsync(await link.Address + Probe));
        // The old text, found where SetAside leads, shows that the damaged file was moved and not
        // deleted.
        Assert.Equal("not a database", File.ReadAllText(Path.Combine(folder.FullName, link.SetAside!, "server.db")));
    }

    [Fact]
    public async Task Damage_that_the_import_of_the_shipped_content_finds_is_set_aside_too()
    {
        // The first server has to finish its import and be disposed before the damage, so that
        // there is a filled database to spoil and no server is still at work on it.
        using (var first = new ServerLink(null, folder.FullName, NullLogger.Instance))
            await first.Settled;
        Tandor.Server.Tests.DamagedDatabase.Spoil(Path.Combine(folder.FullName, "Server"), "Imports");

        using var link = new ServerLink(null, folder.FullName, NullLogger.Instance);
        // The address is taken before the import settles and used after it, so it must still
        // answer once the database has been replaced.
        string address = await link.Address;
        await link.Settled;

        Assert.NotNull(link.SetAside);
        Assert.Equal("Success", await http.GetStringAsync(address + Probe));
        string shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "update.txt")).Trim();
        // The new database serves the shipped version only if the content was imported into it
        // again.
        Assert.Equal(shipped, await http.GetStringAsync(address + "/api/TandorApi/GetPackVer"));
    }

    [Fact]
    public async Task A_server_that_cannot_start_reads_as_no_connection()
    {
        // A file of this name keeps the server's folder from being made.
        File.WriteAllText(Path.Combine(folder.FullName, "Server"), "a file in the way");

        using var link = new ServerLink(null, folder.FullName, NullLogger.Instance);

        // Awaiting the address must not throw: the failure shows only at the request, as a lost
        // connection would.
        string address = await link.Address;
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetStringAsync(address + Probe));
    }
}
