namespace Tandor.Game.Storage;

public sealed partial class LevelsManager
{
    private const int LevelCompleteSounds = 3;

    /// <summary>The build index of the menu scene that "back" returns to.</summary>
    public int LastOpenedSceneIndex { get; private set; }

    /// <summary>By pack number: the id of the level last opened.</summary>
    public Dictionary<int, string> PackLastOpenedLevel { get; } = [];

    /// <summary>By pack number: the page of levels last shown.</summary>
    public Dictionary<int, int> PackLastSelectedLevelsScreen { get; } = [];

    public bool showAllLevels { get; private set; }

    /// <summary>Which of the level-complete sounds plays next, from 1.</summary>
    public int LastLevelCompleteSound { get; private set; } = 1;

    public void SetLastOpenedSceneId(int lastOpenedSceneIndex) => LastOpenedSceneIndex = lastOpenedSceneIndex;

    public void SetPackLastOpenedLevel(int packId, string levelId) => PackLastOpenedLevel[packId] = levelId;

    public void SetLastSelectedLevelsScreen(int packId, int index) => PackLastSelectedLevelsScreen[packId] = index;

    public void ShowAllLevels(bool _showAllLevels) => showAllLevels = _showAllLevels;

    public void LastLevelCompleteSoundNext() => LastLevelCompleteSound = LastLevelCompleteSound % LevelCompleteSounds + 1;
}
