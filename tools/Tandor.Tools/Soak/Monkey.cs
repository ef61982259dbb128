/*
 * Plays the game by one random act at a time. Act weighs the possible acts by what is open, runs
 * one, and ends in Pause, which advances the game and checks what is on view. Clicks on controls
 * start from Reachable, and the click counts in the report steer later choices towards what was
 * seldom pressed. Choices are drawn from the shared dice, so adding, removing or reordering a draw
 * changes the rest of a run for the same seed.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Soak;

/// <summary>A restless player. It knows the game only by what is on the screen, and works it only through real input.</summary>
internal sealed partial class Monkey(HeadlessGame game, Dice dice, SoakReport report)
{
    /// <summary>Mostly shorter than the moment that a button takes to act, or just longer.</summary>
    private static readonly int[] Pauses = [0, 0, 1, 2, 4, 5, 7, 7, 8, 8, 12, 20, 45];

    /// <summary>
    /// A size listed twice is twice as likely to be picked.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1280, 720), (1024, 768), (2560, 1080), (640, 360), (801, 451), (720, 1280), (1920, 540)];

    private static readonly Key[] Arrows = [Key.Up, Key.Right, Key.Down, Key.Left];
    private static readonly Key[] Commands = [Key.Escape, Key.Backspace, Key.Enter, Key.Enter, Key.Tab, Key.Space, Key.R];

    private static readonly string[] Texts =
    [
        "a", "Level 7", "Привет, мир", "12", "0", "-1", "99999999999999999999", "1e39", "NaN", "0,5", " ", "\t\r\n", "\0\u001b",
        "'; DROP TABLE PlumoLevel; --", "\"}],{\\", "{0} {", "../../x", "%s%n&a=b#?", "~`|*;:", "😀\u202e\u0301", "\ud83d",
        "img:../none|9999*0", "img:", "_msc:none|", "_msc:story-home|1,1", "%dstshn%", "a@b.c", "Tand-or00-0001", new('Ж', 3000),
    ];

    /// <summary>
    /// Read afresh at each use, so it follows Resize.
    /// </summary>
    private static Rect Window => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>Does one thing, and waits a little or not at all.</summary>
    public void Act()
    {
        // Weights are relative, not percentages. While a field wants text, typing rises from 0.5
        // to 60 and outweighs a plain click at 40.
        bool isTyping = game.Run.Input.WantsText;
        (double Weight, Action Do)[] acts =
        [
            (40, ClickControl),
            (12, ClickAndFumble),
            (EditorManager.instance != null ? 30 : 4, ClickAnywhere),
            (5, Drag),
            (2, TurnWheel),
            (2, Pinch),
            (GameManager.instance != null ? 20 : 2, () => Press(dice.Pick(Arrows))),
            (2, () => Press(dice.Pick(Commands))),
            (2, () => Press(dice.Pick(Enum.GetValues<Key>()))),
            (isTyping ? 60 : 0.5, TypeText),
            (isTyping ? 15 : 0.5, PressShortcut),
            (0.7, Resize),
            (isTyping || Scenes.Loaded.Count > 1 ? 4 : 0.5, () => game.TakePicture().Dispose()),
            (1, () => game.Tick(dice.Next(60, 240))),
            .. Errands(),
            .. EditorErrands(),
        ];

        // The list, errands included, is built before the pick, so their conditions reflect the
        // screen before this act. The weighted pick draws one number for each entry, and only the
        // winner runs.
        dice.Pick(acts, act => act.Weight).Do();
        // A pause of 0 ticks still reports new names and looks for duplicates.
        Pause(dice.Pick(Pauses));
    }

    /// <summary>The controls whose middle a press would reach.</summary>
    private static List<Control> Reachable() =>
    [
        .. Scenes.FindAll<Control>().Where(control => control is { IsEnabled: true, IsInteractable: true }
            && Window.Contains(MiddleOf(control)) && Pointer.ControlAt(MiddleOf(control)) == control),
    ];

    private static Vector2 MiddleOf(Control control) => control.Owner.Rect.OnScreen.Center;

    /// <summary>
    /// Also the key under which clicks are counted, so the scene and path keep apart controls that
    /// share a plain name.
    /// </summary>
    private static string NameOf(Control control) => $"{Scenes.Active.Name}: {PathOf(control.Owner)}";

    /// <summary>
    /// Leaves out the root: a button under Root/Panel gives "Panel/Button", while a root itself
    /// gives its own name.
    /// </summary>
    private static string PathOf(SceneObject item) =>
        item.Parent?.Parent == null ? item.Name : $"{PathOf(item.Parent)}/{item.Name}";

    /// <summary>Prefers what it has seldom pressed, which leads it into every corner.</summary>
    private void ClickControl()
    {
        if (Reachable() is { Count: > 0 } controls)
            Click(dice.Pick(controls, Appeal));

        // An unpressed control weighs 1, and after three clicks 1/4. BackBttn starts at 0.3 and
        // falls to 0.075 likewise, so that the monkey does not keep leaving.
        double Appeal(Control control) =>
            (control.Owner.Name == "BackBttn" ? 0.3 : 1) / (1 + report.Clicks.GetValueOrDefault(NameOf(control)));
    }

    private void ClickAndFumble()
    {
        ClickControl();
        Fumble();
    }

    /// <summary>A second click, or a key, that lands before the last click has acted or just as it does.</summary>
    private void Fumble()
    {
        // Waits 0 to 6 ticks. After that a key comes in 30% of cases, and another control or the
        // same spot in 35% each.
        game.Tick(dice.Next(7));
        if (dice.Chance(0.3))
            Press(dice.Pick(Commands));
        else if (dice.Chance(0.5))
            ClickControl();
        else
            game.ClickAt(Input.PointerPosition);
    }

    private void Click(Control control)
    {
        string name = NameOf(control);
        // Counted and noted before the click, so that a fault it causes has this step in its
        // trail.
        report.Clicks[name] = report.Clicks.GetValueOrDefault(name) + 1;
        report.Step($"click {name}");
        game.ClickAt(MiddleOf(control));
    }

    private void ClickAnywhere() => game.ClickAt(Aim("click"));

    /// <summary>A drag may leave the window, and a key may come in the middle of it.</summary>
    private void Drag()
    {
        // The target lies in an area 1.2 times the window's size around the same centre, which is
        // how a drag can end outside.
        var (from, to) = (Aim("drag from"), dice.Within(Rect.FromCenter(Window.Center, Window.Size * 1.2f)));
        game.Run.Input.PointerDown(from);
        // Takes 1 to 11 moves, and the last lands exactly on the target, as step / steps is then
        // 1.
        for (int step = 1, steps = dice.Next(1, 12); step <= steps; step++)
            game.MovePointer(Vector2.Lerp(from, to, (float)step / steps));
        if (dice.Chance(0.1))
            Press(dice.Pick(Commands));
        Lift(InputQueue.Mouse, to);
    }

    private void TurnWheel() => game.TurnWheel(Aim("wheel at"), dice.Next(-12, 13));

    private void Pinch()
    {
        var first = Aim("pinch at");
        // The index in this array is the finger's number. One time in ten both fingers start on
        // the same pixel, which leaves no distance between them.
        Vector2[] fingers = [first, dice.Chance(0.1) ? first : dice.Within(Window)];
        foreach (var (finger, place) in fingers.Index())
            game.Run.Input.PointerDown(place, finger);

        for (int left = dice.Next(10); left > 0; left--)
        {
            int finger = dice.Next(2);
            // Moves one finger 30% of the way to a random place and stores where it now is, so
            // that the next move and the lift start from there.
            game.Run.Input.PointerMove(fingers[finger] = Vector2.Lerp(fingers[finger], dice.Within(Window), 0.3f), finger);
            game.DeliverInput();
        }

        // Either finger may be lifted first.
        int sooner = dice.Next(2);
        Lift(sooner, fingers[sooner]);
        Lift(1 - sooner, fingers[1 - sooner]);
    }

    /// <summary>
    /// Ends a press of the mouse or a finger. One time in ten it is cancelled instead of released,
    /// and the input is delivered at once in both cases.
    /// </summary>
    private void Lift(long finger, Vector2 pixel)
    {
        if (dice.Chance(0.1))
            game.Run.Input.PointerCancel(finger);
        else
            game.Run.Input.PointerUp(pixel, finger);
        game.DeliverInput();
    }

    /// <summary>
    /// Picks a pixel in the window and notes the gesture with the control under it, before any
    /// input is sent.
    /// </summary>
    private Vector2 Aim(string gesture)
    {
        var pixel = dice.Within(Window);
        report.Step($"{gesture} {pixel:0} on {(Pointer.ControlAt(pixel) is { } control ? NameOf(control) : "no control")}");
        return pixel;
    }

    private void Press(Key key)
    {
        report.Step($"press {key}");
        game.Press(key);
    }

    private void PressShortcut() => game.Press(
        dice.Pick([Key.Control, Key.Shift]),
        dice.Pick([Key.A, Key.C, Key.V, Key.V, Key.X, Key.Left, Key.Right, Key.Home, Key.End, Key.Backspace, Key.Delete]));

    private void TypeText()
    {
        int index = dice.Next(Texts.Length);
        // Notes only the index, since some texts hold control characters or thousands of letters.
        report.Step($"type text {index}");
        game.Type(Texts[index]);
    }

    private void Resize()
    {
        var (width, height) = dice.Pick(Sizes);
        report.Step($"resize to {width}x{height}");
        game.Resize(width, height);
    }
}
