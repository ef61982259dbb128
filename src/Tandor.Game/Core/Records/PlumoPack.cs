using Newtonsoft.Json;
using SQLite;

namespace Tandor.Game.Core;

public sealed class PlumoPack
{
    /// <summary>The pack number under which the levels that players make are stored, scored and browsed.</summary>
    public const int UserLevelsId = 32;

    /// <summary>The <see cref="PackId"/> that stands for <see cref="UserLevelsId"/>.</summary>
    public const string UserLevelsUniqueId = "32";

    /// <summary>The pack of a level that has not been uploaded.</summary>
    public const int NoPackId = -1;

    public const int RegularType = 1;

    /// <summary>The <see cref="StoryType"/> of the packs that open one after another.</summary>
    public const int StoryPackType = 2;

    [PrimaryKey]
    public int PlumoPackId { get; set; }

    public string? PackId { get; set; }

    public string? Name { get; set; }

    public string? Reward { get; set; }

    public int SortNum { get; set; }

    public decimal? PackVersion { get; set; }

    public bool IsPublished { get; set; }

    public bool InProgress { get; set; }

    public float Difficulty { get; set; }

    public int StoryType { get; set; }

    public DateTime DateCreated { get; set; }

    public bool IsMyPack { get; set; }

    /// <summary>Filled when the pack comes from an archive or is made current; a stored pack has none.</summary>
    [Ignore]
    public List<PlumoLevel> Levels { get; set; } = [];

    /// <summary>The name in the player's language. A pack that the text table does not know keeps its stored one.</summary>
    [Ignore, JsonIgnore]
    public string LocalizedName => LocalizationManager.FindText("packName_" + Name) ?? Name ?? "";

    /// <summary>Parsed anew on every read; null for a pack without rewards.</summary>
    [Ignore, JsonIgnore]
    public RewardPack? Rewards => ModelHelpers.RewardsFromString(Reward);
}
