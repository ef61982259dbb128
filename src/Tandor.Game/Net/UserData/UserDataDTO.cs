using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>The server's copy of the player's data.</summary>
public sealed class UserDataDTO
{
    /// <summary>
    /// Stands for a number that the reply does not hold readably (absent, null, 1e30, "lots"). It lies outside every range
    /// that the copy is checked against, so the local value stays, as it does for one out of range.
    /// </summary>
    public const int Unread = -1;

    public int MyCrystals { get; set; }

    public int MyCoins { get; set; }

    /// <summary>
    /// The sum of the account's changes, which is below nothing while <see cref="MyCrystals"/> shows nothing; null from a
    /// server that sends only what is shown.
    /// </summary>
    public int? MyCrystalsSum { get; set; }

    /// <summary>As <see cref="MyCrystalsSum"/>.</summary>
    public int? MyCoinsSum { get; set; }

    /// <summary>The editor's field as the account shows it, the larger of the two below.</summary>
    public int MyEditorField { get; set; }

    /// <summary>
    /// The start field with every device's cells, and the bought field; null from a server that sends only the larger of them.
    /// </summary>
    public int? MyEditorFieldEarned { get; set; }

    /// <inheritdoc cref="MyEditorFieldEarned"/>
    public int? MyEditorFieldBought { get; set; }

    public string? MyFigures { get; set; }

    public bool UserReplaysEnabled { get; set; }

    public int LanguageId { get; set; }

    public List<UserLevelDataDTO> LevelDatas { get; set; } = [];

    public List<UserTipsDTO> Tips { get; set; } = [];

    public List<UserPackDataDTO> PackData { get; set; } = [];

    public string? TimeSpanLastSync { get; set; }

    /// <summary>Null when the text is not a JSON object.</summary>
    public static UserDataDTO? FromJson(string text) => ReplyJson.ToObject(text) is not { } json ? null : new()
    {
        MyCrystals = json.WholeOrNull("MyCrystals") ?? Unread,
        MyCoins = json.WholeOrNull("MyCoins") ?? Unread,
        MyCrystalsSum = json.WholeOrNull(nameof(MyCrystalsSum)),
        MyCoinsSum = json.WholeOrNull(nameof(MyCoinsSum)),
        MyEditorField = json.WholeOrNull("MyEditorField") ?? Unread,
        MyEditorFieldEarned = json.WholeOrNull(nameof(MyEditorFieldEarned)),
        MyEditorFieldBought = json.WholeOrNull(nameof(MyEditorFieldBought)),
        MyFigures = ReadFigures(json),
        UserReplaysEnabled = json.Flag("UserReplaysEnabled"),
        LanguageId = json.WholeOrNull("LanguageId") ?? Unread,
        LevelDatas = [.. json.Items("LevelDatas").Select(UserLevelDataDTO.Read)],
        Tips = [.. json.Items("Tips").Select(UserTipsDTO.Read)],
        PackData = [.. json.Items("PackData").Select(UserPackDataDTO.Read)],
        TimeSpanLastSync = json.Text("TimeSpanLastSync"),
    };

    private static string? ReadFigures(JObject json)
    {
        string text = json.Text(nameof(MyFigures));
        bool isNull = json[nameof(MyFigures)]?.Type == JTokenType.Null || text.Equals("null", StringComparison.OrdinalIgnoreCase);
        return isNull ? null : text;
    }
}
