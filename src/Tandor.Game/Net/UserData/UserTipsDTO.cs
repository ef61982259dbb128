using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>The tips bought for one level, as the server keeps them.</summary>
public sealed class UserTipsDTO
{
    /// <summary>Null when the copy says nothing of it, since taking that as false would take back what was bought.</summary>
    public bool? LevelHints { get; set; }

    /// <inheritdoc cref="LevelHints"/>
    public bool? LevelPassage { get; set; }

    /// <inheritdoc cref="LevelHints"/>
    public bool? LevelPassageScores { get; set; }

    public string LevelId { get; set; } = "";

    internal static UserTipsDTO Read(JObject json) => new()
    {
        LevelHints = json.FlagOrNull("LevelHints"),
        LevelPassage = json.FlagOrNull("LevelPassage"),
        LevelPassageScores = json.FlagOrNull("LevelPassageScores"),
        LevelId = json.Text("LevelId"),
    };
}
