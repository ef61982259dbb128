namespace Tandor.Game.Storage;

/// <summary>
/// Knows, for the whole run, what is being played and edited, and is the screens' door to the content database.
/// </summary>
public sealed partial class LevelsManager : Component
{
    /// <summary>The first level. Its opening dialogue explains swipes in one turn and keys in another.</summary>
    public const string TutorialLevelId = "pack_12_Easy start 1";

    private const int SwipesTurn = 4;
    private const int KeysTurn = 5;

    private static readonly PerRun<LevelsManager?> Current = new();

    private readonly DataService db = new();

    /// <summary>The run's manager, made on first use when the start-up object has not made it yet.</summary>
    public static LevelsManager instance => Current.Value ?? LevelsManagerTemplate.Create();

    public string? levelId { get; private set; }

    public PlumoLevel? level { get; private set; }

    public int packId { get; private set; }

    public string? packUniqueId { get; private set; }

    public PlumoPack? pack { get; private set; }

    public Dialogue? CurrentDialogue { get; private set; }

    /// <summary>The current level's place in the current pack, from 1.</summary>
    public int CurrentLevelNumerInPack { get; private set; }

    public bool IsUserLevel => level is { Author.Length: > 0, PlumoPackId: PlumoPack.UserLevelsId };

    public void SetPack(int packId, string? packUniqueId, PlumoPack? pack = null) =>
        (this.packId, this.packUniqueId, this.pack) = (packId, packUniqueId, pack);

    public void SetPack(PlumoPack? pack) => SetPack(pack?.PlumoPackId ?? 0, pack?.PackId, pack);

    public void AddLevelsToPack(IEnumerable<PlumoLevel> levels) => pack?.Levels = [.. levels.OrderBy(each => each.SortNum)];

    public void SetLevel(PlumoLevel level)
    {
        SetLevel(level.LevelId, level);
        SetPackLastOpenedLevel(level.PlumoPackId, level.LevelId);
        CurrentLevelNumerInPack = GetLevelSortNum(level);
    }

    public void SetLevel(string? levelId, PlumoLevel? level = null) =>
        (this.levelId, this.level, CurrentDialogue) = (levelId, level, null);

    /// <summary>The level's place in the current pack's list, or its own number when it is not there.</summary>
    public int GetLevelSortNum(PlumoLevel level) =>
        pack?.Levels.FindIndex(each => each.LevelId == level.LevelId) is >= 0 and var index ? index + 1 : level.SortNum;

    public void SetActiveDialogue(Dialogue? dialogue)
    {
        int unusedTurn = Platform.Device.Kind is PlatformKind.Android or PlatformKind.IOS ? KeysTurn : SwipesTurn;
        if (levelId == TutorialLevelId && dialogue?.Items.FindLast(turn => turn.DialogueItemId == unusedTurn) is { } unused)
            dialogue.Items.Remove(unused);

        CurrentDialogue = dialogue;
    }

    protected override void OnCreate()
    {
        if (Current.Value != null)
        {
            Owner.Destroy();
            return;
        }

        Current.Value = this;
        Owner.KeepAcrossScenes();
    }
}
