/*
 * Maps each short symbol to a figure kind, a variant number and whether it needs a brick under it.
 * Build fills the dictionary once: first the symbols written out by hand, then the teleports, then
 * those that come in four directions. BoardText looks symbols up by exact text, so "S" and "s" are
 * different figures. Entries are set by key, so a new symbol that repeats an old one would replace
 * it without an error.
 */
namespace Tandor.Tools.Boards;

/// <summary>
/// The standard legend of a drawn board. A prime after a symbol stands for its other state: off, retracted, open, single-use.
/// </summary>
public static class BoardSymbols
{
    /// <summary>
    /// The index of a character is its variant: "^" is 0, "&gt;" is 1, "v" is 2 and "&lt;" is 3.
    /// </summary>
    private const string Sides = "^>v<";
    /// <summary>
    /// Read in step with Sides, so both strings must keep the same length and order: turn 1 takes
    /// "&gt;" for the arrow and "F" for the triangle.
    /// </summary>
    private const string Corners = "LF7J";
    /// <summary>
    /// The distance from a variant to its twin in the other state. It leaves room for four
    /// directions: 0 to 3 become 4 to 7.
    /// </summary>
    private const int OtherState = 4;

    public static IReadOnlyDictionary<string, Symbol> All { get; } = Build();

    private static Dictionary<string, Symbol> Build()
    {
        var symbols = new Dictionary<string, Symbol>
        {
            ["P"] = new(FigureTypes.Player),
            ["E"] = new(FigureTypes.Exit),
            ["#"] = new(FigureTypes.Brick, 0),
            ["#'"] = new(FigureTypes.Brick, 1),
            ["?"] = new(FigureTypes.Brick, 2),
            ["%"] = new(FigureTypes.WeakBrick),
            ["G"] = new(FigureTypes.GrowBrick),
            ["I"] = new(FigureTypes.IceBrick),
            ["*"] = new(FigureTypes.Crystal),
            ["B"] = new(FigureTypes.Bomb),
            ["C"] = new(FigureTypes.BombChain),
            ["S"] = new(FigureTypes.Sensor),
            ["s"] = new(FigureTypes.SensorBrick),
            ["@"] = new(FigureTypes.BrickPlague),
            ["V"] = new(FigureTypes.BrickPlagueVaccine),

            // A gate is drawn as the way through it, so "=" is the upright bar.
            ["="] = new(FigureTypes.Gate, 1),
            ["H"] = new(FigureTypes.Gate, 0),
            ["='"] = new(FigureTypes.GateInverted, 1),
            ["H'"] = new(FigureTypes.GateInverted, 0),
            ["-"] = new(FigureTypes.Turnstile, 0),
            ["|"] = new(FigureTypes.Turnstile, 1),
            ["D|"] = new(FigureTypes.Door, 0),
            ["D-"] = new(FigureTypes.Door, 1),
            ["D|'"] = new(FigureTypes.Door, OtherState),
            ["D-'"] = new(FigureTypes.Door, OtherState + 1),
            ["o"] = new(FigureTypes.Switch, 0),
            ["O"] = new(FigureTypes.Switch, 1),
            ["X"] = new(FigureTypes.SpikeBrick, 1),
            ["X'"] = new(FigureTypes.SpikeBrick, 0),
            ["Y"] = new(FigureTypes.SpikeGrowBrick, 1),
            ["Y'"] = new(FigureTypes.SpikeGrowBrick, 0),
            ["Z"] = new(FigureTypes.SpikeSickBrick),
        };

        // Gives "T1" to "T8", with the digit itself as the variant.
        for (int colour = 1; colour <= 8; colour++)
            symbols[$"T{colour}"] = new(FigureTypes.Teleport, colour);

        for (int turn = 0; turn < Sides.Length; turn++)
        {
            char side = Sides[turn];
            symbols[$"{side}"] = new(FigureTypes.Arrow, turn);
            // Here the prime picks another figure kind with the same variant, whereas
            // AddBothStates keeps the kind and shifts the variant.
            symbols[$"{side}'"] = new(FigureTypes.ArrowDisposable, turn);
            symbols[$"{Corners[turn]}"] = new(FigureTypes.Triangle, turn);
            symbols[$"{Corners[turn]}'"] = new(FigureTypes.TriangleDisposable, turn);
            symbols[$"b{side}"] = new(FigureTypes.ActionButton, turn, IsOnBrick: true);
            symbols[$"z{side}"] = new(FigureTypes.SpikeSick, turn, IsOnBrick: true);
            AddBothStates($"l{side}", new(FigureTypes.Laser, turn, IsOnBrick: true));
            AddBothStates($"x{side}", new(FigureTypes.Spike, turn, IsOnBrick: true));
            AddBothStates($"y{side}", new(FigureTypes.SpikeGrow, turn, IsOnBrick: true));
            AddBothStates($"M{side}", new(FigureTypes.MorningStar, turn));
        }

        return symbols;

        void AddBothStates(string name, Symbol symbol)
        {
            symbols[name] = symbol;
            // The copy keeps the kind and the brick flag: "l>" is a laser of variant 1, and "l>'"
            // the same laser with variant 5.
            symbols[name + "'"] = symbol with { Variant = symbol.Variant + OtherState };
        }
    }

    /// <param name="IsOnBrick">A wall item, which brings the brick that it stands on.</param>
    public sealed record Symbol(FigureTypes Kind, int? Variant = null, bool IsOnBrick = false);
}
