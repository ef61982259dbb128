/*
 * Builds the tutorial card and wires it to an InteractiveInstruction, which drives it through
 * animator triggers and text keys. Two animators share the work: the card's own brings it in once,
 * while the root's waits for a trigger, then loops the state of one direction or fades everything
 * out on "hide". FitToMargin rescales the card every frame to suit the space under the board.
 */
namespace Tandor.Game.Story;

/// <summary>A card under the board with the move as a swipe, in words and as a lit key. It takes no clicks.</summary>
public static class InteractiveInstructionTemplate
{
    private const float KeySize = 16;
    private const float KeyStep = KeySize + 2;
    private const float SwipeReach = 5;

    private const float CardHeight = 44;
    private const float CardBottom = Theme.Gap;

    public static InteractiveInstruction Create(SceneObject parent)
    {
        var root = parent.Child(nameof(InteractiveInstruction)).Fill(0, 0, GameSceneTemplate.PanelWidth, 0);
        // The bottom pivot keeps the lower edge in place when FitToMargin shrinks the card.
        var card = root.Child("Card").Place(Anchor.Bottom, 0, CardBottom, 400, CardHeight).Pivoted(Anchor.Bottom).AddGlass();
        var glass = card.Require<Panel>();
        (glass.BlocksPointer, glass.Rim) = (false, Theme.Accent.WithAlpha(0.6f));

        var swipe = card.Child("Swipe").Place(Anchor.Left, 16, 0, 34, 34);
        swipe.Child("Glow").Fill(-8).AddGlow(Theme.Accent.WithAlpha(0.35f));
        var arrow = swipe.Child("Arrow").Fill(4).AddImage("Story/tutorial-arrow").Owner;
        var keyboard = card.Child("Keys").Place(Anchor.Right, -12, 0, 3 * KeyStep, 2 * KeyStep);
        var keys = Directions.Clockwise.ToDictionary(direction => direction, direction => CreateKey(keyboard, direction));

        card.Add<FitToMargin>();
        card.Opacity = 0;
        card.Add<Animator>().State("In", 0.3f)
            .Tween(opacity => card.Opacity = opacity, 0, 1, Ease.Out)
            .Tween(y => card.At(0, y), -24, 0, Ease.Out);

        var animator = root.Add<Animator>();
        animator.State("Waiting");
        animator.State("hide", 0.2f).On("hide").Tween(opacity => root.Opacity = opacity, 1, 0, Ease.In);
        foreach (var (direction, key) in keys)
        {
            // State and trigger share the lowercase direction name, such as "left", which must
            // match the triggers in InteractiveInstruction.Prompts. The arrow's swing starts on
            // the side opposite to the move: for Right, at x = -5.
            animator.State(NameOf(direction), 0.9f).On(NameOf(direction)).Looping()
                .OnEnter(() => Light(keys, direction))
                .Tween(way => arrow.LocalPosition = new(direction.Step * way, 0), -SwipeReach, SwipeReach, Ease.Pulse)
                .Tween(scale => key.Owner.Scaled(scale), 1.1f, 0.9f, Ease.Pulse);
        }

        return root.Add(new InteractiveInstruction
        {
            animator = animator,
            textArrow = arrow,
            textInstruction = CreateText(card.Child("Direction").Fill(64, 4, 72, 20), Theme.HeadingSize, Theme.Text),
            textInstruction2 = CreateText(card.Child("Instruction").Fill(64, 23, 72, 4), Theme.BodySize, Theme.SecondText),
        });
    }

    private static string NameOf(Direction direction) => direction.ToString().ToLowerInvariant();

    private static LocalizedText CreateText(SceneObject place, float size, Color color)
    {
        place.AddLabel(null, size, color);
        return place.Add<LocalizedText>();
    }

    /// <summary>The four keys stand as on a keyboard.</summary>
    private static Panel CreateKey(SceneObject keyboard, Direction direction)
    {
        // Up stands alone at y = 9; the others share the row at -9, with x = -18, 0 and 18 for
        // Left, Down and Right.
        float y = direction == Direction.Up ? KeyStep / 2 : -KeyStep / 2;
        var key = keyboard.Child($"{direction}Key").Place(Anchor.Center, direction.Step.X * KeyStep, y, KeySize, KeySize);
        var cap = key.AddFill(Theme.Raised, 4);
        cap.Rim = Theme.Rim;
        key.Child("Icon").Fill(2).AddIcon(NameOf(direction));
        return cap;
    }

    private static void Light(Dictionary<Direction, Panel> keys, Direction lit)
    {
        foreach (var (direction, key) in keys)
        {
            key.Color = direction == lit ? Theme.Accent : Theme.Raised;
            // The scale is reset because a direction's loop may be cut off anywhere between 0.9
            // and 1.1, which would leave the previous key at an odd size.
            key.Owner.Scaled(1).GetBelow<Image>()?.Color = direction == lit ? Theme.TextOnAccent : Theme.SecondText;
        }
    }

    /// <summary>The card lies in the board's margin, and shrinks to keep a gap between itself and the board.</summary>
    private sealed class FitToMargin : Component
    {
        protected override void OnCreate() => OnLate();

        protected override void OnLate() => Owner.Scaled(ScaleUnder(BoardBottom()));

        /// <summary>
        /// The space left after both gaps is measured against the card's height of 44: 22 units
        /// give 0.5, and anything below 17.6 stays at 0.4. With no board the card keeps its full
        /// size.
        /// </summary>
        public static float ScaleUnder(float? boardBottom) =>
            boardBottom is { } bottom ? Math.Clamp((bottom - Theme.Gap - CardBottom) / CardHeight, 0.4f, 1) : 1;

        /// <summary>How high above the screen's bottom the board ends, in canvas units, once the camera is fitted to it.</summary>
        private static float? BoardBottom()
        {
            if (BoardView.Cells is not { } cells || BoardView.Framing is not { Size: > 0 } framing)
                return null;

            // Cells are counted by their middles, so the board ends half a cell lower. With a
            // bottom cell at 0 and a framing at height 4 of size 6, the edge is -0.5 and the view
            // starts at -2, so the result is 1.5 / 12, an eighth of the canvas height. Using the
            // level's framing keeps zooms and shakes from resizing the card.
            float edge = cells.Bottom - 0.5f;
            return (edge - (framing.Position.Y - framing.Size)) / (2 * framing.Size) * Canvas.Height;
        }
    }
}
