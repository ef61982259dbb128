using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>The player's best result of one level, as the server keeps it.</summary>
public sealed class UserLevelDataDTO
{
    public string LevelId { get; set; } = "";

    public string PackId { get; set; } = "";

    public int Score { get; set; }

    public float Time { get; set; }

    public int Steps { get; set; }

    public int ScoreStars { get; set; }

    public int TimeStars { get; set; }

    public int StepsStars { get; set; }

    internal static UserLevelDataDTO Read(JObject json) => new()
    {
        LevelId = json.Text("LevelId"),
        PackId = json.Text("PackId"),
        Score = json.Integer("Score"),
        Time = json.Number("Time"),
        Steps = json.Integer("Steps"),
        ScoreStars = json.Integer("ScoreStars"),
        TimeStars = json.Integer("TimeStars"),
        StepsStars = json.Integer("StepsStars"),
    };
}
