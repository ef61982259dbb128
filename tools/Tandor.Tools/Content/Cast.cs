/*
 * Builds the speakers' records, deriving their asset names from the English name.
 */
namespace Tandor.Tools.Content;

/// <summary>The speakers of the story. Levels refer to them by id, so an id never changes.</summary>
public static class Cast
{
    /// <summary>
    /// The ids 2 to 4 are repeated in DialogueSource.Speakers and must agree with it.
    /// </summary>
    public static List<DialogueСharacter> Characters =>
    [
        Character(DialogueСharacter.MeanwhileId, "Narrator", "Рассказчик"),
        Character(DialogueСharacter.DefaultId, "Plumo", "Плюмо"),
        Character(2, "Orrin", "Оррин"),
        Character(3, "Zuzu", "Зузу"),
        Character(4, "Murk", "Мрак"),
    ];

    private static DialogueСharacter Character(int id, string name, string nameRus)
    {
        // "Orrin" gives Cast/orrin, Cast/orrin-frame, Cast/orrin-panel and voice-orrin, so a new
        // English name needs assets of that name.
        string file = name.ToLowerInvariant();
        return new()
        {
            DialogueСharacterId = id,
            Name = name,
            NameRus = nameRus,
            Profile = $"Cast/{file}",
            Frame = $"Cast/{file}-frame",
            Back = $"Cast/{file}-panel",
            Sound = $"voice-{file}",
        };
    }
}
