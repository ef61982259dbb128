/*
 * Builds the request bodies, pictures and signed tokens that the tests send, and reads back the
 * pictures, archives and JSON they receive. Bodies are raw text and not serialized objects, so a
 * test controls the exact form, including numbers in quotes; values go in unescaped and must
 * already suit the place where they stand. Jpeg and MarkOf are a pair: one hides a small number in
 * the red channel, the other recovers it.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using ICSharpCode.SharpZipLib.Zip;
using SkiaSharp;

namespace Tandor.Server.Tests;

/// <summary>Paths and bodies as the game writes them.</summary>
internal static class Wire
{
    public const string Auth = "/api/Auth/";
    public const string Api = "/api/TandorApi/";
    public const string UserData = "/api/TandorUserData/";

    /// <summary>A small picture whose colour carries the mark, which survives the server's encoding afresh.</summary>
    public static byte[] Jpeg(byte mark = 0, int width = 16, int height = 16)
    {
        using var bitmap = new SKBitmap(width, height);
        // Marks from 0 to 12 fit into a byte, 12 giving 240. Mark 13 would make 260, wrap to 4 and
        // read back as 0.
        bitmap.Erase(new SKColor((byte)(mark * 20), 100, 200));
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return encoded.ToArray();
    }

    /// <summary>The mark of a picture that <see cref="Jpeg"/> made; null for anything that is no JPEG.</summary>
    public static int? MarkOf(byte[] bytes)
    {
        using var codec = SKCodec.Create(SKData.CreateCopy(bytes));
        // The pattern also fails for a null codec, which is what unreadable bytes give.
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Jpeg })
            return null;

        using var bitmap = SKBitmap.Decode(codec);
        // Rounding absorbs what JPEG loses, as long as red moves by less than 10: 236 / 20 is
        // 11.8, which gives 12.
        return (int)Math.Round(bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Red / 20.0);
    }

    public static string Figure(int x = 1, int y = 2, string actions = "") =>
        $$"""{"GridX":"{{x}}","GridY":"{{y}}","Type":"25","FigureSpecialType":"","FigureActions":[{{actions}}],"LevelId":"x"}""";

    /// <summary>
    /// Pack 32 leaves IsPublished out, so the isPublished argument counts only for other packs. The
    /// dialogues stand in single quotes, so their JSON can keep its double quotes but must hold no
    /// unescaped single one.
    /// </summary>
    public static string LevelBody(
        string id, int pack = 32, string name = "Maze", string? figures = null,
        string dialogues = "", bool isPublished = true) => $$"""
        {"LevelId":"{{id}}","Name":"{{name}}","LevelGoals":1,"PlumoPackId":"{{pack}}","BestScore":"80","BestSteps":"3",
        "BestTime":"12.5","IsLevelHasStars":"False",{{(pack == 32 ? "" : $"\"IsPublished\":\"{isPublished}\",")}}
        "FiguresVersion":"1","LevelPassage":"1:2,5;","LevelPassageScores":"0:1,1;","LevelHints":"",
        "LevelDialogues":'{{dialogues}}',"Figures":[{{figures ?? Figure()}}]}
        """;

    /// <summary>
    /// The time is a string placed without quotes, so a test can write the number in any form.
    /// </summary>
    public static string ResultBody(string id, int score = 10, string time = "5.5", int steps = 4, int stars = 1) => $$"""
        {"Score":{{score}},"Time":{{time}},"Steps":{{steps}},"ScoreStars":{{stars}},"TimeStars":1,"StepsStars":1,
        "LevelId":"{{id}}"}
        """;

    public static string RegisterBody(string email, string password = TestServer.Password, string nick = "Nick") =>
        $$"""{"Email":"{{email}}","Password":"{{password}}","ConfirmPassword":"{{password}}","NickName":"{{nick}}"}""";

    public static string VoteBody(string id, int rating) => $$"""{"LevelId":"{{id}}","Rating":{{rating}},"Emoji":null}""";

    /// <param name="name">As it stands between the quotes of JSON.</param>
    public static string SocialToken(
        string id, string secret = TestServer.SocialSecret, string algorithm = "HS256", string name = "Quick One")
    {
        // The signature covers both encoded parts and the dot between them, so this text must be
        // exactly what the token begins with.
        string signed = Encode($$"""{"typ":"JWT","alg":"{{algorithm}}"}""") + "."
            + Encode($$"""{"ProviderUserId":"{{id}}","ProviderId":1,"UserName":"{{name}}"}""");
        byte[] key = Encoding.UTF8.GetBytes(secret), text = Encoding.UTF8.GetBytes(signed);
        // An algorithm other than these two still stands in the header but gets an empty
        // signature, and the token then ends in a dot.
        return signed + "." + Base64Url.EncodeToString(algorithm switch
        {
            "HS256" => HMACSHA256.HashData(key, text),
            "HS384" => HMACSHA384.HashData(key, text),
            _ => [],
        });

        static string Encode(string json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json));
    }

    public static Dictionary<string, byte[]> Unzip(byte[] archive, string password)
    {
        using var zip = new ZipFile(new MemoryStream(archive)) { Password = password };
        return zip.Cast<ZipEntry>().ToDictionary(entry => entry.Name, entry =>
        {
            // Reading would succeed for a plain entry too, so encryption is checked on its own.
            Assert.True(entry.IsCrypted);
            using var bytes = new MemoryStream();
            zip.GetInputStream(entry).CopyTo(bytes);
            return bytes.ToArray();
        });
    }

    /// <summary>One member of every object in an array, joined by commas.</summary>
    public static string Column(JsonNode? array, string member) =>
        string.Join(',', array!.AsArray().Select(item => item![member]));

    /// <summary>Several members of one object, joined by commas.</summary>
    public static string Row(JsonNode? item, params string[] members) =>
        string.Join(',', members.Select(member => item![member]));
}
