using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>The reward state of one pack, as the server keeps it.</summary>
public sealed class UserPackDataDTO
{
    public string PackId { get; set; } = "";

    public bool RewardPaid { get; set; }

    internal static UserPackDataDTO Read(JObject json) => new()
    {
        PackId = json.Text("PackId"),
        RewardPaid = json.Flag("RewardPaid"),
    };
}
