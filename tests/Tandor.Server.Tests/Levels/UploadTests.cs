/*
 * Sends levels and pictures through the upload requests and checks what is stored, what is refused
 * and who may replace what. Each test gets a server of its own from the field, so ids such as
 * "done" can be reused between tests. Pictures carry a number given to Jpeg and read back by
 * MarkOf, which tells whose upload is being served. Some refusals come as a status and others as a
 * text in a 200 answer, so the tests check whichever applies.
 */
namespace Tandor.Server.Tests;

public sealed class UploadTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("2")]
    [InlineData("MoveRight")]
    public async Task A_level_comes_back_as_the_game_stores_it(string action)
    {
        // The text holds a raw line break and a backslash that escapes its closing quote, so it
        // does not parse as strict JSON. It must come back character for character, which parsing
        // and writing it anew would prevent.
        const string Dialogues = "[{\"Items\": [{\"TextRus\":\"Привет\n🙂\",\"Text\":\"It~s `so`\\n\\\"}]}]";
        var ann = await server.Register();
        // The row of -500 is the last one allowed, as -501 is refused in the next test. The action
        // is sent by number or by name, and both must be stored as "2".
        string figure = Figure(3, -500, $$"""{"GridX":"4","GridY":"5","Position":"","Action":"{{action}}"}""");

        await ann.Put(Api + "SaveUserLevel",
            LevelBody("Ab1-x", name: """Ann's \"maze\\""", figures: figure, dialogues: Dialogues));

        var level = await server.Stranger.Level("Ab1-x");
        Assert.Equal(
            """[{"GridX":"3", "GridY":"-500", "Type":"25", "FigureSpecialType":"", "FigureActions":["""
            + """{"GridX":"4", "GridY":"5", "Position":"", "Action":"2"}]}]""",
            Row(level, "FiguresJSON"));
        Assert.Equal(Dialogues, Row(level, "LevelDialogues"));
        Assert.Equal(
            "Ann's \"maze\\,Ann,32,80,3,12.5", Row(level, "Name", "Author", "PlumoPackId", "BestScore", "BestSteps", "BestTime"));
    }

    [Fact]
    public async Task A_level_that_the_game_would_refuse_is_refused()
    {
        var ann = await server.Register();
        // Each entry breaks one rule: a column or row just past 500, one figure too many, a figure
        // that is no object, a type that is no number, an unknown action, and an action's target
        // far off the field.
        string[] bad =
        [
            Figure(x: 501), Figure(y: -501), Bricks(10_001), "7", Figure().Replace("25", "brick"),
            Figure(actions: """{"GridX":"4","GridY":"5","Position":"","Action":"Explode"}"""),
            Figure(actions: """{"GridX":"4000","GridY":"5","Position":"","Action":"1"}"""),
        ];

        foreach (string figures in bad)
            Assert.Equal(400, (await ann.Put(Api + "SaveUserLevel", LevelBody("mine", figures: figures))).Status);

        // Exactly 10,000 figures pass where 10,001 failed, which pins the limit from both sides.
        Assert.Equal("Success", (await ann.Put(Api + "SaveUserLevel", LevelBody("mine", figures: Bricks(10_000)))).Text);

        static string Bricks(int count) => string.Join(',', Enumerable.Repeat(Figure(), count));
    }

    [Fact]
    public async Task Names_must_be_plain_and_pictures_small_JPEGs()
    {
        var admin = await server.RegisterAdmin();

        // An administrator sends these, so the rank gives no way around the rule. The name stands
        // in both tuples so that a failed assertion says which one got through.
        foreach (string name in new[] { "../up.jpg", "a/b.jpg", @"a\b.jpg", "c:x.jpg", ".jpg", "a\n.jpg", "a.exe" })
            Assert.Equal((name, 400), (name, (await admin.UploadPicture(name, Jpeg(), admin: true)).Status));

        foreach (string id in new[] { "../up", "editor_test_level" })
            Assert.Equal(400, (await admin.Put(Api + "SaveUserLevel", LevelBody(id))).Status);

        Assert.Equal(400, (await admin.UploadPicture("a.jpg", "<html>"u8.ToArray())).Status);
        // The bytes begin as a valid JPEG, so the size is what gets this one refused, with 413
        // instead of 400.
        Assert.Equal(413, (await admin.UploadPicture("a.jpg", [.. Jpeg(), .. new byte[600_000]])).Status);
        // The three types fail at different points: no form at all, a form without a boundary, and
        // a boundary that matches the body's first line but is followed by no proper part.
        foreach (string type in new[] { "text/plain", "multipart/form-data", "multipart/form-data; boundary=x" })
        {
            var body = new StringContent("--x\r\nrubbish");
            body.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(type);
            Assert.Equal(400, (await admin.Send("POST", Api + "SaveLevelImage?imageName=a.jpg&admin=False", body)).Status);
        }
    }

    [Fact]
    public async Task Nobody_takes_over_anothers_level_or_picture()
    {
        var ann = await server.Register();
        // Bob is an administrator, so the refusals below hold for the highest rank too.
        var bob = await server.RegisterAdmin();
        await ann.Publish("done", "Mine");
        await ann.UploadPicture("begun.jpg", Jpeg());

        // The ids cover three kinds of owner: a level with its picture, a picture whose level has
        // not come yet, and a level the server started with.
        foreach (string id in new[] { "done", "begun", "second" })
        {
            var answer = await bob.UploadPicture(id + ".jpg", Jpeg(9));
            // The refusal is told by the text alone, spelled as it stands here, while the status
            // remains 200.
            Assert.Equal((200, "Dublicate"), (answer.Status, answer.Text));
            Assert.Equal("Dublicate", (await bob.UploadPicture(id + ".jpg", Jpeg(9), admin: true)).Text);
            Assert.Equal("levelExists", (await bob.Put(Api + "SaveUserLevel", LevelBody(id))).Text);
        }

        Assert.Equal(404, (await bob.Put(Api + "UpdateLevel", LevelBody("done"))).Status);
        Assert.Equal("Mine", Row(await bob.Level("done"), "Name"));
        // Mark 0 is the picture that Publish sent; a 9 would mean that one of Bob's uploads had
        // replaced it.
        Assert.Equal(0, MarkOf((await bob.Get(Api + "GetLevelImage?name=done.jpg&admin=False")).Bytes));
    }

    [Fact]
    public async Task Pictures_that_never_got_a_level_do_not_pile_up()
    {
        var ann = await server.Register();
        await ann.Publish("done");

        for (int i = 0; i < 11; i++)
            await ann.UploadPicture($"try{i}.jpg", Jpeg());

        // With eleven pictures waiting, the oldest, try0, has been dropped and try1 is still
        // there, so ten are kept. The picture of "done" is older than all of them but has a level,
        // and so it stays.
        foreach (var (id, status) in new[] { ("done", 200), ("try0", 404), ("try1", 200) })
            Assert.Equal(status, (await ann.Get($"{Api}GetLevelImage?name={id}.jpg")).Status);
    }

    [Fact]
    public async Task A_player_gets_their_own_levels_back_in_an_archive()
    {
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        await ann.Publish("one");
        await bob.Publish("other");
        await ann.Publish("two");

        var files = Unzip((await ann.Get(Api + "GetMyLevels")).Bytes, TestServer.MyLevelsPassword);

        // The list comes first and the pictures follow in the order of publishing; Bob's level,
        // published between the two, must not appear.
        Assert.Equal(["packs.json", "one.jpg", "two.jpg"], files.Keys);
        Assert.Equal("one,two", Column(JsonNode.Parse(files["packs.json"]), "LevelId"));
        Assert.Contains("GridX", Column(JsonNode.Parse(files["packs.json"]), "FiguresJSON"));
        Assert.Equal(0, MarkOf(files["two.jpg"]));
        Assert.Equal("2", (await ann.Get(UserData + "GetMyLevelsCount")).Text);
    }
}
