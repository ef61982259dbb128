namespace Tandor.Game.Menus;

// What has been fetched of each community list lasts for the run, so that "next level" goes on in the list the player came from.
public sealed partial class UserLevels
{
    public const int PageSize = TilePages.PageSize;

    private static readonly PerRun<bool> Forwards = new();
    private static readonly PerRun<UserLevelsType> Category = new(() => UserLevelsType.Newest);
    private static readonly PerRun<LevelVotingsDTO?> Rates = new();
    private static readonly PerRun<Dictionary<UserLevelsType, CachedList>> Lists =
        new(() => Enum.GetValues<UserLevelsType>().ToDictionary(type => type, _ => new CachedList()));

    public static bool InLevelsAnimation { get => Forwards.Value; set => Forwards.Value = value; }

    public static UserLevelsType levelsType { get => Category.Value; set => Category.Value = value; }

    /// <summary>The ratings of the community level being played.</summary>
    public static LevelVotingsDTO? CurrentLevelRates { get => Rates.Value; set => Rates.Value = value; }

    public static string? lastLoadedTopRatedLevel
    {
        get => Lists.Value[UserLevelsType.TopRated].LastPlayedLevel;
        set => Lists.Value[UserLevelsType.TopRated].LastPlayedLevel = value;
    }

    public static string? lastLoadedPopularLevel
    {
        get => Lists.Value[UserLevelsType.Popular].LastPlayedLevel;
        set => Lists.Value[UserLevelsType.Popular].LastPlayedLevel = value;
    }

    public static string? lastLoadedNewestLevel
    {
        get => Lists.Value[UserLevelsType.Newest].LastPlayedLevel;
        set => Lists.Value[UserLevelsType.Newest].LastPlayedLevel = value;
    }

    private static CachedList? CurrentList => Lists.Value.GetValueOrDefault(levelsType);

    public static List<PlumoLevel>? GetCurrentTypeUserLevels() => CurrentList?.Levels;

    public static int ActiveCurrentIndex() => CurrentList?.loadedIndex ?? 0;

    public static string? GetLastPlayedLevel() => CurrentList?.LastPlayedLevel;

    /// <summary>Also makes the level's page the last one fetched and shown; the first, if it is not listed.</summary>
    public static void SetLastPlayedLevel(string levelId)
    {
        if (CurrentList is not { } list)
            return;

        list.LastPlayedLevel = levelId;
        list.loadedIndex = list.lastSeenIndex = list.Levels.FindIndex(level => level.LevelId == levelId) / PageSize;
    }

    public static void AddUserLevels(IEnumerable<PlumoLevel> levels) => CurrentList?.Add(levels);

    public static void EnableLevelStars(string levelId)
    {
        foreach (var list in Lists.Value.Values)
            list.Levels.Find(level => level.LevelId == levelId)?.IsLevelHasStars = true;
    }

    private sealed class CachedList
    {
        public List<PlumoLevel> Levels { get; } = [];

        /// <summary>The highest page that counts as fetched.</summary>
        public int loadedIndex { get; set; } = -1;

        public int lastSeenIndex { get; set; }

        public string? LastPlayedLevel { get; set; }

        public void Add(IEnumerable<PlumoLevel> levels) =>
            Levels.AddRange([.. levels.ExceptBy(Levels.Select(level => level.LevelId), level => level.LevelId)]);

        /// <summary>"Next level" can make a page count as fetched of which only the first level has come.</summary>
        public bool Holds(int page) => page <= loadedIndex && Levels.Count > page * PageSize + 1;
    }
}
