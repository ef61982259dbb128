/*
 * Opens a popup with a grid of characters, each an avatar, a frame and a name in the user's
 * language. Clicking an entry closes the popup and passes that character to the callback, while
 * the close button only closes it.
 */
namespace Tandor.Game.Story;

/// <summary>The popup in which a turn's speaker is chosen.</summary>
public static class CharacterPickerTemplate
{
    private const int Columns = 5;
    private const float AvatarSize = 88;
    private const float NameHeight = 24;

    public static void Create(SceneObject canvas, List<DialogueСharacter> characters, Action<DialogueСharacter> chosen)
    {
        var cell = new Vector2(AvatarSize, AvatarSize + NameHeight);
        // Rounds up, so 10 characters take 2 rows and 11 take 3.
        int rows = (characters.Count + Columns - 1) / Columns;
        // Each cell brings one margin. Across, the extra margin covers the second outer edge;
        // down, the title's height takes the place of the top margin.
        var size = new Vector2(Columns, rows) * (cell + new Vector2(Theme.Margin))
            + new Vector2(Theme.Margin, PopupFrame.TitleHeight);
        var frame = PopupFrame.Create("CharacterPicker", size.X, size.Y, canvas);
        frame.AddTitle("dialogue_speaker");
        frame.AddCloseBttn(frame.Owner.Destroy);

        var items = frame.Panel.Child("Items").Fill(Theme.Margin, PopupFrame.TitleHeight, Theme.Margin, Theme.Margin);
        items.Add(new GridLayout { CellSize = cell, Spacing = new(Theme.Margin), Columns = Columns });
        foreach (var character in characters)
        {
            CreateEntry(items, character).AddButton(() =>
            {
                // Closed before the callback runs, so the popup is gone even if the callback
                // throws or opens another.
                frame.Owner.Destroy();
                chosen(character);
            });
        }
    }

    private static SceneObject CreateEntry(SceneObject items, DialogueСharacter character)
    {
        var entry = items.Child($"AvaFrame ({character.Name})");
        entry.Child("Ava").TopRow(0, AvatarSize).Add(new Image { Sprite = Sprite.Find(character.Profile) });
        entry.Child("AvaFrame").TopRow(0, AvatarSize).Add(new Image { Sprite = Sprite.Find(character.Frame) });
        entry.Child("Name").BottomRow(0, NameHeight).AddLabel(character.NameIn(UserDataManager.Language));
        return entry;
    }
}
