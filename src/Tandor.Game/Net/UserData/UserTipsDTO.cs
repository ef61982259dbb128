using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>The tips bought for one level, as the server keeps them.</summary>
public sealed class UserTipsDTO
{
    public bool LevelHints { get; set; }

    public bool LevelPassage { get; set; }

    public bool LevelPassageScores { get; set; }

    public string LevelId { get; set; } = "";

    /// <summary>Null when a flag does not read, since taking it as false would take back what was bought.</summary>
    internal static UserTipsDTO? Read(JObject json) =>
        (json.FlagOrNull("LevelHints"), json.FlagOrNull("LevelPassage"), json.FlagOrNull("LevelPassageScores"))
            is ({ } hints, { } passage, { } passageScores)
            ? new()
            {
                LevelHints = hints,
                LevelPassage = passage,
                LevelPassageScores = passageScores,
                LevelId = json.Text("LevelId"),
            }
            : null;
}
