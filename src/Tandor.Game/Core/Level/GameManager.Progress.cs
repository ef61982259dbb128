using System.Globalization;
using System.Text;

namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// An arrow or teleport loop slides for ever. Its passage stops at the longest that the server stores with a level,
    /// and its replay at far more presses than any level needs.
    /// </summary>
    public const int MostPassageLength = 256 * 1024;

    public const int MostReplaySteps = 10_000;

    private readonly StringBuilder passage = new();
    private int score;
    private int steps;
    private float timeLeft;
    private float playerProgressStepTime;

    public int GetScore => score;

    public int GetSteps => steps;

    /// <summary>Seconds since the first move of this attempt.</summary>
    public float GetTime => timeLeft;

    public bool plumoIsInMovement { get; private set; }

    /// <summary>The path of this attempt as passage text; null before the first move.</summary>
    public string? PlayerProgressPassage => passage.Length == 0 ? null : passage.ToString();

    /// <summary>The presses of this attempt, which become its replay.</summary>
    public List<UserReplayStep> PlayerProgressSteps { get; private set; } = [];

    /// <summary>The scores of this level's won attempts. The level is rated by the best entry of each list.</summary>
    public List<int> scoresList { get; } = [];

    public List<int> stepsList { get; } = [];

    public List<float> timesList { get; } = [];

    public List<string> progressPassagesList { get; } = [];

    public void AddScore(int addScore) => score += addScore;

    public void RemoveScore(int removeScore) => score -= removeScore;

    public void AddStep()
    {
        if (steps == 0)
        {
            foreach (var hero in Heroes)
                hero.Animator.SetTrigger("Idle");
        }

        plumoIsInMovement = true;
        steps++;
    }

    public void SetPlumoIsInMovement(bool value) => plumoIsInMovement = value;

    /// <summary>The replay of this attempt takes no more presses, and so the hero takes none either.</summary>
    public bool IsReplayFull => PlayerProgressSteps.Count >= MostReplaySteps;

    public void AddStepToPlayerProgress(Direction direction)
    {
        string? levelId = LevelsManager.instance.levelId;
        PlayerProgressSteps.Add(new UserReplayStep { LevelId = levelId, Time = playerProgressStepTime, direction = direction });
        playerProgressStepTime = 0;
    }

    public void AddProgressPassage(Direction direction, bool keyPressed, Vector2 coord)
    {
        int before = passage.Length;
        if (keyPressed && before > 0)
            passage.Append('*');

        passage.Append(CultureInfo.InvariantCulture, $"{DirectionCode.Write(direction)}:{coord.X},{coord.Y};");
        if (passage.Length > MostPassageLength)
            passage.Length = before;
    }

    /// <summary>The hero has finished a step on a cell.</summary>
    public void CurrentPlayerPosition(Direction direction, bool keyPressed, Vector2 currentPosition)
    {
        if (isTipsShowed)
            AdvanceHintWay(direction, keyPressed, currentPosition);
        StartCellDialogue(currentPosition);
    }

    public void AddScoreToList(int value) => scoresList.Add(value);

    public void AddStepsToList(int value) => stepsList.Add(value);

    public void AddTimeToList(float value) => timesList.Add(value);

    public void AddProgressPassageToList(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            progressPassagesList.Add(text);
    }

    public void ClearProgressPassageList()
    {
        passage.Clear();
        progressPassagesList.Clear();
        scoresList.Clear();
        stepsList.Clear();
        timesList.Clear();
    }

    private void ResetProgress()
    {
        score = steps = 0;
        timeLeft = playerProgressStepTime = 0;
        passage.Clear();
        PlayerProgressSteps = [];
    }

    /// <summary>An attempt that a replay played in is not the player's run alone.</summary>
    private void SaveReplay()
    {
        if (!IsReplayAttempt)
            UserDataManager.SaveProgressPassage(PlayerProgressSteps);
    }
}
