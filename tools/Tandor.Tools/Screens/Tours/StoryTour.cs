/*
 * Runs five separate games, all but the tutorial on one small board, and brings up the parts of
 * the story in turn. In play, dialogues are hung on the level before it is loaded and come up when
 * their moment arrives: at the start, on a cell, at the win or before the next level. Key presses
 * and clicks then lead from picture to picture, so the order of Opening's items, the cells of
 * Board and the moves played must stay in step.
 */
using Tandor.Tools.Boards;
using Tandor.Tools.Headless;
using static Tandor.Tools.Headless.Script;

namespace Tandor.Tools.Screens;

/// <summary>Dialogues with the whole cast, both kinds of card, hint markers, a drawn solution and the tutorial.</summary>
public sealed class StoryTour : IScreenTour
{
    private const string Board = """
        origin: 1,1
        .  .  .  .  .  .  .  .  .
        .  .  .  .  F  .  T1 .  .
        .  .  .  .  .  .  .  .  .
        P  .  #  .  .  .  .  .  E
        .  .  .  .  J  .  .  .  .
        .  #  .  .  .  T1 .  .  J
        """;

    /// <summary>
    /// Built anew on each read. The spoken texts hold the English and the Russian wording, split by
    /// two slashes.
    /// </summary>
    private static Dialogue Opening => Of(
        Dialogue.LevelStart,
        Card("Meanwhile, at the edge of the map… // Тем временем на краю карты…"),
        Turn(1, "Why is it so dark out here? // Почему здесь так темно?"),
        Turn(
            2,
            "Four hundred years I kept that lamp burning, and not one ship went astray. "
                + "// Четыреста лет я берёг этот огонь, и ни один корабль не сбился с пути.",
            "Then something green moved in. // А потом тут завелось что-то зелёное."),
        Turn(3, "Race you to the top! // Наперегонки до самого верха!"),
        Turn(4, "Nobody asked you to come. // Вас никто не звал."),
        Turn(2, "img:Story/lighthouse-dark|320*160", "There she stands. // Вот он, мой маяк."),
        Card(DialogueLines.Distortion));

    public void Walk(Shots shots)
    {
        WalkDialogue(shots);
        WalkMoments(shots);
        WalkEditing(shots);
        WalkTips(shots);
        WalkTutorial(shots);
    }

    private static void WalkDialogue(Shots shots)
    {
        using var game = shots.NewGame();
        game.LoadLevel(new BoardText(Board).ToLevel().With(Opening));
        shots.Save(game, nameof(Meanwhile));
        game.TickSeconds(1);

        (string Name, int Turns)[] stops = [("Dialogues", 2), ("DialoguesMurk", 1), ("DialoguesImage", 1), ("DialoguesDistortion", 1)];
        // The counts go on from the stop before, 2 + 1 + 1 + 1 = 5 presses in all, so a turn added
        // to Opening shifts the stops after it.
        foreach (var (name, turns) in stops)
        {
            for (int turn = 0; turn < turns; turn++)
            {
                game.Press(Key.Space);
                game.TickSeconds(0.4f);
            }

            shots.Save(game, name, afterSeconds: 0.2f);
        }
    }

    private static void WalkMoments(Shots shots)
    {
        var onCell = Of(Dialogue.FirstCell, Turn(4, "img:Story/murk-garden|320*160", "Mind the flowers! // Не топчи цветы!"));
        (onCell.GridX, onCell.GridY) = (2, 2);
        var onWin = Of(Dialogue.Win, Turn(1, "img:Story/lighthouse-lit|320*160", "It shines again! // Он снова светит!"));
        var onNext = Of(Dialogue.NextLevel, Turn(3, "img:Story/friends|320*160", "Where to now? // Куда теперь?"));

        using var game = shots.NewGame();
        game.OpenLevel(new BoardText(Board).ToLevel().With(onCell, onWin, onNext));
        // R takes the hero from (1, 3) to (2, 3), where the # stops him, and Down takes him to (2,
        // 2), the cell that onCell waits for.
        game.Play("R");
        game.Press(Key.Down);
        shots.Save(game, "DialoguesOnCell");

        game.Settle();
        game.Press(Key.Right);
        // This wait would end at once on a dialogue still open, so the one on the cell must be
        // gone by now.
        game.TickUntil(() => Dialogues.instance != null);
        shots.Save(game, "DialoguesOnWin");

        game.Press(Key.Enter);
        game.Click("NextBttn");
        game.TickUntil(() => Dialogues.instance != null);
        shots.Save(game, "DialoguesOnNextLevel");
    }

    private static void WalkEditing(Shots shots)
    {
        using var game = shots.NewGame();
        var editor = new EditorDriver(game);
        editor.Open(new BoardText(Board).ToLevel());
        // The end of the range is left out, so this takes items 1 and 2, the two turns after the
        // first card.
        editor.Manager.SetCurrentDialogue(Of(Dialogue.LevelStart, [.. Opening.Items[1..3]]));
        Scenes.LoadOnTop(GameManager.DialoguesScene);
        shots.Save(game, "DialoguesEditing");

        game.Click("Inner0/EditBttn");
        shots.Save(game, "DialoguesEditingLine");
        game.Click("CancelBttn");
        game.Click("AddDialogueBttn");
        shots.Save(game, "DialoguesEditingNewTurn");
        game.Click("ChangeAvaBttn");
        shots.Save(game, "DialoguesCharacterPicker");
    }

    private static void WalkTips(Shots shots)
    {
        using var game = shots.NewGame();
        var level = new BoardText(Board).ToLevel();
        // The passage is recorded from a run of the moves on this very level, so a change to Board
        // needs moves that still solve it.
        level.LevelPassage = PlayCommand.Play(level, "RDR").Passage;
        // The last part writes ten entries in two groups of five: number 0 gives 5,0,4,4; and 4
        // gives 5,4,8,4; while 5 gives 5,5,4,0; and 9 gives 5,9,8,0;
        level.LevelHints = "1,1,2,6;1,2,3,6;2,0,4,6;2,3,5,6;3,0,6,6;4,0,7,6;"
            + string.Concat(Enumerable.Range(0, 10).Select(number => $"5,{number},{number % 5 + 4},{4 - number / 5 * 4};"));

        game.OpenLevel(level);
        game.Manager.GetLevelHint();
        shots.Save(game, "GameHints");

        game.Manager.RemoveTips();
        game.Manager.GetLevelPassageSteps(needReloadLevel: true);
        shots.Save(game, "GameSolutionStart", afterSeconds: 2.7f);
        game.Play("RD");
        shots.Save(game, "GameSolution", afterSeconds: 0.8f);
        game.Press(Key.Right);
        // Catches the hero in the middle of the third move, and the picture waits 0 seconds so
        // that he doesn't slide on.
        game.TickUntil(() => game.Hero.GridY == 4);
        shots.Save(game, "GameSolutionPortals", afterSeconds: 0);
    }

    private static void WalkTutorial(Shots shots)
    {
        using var game = shots.NewGame();
        game.OpenLevel(new DataService().GetLocalLevel(LevelsManager.TutorialLevelId)!);
        game.TickUntil(() => game.GameScreen.IsInstructionOpened);
        shots.Save(game, nameof(InteractiveInstruction));
    }
}
