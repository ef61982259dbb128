/*
 * Builds the narrator's card: a covering picture with a centred caption between two ornaments. The
 * card starts transparent, fades in by itself, and fades out when its animator gets the trigger
 * "Out". The caption starts with the localised "meanwhile" text, which Meanwhile.SetText can
 * replace.
 */
namespace Tandor.Game.Story;

public static class MeanwhileTemplate
{
    /// <summary>
    /// A card destroyed sooner than this after the trigger is cut off in mid-fade.
    /// </summary>
    public const float OutSeconds = 0.3f;

    private const float TextSize = 26;

    public static Meanwhile Create(SceneObject parent)
    {
        var root = parent.Child(nameof(Meanwhile)).Fill();
        root.AddImage("Story/meanwhile").Covers = true;

        var caption = root.Child("Caption").Centered(640, 200);
        caption.Child("Crest").Place(Anchor.Top, 0, 0, 320, 48).AddImage("Story/meanwhile-crest");
        caption.Child("Rule").Place(Anchor.Bottom, 0, 16, 320, 24).AddImage("Story/meanwhile-rule");
        var text = caption.Child("Text").Fill(0, 56, 0, 48)
            .AddLabel(LocalizationManager.GetText("meanwhile"), TextSize, Theme.Peach);

        root.Opacity = 0;
        var animator = root.Add<Animator>();
        animator.State("In", 0.2f)
            .Tween(opacity => root.Opacity = opacity, 0, 1, Ease.Out)
            .Tween(scale => caption.Scaled(scale), 0.92f, 1, Ease.Out);
        // Starts at opacity 1 and scale 1, where "In" ends, so a finished entrance leads into it
        // without a jump.
        animator.State("Out", OutSeconds).On("Out")
            .Tween(opacity => root.Opacity = opacity, 1, 0, Ease.In)
            .Tween(scale => caption.Scaled(scale), 1, 1.06f, Ease.In);
        return root.Add(new Meanwhile { text = text, animator = animator });
    }
}
