using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>The reward state of one pack, as the server keeps it.</summary>
public sealed class UserPackDataDTO
{
    public string PackId { get; set; } = "";

    /// <summary>Null when the copy says nothing of it, since taking that as false would pay the pack's reward again.</summary>
    public bool? RewardPaid { get; set; }

    internal static UserPackDataDTO Read(JObject json) => new() { PackId = json.Text("PackId"), RewardPaid = json.FlagOrNull("RewardPaid") };
}
