/*
 * Sends broken requests to a running server and checks that they are refused as the sender's error
 * and not met with a server failure. Two tests take the known good requests from Requests.All and
 * spoil them, one value at a time or the body as a whole; the others use fixed paths, an oversized
 * body and a hand-written chunked request. A test case starts its own TestServer, so nothing that
 * a spoilt request stores or uses up reaches the next case.
 */
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;

namespace Tandor.Server.Tests;

public sealed class MalformedRequestTests
{
    /// <summary>
    /// These go into a body as raw text, not as quoted strings, so some break the JSON itself (an
    /// empty value, a lone quote) while others keep it valid with a wrong type or range: 1e999 is
    /// too large for a double and 99999999999 for a 32-bit integer.
    /// </summary>
    private static readonly string[] Rubbish =
        ["", "null", "[]", "{}", "-1", "1e999", "99999999999", "\"NaN\"", "\"\\ud800\"", "\"\\u0000\"", "'", "\"' OR 1=1 --\""];

    [Fact]
    public async Task No_value_in_any_request_makes_the_server_fail()
    {
        using var server = new TestServer();
        var admin = await server.RegisterAdmin();

        foreach (var (_, path, body) in Requests.All("new"))
        {
            // The name of a member, the value of a member, or the value of a query parameter.
            string whole = body ?? path;
            // In a path this matches what follows each equals sign up to the next ampersand, even
            // if that is empty. In a body it matches a quoted or bare value after a colon, or a
            // member name straight after an opening brace: {"PackId":"32"} yields "32" and
            // "PackId", both with their quotes.
            string spots = body == null ? "(?<==)[^&]*" : """(?<=":)("[^"]*"|[\w.]+)|(?<=\{)"\w+"(?=:)""";
            foreach (Match value in Regex.Matches(whole, spots))
            {
                foreach (string rubbish in Rubbish)
                {
                    // The matches hold positions in the unspoilt text, so each variant is cut from
                    // that text anew and has one spoilt spot. Escaping keeps a query value from
                    // adding parameters of its own.
                    string spoilt = whole.Remove(value.Index, value.Length)
                        .Insert(value.Index, body == null ? Uri.EscapeDataString(rubbish) : rubbish);
                    var answer = body == null ? await admin.Make(spoilt, null) : await admin.Make(path, spoilt);
                    // Only a server failure counts, because some replacements leave a request that
                    // may rightly be accepted.
                    Assert.True(answer.Status < 500, $"{path} failed on {spoilt}");
                }
            }
        }
    }

    [Fact]
    public async Task A_body_that_is_no_whole_object_is_refused()
    {
        using var server = new TestServer();
        var admin = await server.RegisterAdmin();
        var puts = Requests.All("new").Where(request => request.Body != null && request.Path != Api + "AddUserPack");

        // The registration body is added by hand, with a default first element because the loop
        // ignores it.
        foreach (var (_, path, body) in puts.Append((default, Auth + "Register", RegisterBody("a@b"))))
        {
            // In turn: nothing, an array, a bare word, an object without its closing brace, two
            // objects in a row, and nesting 5000 deep that never closes. The path stands on both
            // sides of the comparison so that a failure names it.
            foreach (string spoilt in new[] { "", "[]", "Success", body![..^1], body + body, new string('[', 5000) })
                Assert.Equal((path, 400), (path, (await admin.Put(path, spoilt)).Status));

            // The byte 0xFF occurs in no valid UTF-8, so this body has to be sent as bytes; a
            // string could not carry it.
            Assert.Equal(400, (await admin.Send("PUT", path, new ByteArrayContent([(byte)'"', 0xFF, (byte)'"']))).Status);
        }
    }

    [Theory]
    [InlineData(404, "/api/TandorApi/Nothing")]
    [InlineData(405, Api + "SaveUserLevel")]
    [InlineData(400, Api + "GetUsersLevels?type=4&from=0&count=11")]
    [InlineData(400, Api + "GetUsersLevels?type=1&from=-1&count=11")]
    [InlineData(400, Api + "GetUsersLevels?type=1&from=0&count=100000")]
    [InlineData(400, Api + "GetLevel?levelId=first")]
    [InlineData(404, Api + "GetLevel?levelId=Success&packId=32")]
    [InlineData(400, Api + "GetLevelImage?name=..%2Fserver.db.jpg")]
    [InlineData(404, Api + "GetLevelImage?name=second.jpg")]
    [InlineData(404, Api + "GetGameLevels?version=7")]
    [InlineData(400, UserData + "ViewLevel?id=first")]
    public async Task A_refusal_reads_as_a_failure_by_every_rule_of_the_game(int status, string path)
    {
        using var server = new TestServer();

        var answer = await server.Stranger.Get(path);

        Assert.Equal(status, answer.Status);
        Assert.StartsWith("error", answer.Text);
        // The row that asks for the level id Success would fail here if the refusal repeated the
        // id.
        Assert.DoesNotContain("Success", answer.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_large_body_is_refused_whether_or_not_it_announces_its_size(bool isChunked)
    {
        using var server = new TestServer();
        var ann = await server.Register();
        // The body is a valid JSON object of 70,002 bytes, so its size is what gets it refused and
        // not its syntax.
        var body = new StringContent("{" + new string(' ', 70_000) + "}");

        // A chunked body carries no length in its headers, so the server can find out only while
        // reading that it is too large.
        var answer = await ann.Send(
            "PUT", UserData + "SaveMyPurseData", body, isChunked ? [("Transfer-Encoding", "chunked")] : []);

        Assert.Equal(413, answer.Status);
    }

    /// <summary>Sizes of a chunked body that are no number, or one too large for any body, from a sender without a login.</summary>
    [Theory]
    [InlineData("fffffffffffffffff")]
    [InlineData("ffffffffffffffff")]
    [InlineData("7fffffffffffffff")]
    [InlineData("zz")]
    public async Task A_malformed_chunk_is_refused_as_the_senders_error_and_logged_at_most_as_a_debug_line(string size)
    {
        var log = new KeptLog();
        using var server = new TestServer(options => options with { Log = log });
        var port = new Uri(server.Address).Port;

        // An HTTP client writes correct chunk sizes by itself, so the request is written to a bare
        // socket.
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, port);
        // The size stands where the hexadecimal chunk length belongs. Seventeen f digits overflow
        // 64 bits, sixteen fill them, 7fffffffffffffff is the largest signed 64-bit number, and zz
        // is not hexadecimal.
        await socket.SendAsync(Encoding.ASCII.GetBytes(
            $"PUT {Auth}Register HTTP/1.1\r\nHost: tandor\r\nTransfer-Encoding: chunked\r\n\r\n{size}\r\nabc\r\n0\r\n\r\n"));
        var reply = new byte[4096];
        int count = await socket.ReceiveAsync(reply);

        Assert.StartsWith("HTTP/1.1 400 ", Encoding.ASCII.GetString(reply, 0, count));
        Assert.DoesNotContain(log.Entries, entry => entry.Level > LogLevel.Debug);
    }
}
