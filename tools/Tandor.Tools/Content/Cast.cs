namespace Tandor.Tools.Content;

// PENDING: the story's characters with their pictures and voices.
public static class Cast
{
    public static IReadOnlyList<DialogueСharacter> Characters { get; } =
    [
        new() { DialogueСharacterId = DialogueСharacter.MeanwhileId, Name = "Meanwhile", NameRus = "Тем временем" },
        new() { DialogueСharacterId = DialogueСharacter.DefaultId, Name = "Plumo", NameRus = "Плюмо" },
    ];
}
