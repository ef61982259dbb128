/*
 * Checks that unpublished levels and their pictures reach only those entitled to them. Each test
 * sets up published, withdrawn and draft levels through an administrator and the author ann, then
 * asks for them as a stranger, as the uninvolved player bob, as ann and as the administrator.
 * xUnit creates the class anew for each test, so each starts with a fresh server.
 */
namespace Tandor.Server.Tests;

public sealed class PrivacyTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task An_unpublished_level_goes_only_to_an_administrator_or_its_author_and_to_others_does_not_exist()
    {
        var admin = await server.RegisterAdmin();
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        await admin.Put(Api + "SaveLevel", LevelBody("rough", pack: 12, isPublished: false));
        await ann.Publish("withdrawn");
        await admin.Put(Api + "SetLevelPublished?levelId=withdrawn",
            """{"LevelId":"withdrawn","PackId":"32","IsPublished":"False"}""");
        // The reply for a level that does not exist is the yardstick: others must get the same
        // status and text for a hidden level, or the difference would reveal that it exists.
        var nowhere = await server.Stranger.Get($"{Api}GetLevel?levelId=nowhere&packId=12");

        foreach (var (id, pack) in new[] { ("rough", 12), ("withdrawn", 32) })
        {
            string path = $"{Api}GetLevel?levelId={id}&packId={pack}";
            foreach (var stranger in new[] { server.Stranger, bob })
            {
                var answer = await stranger.Get(path);
                // The id is on both sides only so that a failure names the level.
                Assert.Equal((id, nowhere.Status, nowhere.Text), (id, answer.Status, answer.Text));
            }

            Assert.Equal("False", Row((await admin.Get(path)).Json, "IsPublished"), ignoreCase: true);
        }

        Assert.Equal("1:2,5;", Row(await ann.Level("withdrawn"), "LevelPassage"));
        // The draft is the administrator's, so being the author of another level gives ann no
        // access to it.
        Assert.Equal(404, (await ann.Get($"{Api}GetLevel?levelId=rough&packId=12")).Status);
    }

    [Fact]
    public async Task A_picture_goes_only_where_its_level_goes()
    {
        var admin = await server.RegisterAdmin();
        var ann = await server.Register();
        var bob = await server.Register("bob@example.com");
        await ann.Publish("shared");
        await ann.Publish("withdrawn");
        await admin.Put(Api + "SetLevelPublished?levelId=withdrawn",
            """{"LevelId":"withdrawn","PackId":"32","IsPublished":"False"}""");
        // No level called waiting exists yet, so its picture is for the uploader and the
        // administrator until one does.
        Assert.Equal("Success", (await ann.UploadPicture("waiting.jpg", Jpeg(4))).Text);
        Assert.Equal("Success", (await admin.UploadPicture("rough.jpg", Jpeg(5), admin: true)).Text);
        await admin.Put(Api + "SaveLevel", LevelBody("rough", pack: 12, isPublished: false));
        Assert.Equal("Success", (await admin.UploadPicture("pack_12_Easy start 1.jpg", Jpeg(6), admin: true)).Text);

        (string Picture, int? ForAnyone, int? ForAuthor)[] pictures =
        [
            ("shared", 0, 0),
            ("withdrawn", null, 0),
            ("waiting", null, 4),
            ("rough", null, null),
            ("pack_12_Easy start 1", null, null), // the draft's new picture of a published level
        ];
        // The number is the mark expected in the picture, and null means that the reply holds
        // none. For withdrawn, bob gets null while ann, its author, gets 0.
        foreach (var (picture, forAnyone, forAuthor) in pictures)
        {
            // The administrator sends admin=False as well and must still get every picture, so
            // access follows the login and not this parameter.
            string path = $"{Api}GetLevelImage?name={picture}.jpg&admin=False";
            Assert.Equal((picture, forAnyone), (picture, MarkOf((await server.Stranger.Get(path)).Bytes)));
            Assert.Equal((picture, forAnyone), (picture, MarkOf((await bob.Get(path)).Bytes)));
            Assert.Equal((picture, forAuthor), (picture, MarkOf((await ann.Get(path)).Bytes)));
            Assert.NotNull(MarkOf((await admin.Get(path)).Bytes));
        }

        // The loop shows only that bob gets no picture; this pins the status of such a refusal.
        Assert.Equal(404, (await bob.Get(Api + "GetLevelImage?name=rough.jpg")).Status);
    }

    [Fact]
    public async Task A_published_level_goes_to_anyone_as_before()
    {
        var admin = await server.RegisterAdmin();
        // Saved as published, unlike the drafts above, so a caller without a login must receive
        // it.
        await admin.Put(Api + "SaveLevel", LevelBody("done", pack: 12));

        Assert.Equal("done,12", Row(await server.Stranger.Level("done", pack: 12), "LevelId", "PlumoPackId"));
        Assert.Equal("first", Row(await server.Stranger.Level("first"), "LevelId"));
    }
}
