/*
 * Pins down the exact requests that the game writes: method, address, header names and body. A
 * test hands an operation to AssertSends, which runs it against the stub and compares the last
 * request recorded with the expected text. Since bodies are compared as strings, the order of
 * fields, the quotes around numbers and the spelling of True and False all count. LogIn comes
 * first where an operation sends nothing without a token. Two further tests check the credentials
 * and the signed token without any request.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Text;
using Tandor.Tools.Headless;
using static Tandor.Game.Net.EditorWebMethods;
using static Tandor.Game.Net.UserDataHttpServices;

namespace Tandor.Game.Tests.Net;

/// <summary>What goes over the wire, byte for byte: the server reads more forms than the game may write.</summary>
public sealed class WireFormTests : StubbedGame
{
    /// <summary>
    /// Names in ordinal order with one blank between, as AssertSends joins them; Host and
    /// Content-Length are missing because the stub does not record them.
    /// </summary>
    private const string All = "Accept Content-Type Kelvanor-X";

    [Fact]
    public void The_players_data_go_up_in_their_fixed_forms_in_any_locale()
    {
        LogIn();
        var culture = CultureInfo.CurrentCulture;
        // With a decimal comma, a time written in the current culture would come out as 12,5 and
        // break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            AssertSends(SaveLevelMyData("a", 80, 12.5f, 3, 1, 2, 3, "p", Ignore), "PUT /api/TandorUserData/SaveMyData", All,
                """{"Score":80,"Time":12.5,"Steps":3,"ScoreStars":1,"TimeStars":2,"StepsStars":3,"Passage":"p","LevelId":"a"}""");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        AssertSends(SaveMyPurseData(5, null, null, "", null, Ignore), "PUT /api/TandorUserData/SaveMyPurseData", All,
            """{"MyCoins":"5"}""");
        // Zero is a value and is sent, while a null argument leaves its field out, as the call
        // above shows for the crystals. A given field size also brings FieldCounted with it.
        AssertSends(SaveMyPurseData(5, 0, 10, "f", false, Ignore), "PUT /api/TandorUserData/SaveMyPurseData", All,
            """
            {"MyCoins":"5","MyCrystals":"0","MyFigures":"f","MyEditorSize":"10","FieldCounted":"True","UserReplays":"False"}
            """);
        // The changes travel in the same request as the result that caused them, and keep their
        // sign: -5 is five coins spent.
        var changes = new PurseChangesDTO("d", 2, -5, 1, 3);
        AssertSends(
            SaveLevelMyData("a", 8, 2, 1, 3, 3, 3, null, Ignore, paysStars: true, changes),
            "PUT /api/TandorUserData/SaveMyData",
            All,
            """
            {"Score":8,"Time":2,"Steps":1,"ScoreStars":3,"TimeStars":3,"StepsStars":3,"PaysStars":"True","LevelId":"a",
            "PurseDevice":"d","PurseStep":"2","CoinsChange":"-5","CrystalsChange":"1","FieldChange":"3"}
            """.ReplaceLineEndings(""));
        AssertSends(SetPackPassed("p", true, Ignore, reward: (60, 1)), "PUT /api/TandorUserData/SaveMyPackData", All,
            """{"PackId":"p","RewardPaid":"True","RewardCoins":"60","RewardCells":"1"}""");
        var tips = new UserTips { LevelId = "a", LevelHints = true };
        AssertSends(SetUserTips(tips, Ignore), "PUT /api/TandorUserData/SaveMyTipsData", All,
            """{"LevelHints":"True","LevelPassage":"False","LevelPassageScores":"False","LevelId":"a"}""");
        // A missing emoji is written as null here, whereas the purse leaves out what is null.
        AssertSends(RateLevel("a", false, null, Ignore), "PUT /api/TandorUserData/RateLevel", All,
            """{"LevelId":"a","Rating":0,"Emoji":null}""");
        // The marker is escaped: a bare & would end the parameter, so "a&b c" has to go as
        // a%26b%20c.
        AssertSends(CheckServerMarker("a&b c", Ignore), "GET /api/TandorUserData/CheckMarker?marker=a%26b%20c", All);
        Assert.Equal("T", Server.Requests.Last().Headers["Kelvanor-X"]);
    }

    [Fact]
    public void A_level_goes_up_in_a_players_or_an_administrators_form()
    {
        // The blanks inside the quotes are there because a raw string on one line cannot begin or
        // end with a quote; Joined trims them off.
        const string Bests = """ "BestScore":null,"BestSteps":"12","BestTime":"12.5","IsLevelHasStars":"False", """;
        const string Paths = """ "LevelPassage":"","LevelPassageScores":"","LevelHints":"1,1,2,0;", """;
        const string Figure = """ "LevelDialogues":'',"Figures":[{"GridX":"1","GridY":"2","Type":"7","FigureSpecialType":"", """;

        AssertSends(UploadLevelToServerUser(SwitchLevel(), "x", Ignore), "PUT /api/TandorApi/SaveUserLevel", All, Joined($$"""
            {"LevelId":"x","Name":"The \"switch\"","LevelGoals":1,"PlumoPackId":"32",
            {{Bests}}
            "FiguresVersion":"1",
            {{Paths}}
            {{Figure}}
            "FigureActions":[{"GridX":"3","GridY":"4","Position":"","Action":"1"}],"LevelId":"x"}]}
            """));
        // The same level in the administrator's form: the action goes by its name, MoveUp, where
        // the player's form sends the number 1, and the fields of an action stand in another
        // order.
        var edit = UploadToServerAdmin(SwitchLevel(), "x", "New", 12, true, Ignore);
        AssertSends(edit, "PUT /api/TandorApi/UpdateLevel", All, Joined($$"""
            {"LevelId":"x","Name":"New","LevelGoals":1,"PlumoPackId":"12",
            {{Bests}}
            "IsPublished":"False",
            {{Paths}}
            "FiguresVersion":"1",
            {{Figure}}
            "FigureActions":[{"Action":"MoveUp","Position":"","GridX":"3","GridY":"4"}],"LevelId":"x"}]}
            """));
        AssertSends(UpdateDialoguesToServer("x", "", Ignore), "PUT /api/TandorApi/UpdateLevelDialogues", All,
            """{"LevelId":"x","Dialogues":null}""");

        // Breaks and indents only make the expected text readable. Blanks inside a line stay, so
        // they still have to match.
        static string Joined(string lines) => string.Concat(lines.Split('\n').Select(line => line.Trim()));
    }

    [Fact]
    public void A_request_carries_only_its_own_headers()
    {
        AssertSends(GetImageFromServer("a.jpg", false, Ignore), "GET /api/TandorApi/GetLevelImage?name=a.jpg&admin=False",
            "Kelvanor-X");
        AssertSends(GetLevelsFromServer(3, 10, 11, Ignore), "GET /api/TandorApi/GetUsersLevels?type=3&from=10&count=11&ver=1",
            "Accept Content-Type");
        AssertSends(GetMyLevels(Ignore), "GET /api/TandorApi/GetMyLevels", "Accept-Charset Content-Type Kelvanor-X");
        // Viewing a level is the request here that also names the device, in Kelvanor-SN.
        AssertSends(ViewLevel("a"), "GET /api/TandorUserData/ViewLevel?id=a", "Accept Content-Type Kelvanor-SN Kelvanor-X");

        var headers = Server.Requests.Last().Headers;
        Assert.Equal(("", Platform.Device.Id), (headers["Kelvanor-X"], headers["Kelvanor-SN"]));
    }

    /// <summary>
    /// LogIn is not called. Saving reports success without a request, so callers carry on, while
    /// the marker check reports false.
    /// </summary>
    [Fact]
    public void Nothing_of_a_player_who_is_logged_out_is_sent()
    {
        Assert.True(Game.Ask<bool>(done => SaveMyPurseData(5, null, null, null, null, done)));
        Assert.False(Game.Ask<bool>(done => CheckServerMarker("7", done)));
        Assert.Empty(Server.Requests);
    }

    /// <summary>
    /// The é fits Latin-1 and goes as the single byte E9, so "a:é" is three bytes and four
    /// characters. The я does not fit and goes as the UTF-8 bytes D1 8F, which makes four bytes and
    /// needs padding. A colon in the password is left as it is.
    /// </summary>
    [Theory]
    [InlineData("p:ss", "YTpwOnNz")]
    [InlineData("é", "YTrp")]
    [InlineData("я", "YTrRjw==")]
    public void Credentials_are_latin_where_they_fit(string password, string encoded) =>
        Assert.Equal("Basic " + encoded, UserLoginManager.authenticate("a", password));

    [Fact]
    public void The_signed_token_holds_three_claims()
    {
        var parts = JwtSecurity.GetToken("secret", "123", 1, "A B").Split('.');

        // Only the header and the claims are compared; the third part is the signature. The id is
        // text and the provider a number, which the quotes show.
        Assert.Equal(
            ["""{"typ":"JWT","alg":"HS256"}""", """{"ProviderUserId":"123","ProviderId":1,"UserName":"A B"}"""],
            parts[..2].Select(part => Encoding.UTF8.GetString(Base64Url.DecodeFromChars(part))));
    }

    /// <summary>
    /// Takes an answer of any type, as these tests look at what was sent and not at what the game
    /// makes of the reply.
    /// </summary>
    private static void Ignore<T>(T answer)
    {
    }

    private void AssertSends(IEnumerator<Wait> operation, string line, string headers, string body = "")
    {
        // Drops the reply left by LogIn, so the operation gets an empty 200 instead of a login.
        Server.Mend();
        Game.Complete(operation);

        var sent = Server.Requests.Last();
        Assert.Equal(line, $"{sent.Method} {sent.Url}");
        // Sorted, because the order of headers is not part of the form; a header too many or too
        // few still fails.
        Assert.Equal(headers, string.Join(' ', sent.Headers.Keys.Order(StringComparer.Ordinal)));
        Assert.Equal(body, sent.Body);
    }
}
