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

    /// <summary>A number that does not read is <see cref="UserDataDTO.Unread"/>, and no play gives a result with one.</summary>
    internal static UserLevelDataDTO Read(JObject json) => new()
    {
        LevelId = json.Text("LevelId"),
        PackId = json.Text("PackId"),
        Score = json.WholeOrNull("Score") ?? UserDataDTO.Unread,
        Time = json.NumberOrNull("Time") ?? UserDataDTO.Unread,
        Steps = json.WholeOrNull("Steps") ?? UserDataDTO.Unread,
        ScoreStars = json.WholeOrNull("ScoreStars") ?? UserDataDTO.Unread,
        TimeStars = json.WholeOrNull("TimeStars") ?? UserDataDTO.Unread,
        StepsStars = json.WholeOrNull("StepsStars") ?? UserDataDTO.Unread,
    };
}
