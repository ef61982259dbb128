/*
 * Creates dialogue markers that share one set of pictures, indexed by dialogue type from 0 to
 * Dialogue.NextLevel.
 */
namespace Tandor.Game.Story;

public static class DialogueTriggerTemplate
{
    private static readonly Sprite[] Pictures =
        [.. Enumerable.Range(0, Dialogue.NextLevel + 1).Select(type => Sprite.Load($"Hints/trigger-{type}"))];

    public static DialogueTrigger Create(SceneObject parent)
    {
        var root = parent.Child(nameof(DialogueTrigger));
        return root.Add(new DialogueTrigger { sprites = Pictures, image = root.Add<SpriteRenderer>() });
    }

    /// <summary>
    /// Throws for a type outside the array, unlike DialogueTrigger.SetType, which keeps the old
    /// picture.
    /// </summary>
    public static Sprite PictureOf(int type) => Pictures[type];
}
