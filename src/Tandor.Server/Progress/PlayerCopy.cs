namespace Tandor.Server;

/// <summary>The server's copy of a player's data, as the game downloads it.</summary>
internal sealed class PlayerCopy
{
    public int MyCrystals { get; init; }

    public int MyCoins { get; init; }

    /// <summary>The sum of the changes, which may be below nothing while <see cref="MyCrystals"/> shows nothing.</summary>
    public int MyCrystalsSum { get; init; }

    /// <summary>As <see cref="MyCrystalsSum"/>.</summary>
    public int MyCoinsSum { get; init; }

    /// <summary>The larger of the two below, which older games read.</summary>
    public int MyEditorField { get; init; }

    /// <summary>The start field with the cells that every device added, which a game counts on from.</summary>
    public int MyEditorFieldEarned { get; init; }

    /// <summary>The size of the field that was bought, 0 for none.</summary>
    public int MyEditorFieldBought { get; init; }

    public string? MyFigures { get; init; }

    public bool UserReplaysEnabled { get; init; }

    public int LanguageId { get; init; }

    public List<LevelResult> LevelDatas { get; set; } = [];

    public List<LevelTips> Tips { get; set; } = [];

    public List<PassedPack> PackData { get; set; } = [];

    public string TimeSpanLastSync { get; set; } = "";

    internal sealed class LevelResult
    {
        public string LevelId { get; init; } = "";

        public string PackId { get; init; } = "";

        public int Score { get; init; }

        public float Time { get; init; }

        public int Steps { get; init; }

        public int ScoreStars { get; init; }

        public int TimeStars { get; init; }

        public int StepsStars { get; init; }
    }

    internal sealed class LevelTips
    {
        public string LevelId { get; init; } = "";

        public bool LevelHints { get; init; }

        public bool LevelPassage { get; init; }

        public bool LevelPassageScores { get; init; }
    }

    internal sealed class PassedPack
    {
        public string PackId { get; init; } = "";

        public bool RewardPaid { get; init; }
    }
}
