/*
 * Turns short calls into HTTP requests to a TestServer. The helpers all end in Send, which adds
 * the session header and reads the whole body into an Answer, so a refusal comes back as a status
 * and not as an exception.
 */
namespace Tandor.Server.Tests;

/// <summary>Makes requests over real HTTP, with a session or without.</summary>
internal sealed class Visitor(TestServer server, string session = "")
{
    /// <summary>
    /// The client is shared by all visitors, so the session and the full address belong to each
    /// request and not to the client.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public string Session => session;

    public Task<Answer> Get(string path, params (string Name, string Value)[] headers) => Send("GET", path, null, headers);

    public Task<Answer> Put(string path, string body) => Send("PUT", path, new StringContent(body));

    public Task<Answer> UploadPicture(string name, byte[] bytes, bool admin = false) => Send(
        "POST",
        $"{Api}SaveLevelImage?imageName={Uri.EscapeDataString(name)}&admin={admin}",
        new MultipartFormDataContent { { new ByteArrayContent(bytes), "picture.jpg", "picture.jpg.dat" } });

    public async Task Publish(string id, string name = "Maze")
    {
        Assert.Equal("Success", (await UploadPicture(id + ".jpg", Jpeg())).Text);
        Assert.Equal("Success", (await Put(Api + "SaveUserLevel", LevelBody(id, name: name))).Text);
    }

    public async Task<JsonNode> Level(string id, int pack = 32) => (await Get($"{Api}GetLevel?levelId={id}&packId={pack}")).Json;

    public async Task<JsonNode> Data() => (await Get(UserData + "GetMyData")).Json;

    public async Task<Answer> Send(string method, string path, HttpContent? body, params (string Name, string Value)[] headers)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), server.Address + path) { Content = body };
        // Without this the shared client could keep a pooled connection to a server that a test
        // has since stopped or restarted.
        request.Headers.ConnectionClose = true;
        // An empty session is sent as an empty header, and malformed values pass unchecked to the
        // server.
        foreach (var (name, value) in headers.Append(("Kelvanor-X", session)))
            request.Headers.TryAddWithoutValidation(name, value);

        using var response = await Http.SendAsync(request);
        return new Answer((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }
}
