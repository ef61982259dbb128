/*
 * Chooses the music of a level and what plays after its popups close. The dialogue tests look for
 * music tags in the lines, and RestoreMusic uses one of them to stay out of the way when the next
 * level's dialogue brings its own.
 */
namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    private static readonly string[] Playlist = ["PlumoPower", "PlumoRiddle", "PlumoHJ", "dark-space"];

    private static void PlayLevelMusic() => SoundManager.PlayMusicList(Playlist, smoothChange: false, isLooped: true);

    /// <summary>
    /// Only the first line counts, but a tag in either language's text is enough.
    /// </summary>
    private static bool OpeningDialogueBringsMusic() =>
        FirstLine(Dialogue.LevelStart) is { } line && (BeginsWith(line.Text, "_msc") || BeginsWith(line.TextRus, "_msc"));

    /// <summary>
    /// Any line may carry the tag here, but only the text in the player's language is read.
    /// </summary>
    private static bool NextLevelDialogueBringsMusic() =>
        FindDialogue(Dialogue.NextLevel) is { } dialogue
        && dialogue.Items.SelectMany(turn => turn.Inners)
            .Any(line => DialogueLines.IsMusicTag(line.In(UserDataManager.Language)));

    private static bool BeginsWith(string? text, string start) => text?.StartsWith(start, StringComparison.Ordinal) == true;

    /// <summary>Brings the level's music back when the last popup closes, unless the story still needs its own.</summary>
    private void RestoreMusic()
    {
        int? lastDialogue = LevelsManager.instance.CurrentDialogue?.Type;
        if (lastDialogue == Dialogue.NextLevel && IsLevelComplete)
            return;
        if (lastDialogue == Dialogue.Win && NextLevelDialogueBringsMusic())
            return;

        // Asked first, so a paused playlist resumes even in a test play instead of being stopped
        // or started over.
        if (SoundManager.IsPlaylistPaused())
            SoundManager.UnPausePlaylist(5);
        else if (IsTestPlay)
            SoundManager.StopMusic(_ => { });
        else
            PlayLevelMusic();
    }
}
