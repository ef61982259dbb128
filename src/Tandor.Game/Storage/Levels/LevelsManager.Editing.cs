namespace Tandor.Game.Storage;

public sealed partial class LevelsManager
{
    /// <summary>An administrator is on the way to the editor, so the pack and level screens open levels for editing.</summary>
    public bool IsEditorMode { get; set; }

    public PlumoLevel? editLevel { get; private set; }

    public string? editLevelId => editLevel?.LevelId;

    public int editPackId { get; set; }

    /// <summary>By level id: an administrator's test play leaves the best score alone.</summary>
    public Dictionary<string, bool> LevelAdminLock1 { get; } = [];

    /// <summary>By level id: an administrator's test play leaves the best time alone.</summary>
    public Dictionary<string, bool> LevelAdminLock2 { get; } = [];

    /// <summary>By level id: an administrator's test play leaves the best steps alone.</summary>
    public Dictionary<string, bool> LevelAdminLock3 { get; } = [];

    public void SetEditLevel(PlumoLevel? level) => editLevel = level;

    public void ChangeEditLevelId(string newLevelId) => editLevel?.LevelId = newLevelId;

    /// <summary>Gives the edited level what was drawn on the board.</summary>
    public void UpdateEditLevel(PlumoLevel level)
    {
        if (editLevel == null)
            return;

        editLevel.FiguresJSON = level.FiguresJSON;
        editLevel.LevelDialogues = level.LevelDialogues;
        editLevel.LevelGoals = level.LevelGoals;
        editLevel.LevelHints = level.LevelHints;
    }

    /// <param name="type">1 for the score, 2 for the time, 3 for the steps.</param>
    public void SetLevelScoresLocked(string levelId, bool isLocked, int type)
    {
        var locks = type switch
        {
            1 => LevelAdminLock1,
            2 => LevelAdminLock2,
            3 => LevelAdminLock3,
            _ => null,
        };
        locks?[levelId] = isLocked;
    }
}
