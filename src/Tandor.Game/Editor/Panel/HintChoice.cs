namespace Tandor.Game.Editor;

/// <summary>One hint marker that the author can choose.</summary>
/// <param name="Preview">The name of its picture on its sub-tab.</param>
/// <param name="Button">The name of its button in the strip.</param>
public sealed record HintChoice(HintTypes Type, int FigureType, string Preview, string Button)
{
    public static IReadOnlyList<HintChoice> Arrows { get; } =
    [
        new(HintTypes.Arrow, 0, "HintUp", "HintArrWT"),
        new(HintTypes.Arrow, 1, "HintRight", "HintArrWR"),
        new(HintTypes.Arrow, 2, "HintDown", "HintArrWB"),
        new(HintTypes.Arrow, 3, "HintLeft", "HintArrWL"),
        new(HintTypes.RedArrow, 0, "HintRedUp", "HintArrRT"),
        new(HintTypes.RedArrow, 1, "HintRedRight", "HintArrRR"),
        new(HintTypes.RedArrow, 2, "HintRedDown", "HintArrRB"),
        new(HintTypes.RedArrow, 3, "HintRedLeft", "HintArrRL"),
    ];

    public static IReadOnlyList<HintChoice> Signs { get; } =
    [
        new(HintTypes.Cross, 0, "HintCross", "P_HintCross"),
        new(HintTypes.Question, 0, "HintQuestion", "P_HintQuestion"),
    ];

    public static IReadOnlyList<HintChoice> Numbers(params int[] digits) =>
        Array.ConvertAll(digits, digit => new HintChoice(HintTypes.Number, digit, $"HintNum{digit}", $"P_HintNum{digit}"));
}
