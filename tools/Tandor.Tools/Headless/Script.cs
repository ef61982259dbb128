namespace Tandor.Tools.Headless;

/// <summary>Short ways to write a dialogue for a test or a tour.</summary>
public static class Script
{
    /// <summary>The dialogue as the game reads it from a level, with its turns and lines numbered.</summary>
    public static Dialogue Of(int type, params DialogueItem[] turns) =>
        ModelHelpers.DialoguesFromJson(ModelHelpers.DialoguesToJson([new Dialogue { Type = type, Items = [.. turns] }]))[0];

    /// <summary>A line is "English // Russian", or one text for both. Everyone but Plumo speaks from the right.</summary>
    public static DialogueItem Turn(int speaker, params string[] lines) => new()
    {
        DialogueСharacterId = speaker,
        IsRight = speaker != DialogueСharacter.DefaultId,
        Inners = [.. lines.Select(line => line.Split(" // ")).Select(texts => new DialogueInner { Text = texts[0], TextRus = texts[^1] })],
    };

    public static DialogueItem Card(params string[] lines) => Turn(DialogueСharacter.MeanwhileId, lines);

    public static PlumoLevel With(this PlumoLevel level, params Dialogue[] dialogues)
    {
        level.LevelDialogues = ModelHelpers.DialoguesToJson(dialogues);
        return level;
    }
}
