/*
 * Dresses a card for one of the community lists: a tinted window with a floating scene above a
 * caption, the whole card being the button it returns. Dress looks up the list's icon, colour and
 * props in one table, and AddScene places the props and moves them all from a single looping
 * state.
 */
namespace Tandor.Game.Menus;

/// <summary>The card of a community list in the hub, with a little scene that floats on it.</summary>
public static class CategoryCardTemplate
{
    private const float CaptionHeight = 56;
    private const string Plumo = "Figures/plumo";
    private const string Brick = "Figures/brick";
    private const string Star = "Ui/star";
    private const string Spark = "Ui/spark";

    /// <summary>
    /// Dress indexes this table directly, so a list type without an entry here throws; a new card
    /// needs its look added first.
    /// </summary>
    private static readonly Dictionary<UserLevelsType, Look> Looks = new()
    {
        [UserLevelsType.Newest] = new("sparkle", Theme.Accent,
        [
            new(Brick, -64, -32, 32), new(Brick, -32, -32, 32), new(Brick, 0, -32, 32), new(Brick, 64, -32, 32),
            new(Brick, 36, 10, 32, Bob: 5, Tilt: -14), new(Plumo, -32, 4, 46, Bob: 2), new(Spark, 62, 32, 26, Bob: 2),
            new(Spark, 12, 38, 16, Bob: 3), new(Spark, -72, 22, 18, Bob: 3),
        ]),
        [UserLevelsType.TopRated] = new("trophy", Theme.Gold,
        [
            new(Brick, -30, -36, 30), new(Brick, 0, -36, 30), new(Brick, 30, -36, 30), new(Brick, 0, -6, 30),
            new(Plumo, 0, 28, 44, Bob: 2), new(Star, -46, 8, 30, Bob: 4, Tilt: 14), new(Star, 46, 8, 30, Bob: 4, Tilt: -14),
            new(Spark, -74, 32, 18, Bob: 2), new(Spark, 76, -20, 18, Bob: 2),
        ]),
        [UserLevelsType.Popular] = new("flame", Theme.Violet,
        [
            new(Plumo, -72, 14, 26, Bob: 3, Tilt: 16), new(Plumo, 72, 18, 26, Bob: 3, Tilt: -16),
            new(Plumo, -44, -20, 40, Bob: 4, Tilt: 10), new(Plumo, 44, -20, 40, Bob: 4, Tilt: -10), new(Plumo, 0, -6, 58, Bob: 3),
            new("Ui/crystal", -34, 32, 20, Bob: 3, Tilt: 14), new("Ui/crystal", 36, 34, 16, Bob: 3, Tilt: -14),
        ]),
    };

    public static Button Dress(SceneObject card, UserLevelsType type)
    {
        var look = Looks[type];
        card.AddTileGlass(look.Color.WithAlpha(0.55f));
        // The bottom inset equals the caption's height, so the window ends where the caption
        // begins.
        var window = card.Child("Window").Fill(6, 6, 6, CaptionHeight);
        var ground = window.AddFill(Color.Lerp(Theme.Space, look.Color, 0.06f), Theme.ControlRadius);
        ground.BottomColor = Color.Lerp(Theme.Space, look.Color, 0.2f);
        window.Child("Glow").Fill().AddGlow(look.Color.WithAlpha(0.4f));
        AddScene(window.Child("Scene").Centered(0, 0), look.Props);

        var caption = card.Child("Caption").BottomRow(0, CaptionHeight, 12);
        caption.Child("Emblem").Place(Anchor.Left, 0, 0, 32, 32).AddMedallion(look.Icon, look.Color);
        // Within the caption's 56 units the name leaves 8 above and 26 below, so it is 22 high and
        // ends at 30, just where the line about the list starts. The left inset of 42 clears the
        // 32 wide emblem by 10.
        caption.Child("PackName").Fill(42, 8, 0, 26).AddText(type.TitleKey(), Theme.HeadingSize, alignment: Anchor.Left);
        caption.Child("About").Fill(42, 30, 0, 8)
            .AddText(type.TitleKey() + "_about", Theme.SmallSize, Theme.SecondText, Anchor.Left);
        return card.AddButton();
    }

    private static void AddScene(SceneObject scene, Prop[] props)
    {
        var floating = scene.Add<Animator>().State("Float", 3.6f).Looping();
        foreach (var (index, prop) in props.Index())
        {
            var item = scene.Child("Prop").Place(Anchor.Center, prop.X, prop.Y, prop.Size, prop.Size).Turned(prop.Tilt);
            item.AddImage(prop.Sprite);
            // The index shifts each prop's phase, so neighbours don't rise and fall together: the
            // second prop runs 0.37 ahead of the first, the third 0.74. A prop with a Bob of 0
            // stays still.
            floating.Animate(t => item.At(0, prop.Bob * Maths.Wave(t + index * 0.37f)));
        }
    }

    private sealed record Look(string Icon, Color Color, Prop[] Props);

    /// <summary>
    /// X and Y are offsets from the scene's centre. Bob is the height of the float and Tilt the
    /// turn, both 0 for the bricks that form the ground.
    /// </summary>
    private sealed record Prop(string Sprite, float X, float Y, float Size, float Bob = 0, float Tilt = 0);
}
