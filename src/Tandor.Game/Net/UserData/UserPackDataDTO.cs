using Newtonsoft.Json.Linq;

namespace Tandor.Game.Net;

/// <summary>The reward state of one pack, as the server keeps it.</summary>
public sealed class UserPackDataDTO
{
    public string PackId { get; set; } = "";

    public bool RewardPaid { get; set; }

    /// <summary>Null when the flag does not read, since taking it as false would pay the pack's reward again.</summary>
    internal static UserPackDataDTO? Read(JObject json) => json.FlagOrNull("RewardPaid") is { } paid
        ? new() { PackId = json.Text("PackId"), RewardPaid = paid }
        : null;
}
