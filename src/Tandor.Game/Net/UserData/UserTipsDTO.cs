using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>The tips bought for one level, as the server keeps them.</summary>
public sealed class UserTipsDTO
{
    public bool LevelHints { get; set; }

    public bool LevelPassage { get; set; }

    public bool LevelPassageScores { get; set; }

    public string LevelId { get; set; } = "";

    internal static UserTipsDTO Read(JObject json) => new()
    {
        LevelHints = json.Flag("LevelHints"),
        LevelPassage = json.Flag("LevelPassage"),
        LevelPassageScores = json.Flag("LevelPassageScores"),
        LevelId = json.Text("LevelId"),
    };
}
