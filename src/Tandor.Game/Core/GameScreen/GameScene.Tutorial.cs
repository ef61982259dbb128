namespace Tandor.Game.Core;

public sealed partial class GameScene
{
    private InteractiveInstruction? intInstruction;

    public bool IsInstructionOpened => intInstruction.Exists();

    /// <summary>The tutorial is open or about to be. A move made ahead of it would put the hero off its path.</summary>
    public bool IsTutorialLeading => IsInstructionOpened
        || (Levels.levelId == LevelsManager.TutorialLevelId && GameManager.instance is { IsStartAnimationOver: false }
            && TutorialMoves.Count > 0);

    private static List<HintWayModel> TutorialMoves =>
        ModelHelpers.HintWayParser(Levels.level?.LevelPassage).FindAll(step => step.Key);

    public void StartCurtainsAnimationFinished()
    {
        if (Levels.levelId == LevelsManager.TutorialLevelId)
            ShowInstruction();
    }

    /// <summary>Starts the tutorial, which leads the player along the level's shortest solution, from its first move.</summary>
    public void ShowInstruction()
    {
        HideInstruction(setFirstPlayed: false);
        var moves = TutorialMoves;
        if (moves.Count == 0)
            return;

        // Behind any popup that the player opened while the curtains were parting.
        intInstruction = InteractiveInstructionTemplate.Create(Canvas);
        intInstruction.Owner.SiblingIndex = MenuPanel.SiblingIndex;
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
