namespace Tandor.Game.Tests.Story;

/// <summary>A player's steps in the dialogue scene.</summary>
internal static class StorySteps
{
    /// <summary>Long enough for a button to act and the panels to slide.</summary>
    private const float Pause = 0.4f;

    public static List<DialogueItemPanel> Panels => Dialogues.instance!.dialoguePanels;

    public static DialogueItemPanel Newest => Panels[^1];

    public static string? Music => SoundManager.Instance.MusicSource.Clip?.Name;

    public static string? Sound => SoundManager.Instance.SourceOf(SoundChannel.First).Clip?.Name;

    /// <summary>A game whose level has just opened with these turns.</summary>
    public static TestGame Opening(params DialogueItem[] turns)
    {
        var game = new TestGame { ClosesDialogues = false };
        game.LoadLevel(TestGame.LevelOf("P . . #").With(Script.Of(Dialogue.LevelStart, turns)));
        game.AwaitDialogue();
        return game;
    }

    public static void AwaitDialogue(this TestGame game)
    {
        game.TickUntil(() => Dialogues.instance != null);
        game.Tick();
    }

    public static void Tap(this TestGame game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Press(key);
            game.TickSeconds(Pause);
        }
    }

    public static void Tap(this TestGame game, params string[] widgets)
    {
        foreach (string widget in widgets)
        {
            game.Click(widget);
            game.TickSeconds(Pause);
        }
    }
}
