namespace Tandor.Game.Core;

public sealed partial class GameScene
{
    private InteractiveInstruction? intInstruction;

    public bool IsInstructionOpened => intInstruction.Exists();

    public void StartCurtainsAnimationFinished()
    {
        if (Levels.levelId == LevelsManager.TutorialLevelId)
            ShowInstruction();
    }

    /// <summary>Starts the tutorial, which leads the player along the level's shortest solution, from its first move.</summary>
    public void ShowInstruction()
    {
        HideInstruction(setFirstPlayed: false);
        var moves = ModelHelpers.HintWayParser(Levels.level?.LevelPassage).FindAll(step => step.Key);
        if (moves.Count == 0)
            return;

        intInstruction = InteractiveInstructionTemplate.Create(Canvas);
        intInstruction.Init(moves, _ => HideInstruction(setFirstPlayed: true));
    }

    public void HideInstruction(bool setFirstPlayed)
    {
        intInstruction?.Owner.Destroy();
        if (!setFirstPlayed)
            return;

        GameManager.instance?.SetControlsToPlumoPaused(false);
        UserDataManager.SetFirstPlay(false);
        Log.Debug("SetFirstPlay");
    }
}
