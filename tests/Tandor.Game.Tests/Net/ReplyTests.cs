/*
 * Gives the game's web methods made-up replies and checks both the outcome they report and what
 * they leave in the local database and the data folder. Answered sets one reply and runs one
 * method to its callback; Server.Answer followed by Game.Ask, Await or Complete serves replies
 * made of bytes or chosen by action. Zip and JpegSpellingError build the binary replies, and
 * Pictures lists the jpg files found afterwards, relative to the data folder.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using Microsoft.AspNetCore.Http;
using Tandor.Tools.Headless;
using static Tandor.Game.Net.EditorWebMethods;

namespace Tandor.Game.Tests.Net;

/// <summary>How replies are judged that our own server would never give.</summary>
public sealed class ReplyTests : StubbedGame
{
    /// <summary>
    /// A picture whose bytes also contain the word that marks a failed reply in text.
    /// </summary>
    private static readonly byte[] JpegSpellingError = [.. Hostile.OwnPicture, .. "error"u8];

    /// <summary>
    /// An empty reply counts as success. The word "error" fails the upload wherever it stands, a
    /// known code after it selects its own message, and a bad status fails even without that word.
    /// </summary>
    [Theory]
    [InlineData(200, "", "Ok")]
    [InlineData(200, "error levelExists", "Level with name \"x\" already exists!")]
    [InlineData(200, "an error", UploadError)]
    [InlineData(502, "Bad gateway", UploadError)]
    public void A_players_level_is_uploaded_unless_something_speaks_against_it(int status, string reply, string outcome) =>
        Assert.Equal(outcome, Answered<string>(reply, status, done => UploadLevelToServerUser(SwitchLevel(), "x", done)));

    /// <summary>
    /// The marker is what follows "Success_", without quotes or the space at the end; a reply with
    /// no underscore leaves the whole word. Case matters: "Error" does not stop an upload, "error"
    /// does.
    /// </summary>
    [Theory]
    [InlineData("\"Success_5501\" ", true, "5501")]
    [InlineData("Success", true, "Success")]
    [InlineData("Error Success_2", true, "2")]
    [InlineData("error Success_2", false, null)]
    public void An_accepted_upload_leaves_its_marker(string reply, bool isAccepted, string? marker)
    {
        LogIn();

        Assert.Equal(isAccepted, Answered<bool>(reply, 200, done => UserDataHttpServices.SaveMyLanguage(1, done)));
        // This upload succeeds with a marker of its own, yet the stored one must remain that of
        // the first call, or null if that was refused.
        Answered<bool>("Success_9", 200, done => UserDataHttpServices.SaveMyDataLevelStars("a", 1, 1, 1, done));
        Assert.Equal(marker, new UserDataService().GetTimeSpanLastSync());
    }

    [Fact]
    public void The_days_last_refused_pack_level_is_kept_in_a_file()
    {
        Answered<string>("no", 200, done => UploadToServerAdmin(SwitchLevel(), "x", "A", 12, false, done));
        string outcome = Answered<string>(
            "levelNotExists", 200, done => UploadToServerAdmin(SwitchLevel(), "x", "B", 12, true, done));

        Assert.Equal("Level with name \"x\" does not exists!", outcome);
        // The file holds two lines, the reply and the body of the refused request, both from the
        // second upload; the first refusal, "no", is not in it.
        Assert.Equal(
            ["levelNotExists", Server.Requests.Last().Body],
            File.ReadAllLines(Directory.GetFiles(Platform.DataFolder, "error*.txt").Max()!));
    }

    /// <summary>
    /// The last case is valid JSON outside, but the text in its FiguresJSON field is cut off and
    /// cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("<html>")]
    [InlineData("""{"LevelId":"x","FiguresJSON":"[{"}""")]
    public void A_reply_that_is_no_level_stores_nothing(string reply)
    {
        int stored = new DataService().GetLocalLevels().Count;

        Assert.False(Answered<bool>(reply, 200, done => GetLevelFromServer("x", 32, done)));
        Assert.Equal(stored, new DataService().GetLocalLevels().Count);
    }

    [Fact]
    public void The_servers_copy_is_read_leniently()
    {
        // Most values have the wrong type: "350" is still read as a number, "abc" becomes Unread,
        // "NULL" becomes null, "TRUE" becomes true and 55 becomes text. In LevelDatas the stray 7
        // is skipped, and a list given as text is read as empty.
        var copy = UserDataDTO.FromJson("""
            {"MyCoins":"350","MyCrystals":"abc","MyFigures":"NULL","UserReplaysEnabled":"TRUE","TimeSpanLastSync":55,
             "LevelDatas":[{"LevelId":"a","Time":12.5},7],"Tips":"none"}
            """)!;

        Assert.Equal(
            (350, UserDataDTO.Unread, null, true, "55"),
            (copy.MyCoins, copy.MyCrystals, copy.MyFigures, copy.UserReplaysEnabled, copy.TimeSpanLastSync));
        Assert.Equal(12.5f, Assert.Single(copy.LevelDatas).Time);
        Assert.Empty(copy.Tips);
        Assert.Null(UserDataDTO.FromJson("null"));
    }

    [Fact]
    public void A_picture_may_spell_error_but_a_page_may_not()
    {
        Assert.Null(Answered<byte[]?>("<p>error</p>", 200, done => GetImageFromServer("a.jpg", false, done)));

        // The same word and the same call as above, but these bytes are a picture and must come
        // back unchanged.
        Server.Answer(JpegSpellingError);
        Assert.Equal(JpegSpellingError, Game.Ask<byte[]?>(done => GetImageFromServer("a.jpg", false, done)));
    }

    [Fact]
    public void A_listed_level_whose_id_is_a_path_gets_no_picture()
    {
        Server.Answer(new Dictionary<string, RequestDelegate>
        {
            ["GetUsersLevels"] = Hostile.Text("""[{"LevelId":"../out","PlumoPackId":5},{"LevelId":"in"}]"""),
            ["GetLevelImage"] = context => context.Response.Body.WriteAsync(Hostile.OwnPicture).AsTask(),
        });

        var levels = Game.Await<List<PlumoLevel>?>(
            done => LevelsManager.instance.GetUserLevelsFromServer(UserLevelsType.Newest, 0, 11, done));

        // Both levels stay in the list, and both get pack 32: the 5 that was sent is replaced and
        // the missing number filled in.
        Assert.Equal([32, 32], levels!.Select(level => level.PlumoPackId));
        Assert.Equal([Path.Combine("UserLevels", "in.jpg")], Pictures());
    }

    [Theory]
    [InlineData("""[{"LevelId":"error"}]""", true, "ok", 1, 1)]
    [InlineData("""[{"LevelId":"error"}]""", false, "error", 0, 0)]
    [InlineData("null", true, "error", 0, 0)]
    [InlineData("{", true, "error", 0, 0)]
    public void The_own_levels_archive_is_unpacked_into_its_folder_only(
        string list, bool hasRightPassword, string outcome, int levels, int pictures)
    {
        string password = hasRightPassword ? Platform.Settings["MyLevelsPassword"] : "wrong";
        Server.Answer(Zip(password, list, "error.jpg", "../out.jpg", "capital.JPG"));
        var texts = new List<string>();

        Game.Complete(GetMyLevels(texts.Add));

        // Only the last three texts are compared, since progress may be reported more often before
        // them. A bad archive passes the same steps and differs in the last text.
        Assert.Equal(["DOWNLOADING 100%", "UPDATING LOCAL RESOURCES", outcome], texts[^3..]);
        Assert.Equal(levels, UserDataManager.GetMyLevels().Count);
        // With a count of 0, Repeat gives an empty sequence, so this also checks that a failed
        // archive leaves no picture.
        Assert.Equal(Enumerable.Repeat(Path.Combine("LevelImages", "error.jpg"), pictures), Pictures());
    }

    private static IEnumerable<string> Pictures() =>
        Directory.GetFiles(Platform.DataFolder, "*.jpg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Platform.DataFolder, path));

    private static byte[] Zip(string password, string list, params string[] pictures)
    {
        var bytes = new MemoryStream();
        // Without a name transform the stream keeps "../out.jpg" as it is given, which the test
        // depends on.
        using (var zip = new ZipOutputStream(bytes) { Password = password, NameTransform = null })
        {
            foreach (string name in pictures.Prepend("packs.json"))
            {
                zip.PutNextEntry(new ZipEntry(name) { AESKeySize = 256 });
                zip.Write(name == "packs.json" ? Encoding.UTF8.GetBytes(list) : JpegSpellingError);
            }
        }

        // Taken after the using block, because the archive is complete only once the zip stream is
        // disposed; ToArray still works on the closed MemoryStream.
        return bytes.ToArray();
    }
}
