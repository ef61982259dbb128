/*
 * Converts hint markers to and from their compact text. Reading splits the text at semicolons, and
 * ReadHint returns null for an entry it cannot use, which HintsParser filters out.
 */
namespace Tandor.Game.Core;

public static partial class ModelHelpers
{
    /// <summary>Writes "kind,variant,x,y;" for each marker.</summary>
    public static string HintsToString(IEnumerable<BaseHint> hints) => string.Concat(hints.Select(hint =>
        FormattableString.Invariant($"{hint.Type},{hint.FigureType},{hint.GridX},{hint.GridY};")));

    /// <summary>The markers of a hints text, as records that are on no object.</summary>
    public static List<BaseHint> HintsParser(string? text) =>
        text != null && text.Contains(';') ? [.. text.Split(';').Select(ReadHint).OfType<BaseHint>()] : [];

    private static BaseHint? ReadHint(string entry)
    {
        // An unreadable number becomes null in its own place, so the pattern below rejects the
        // whole entry. The empty piece after the last semicolon fails for having too few fields,
        // while fields past the fourth are ignored.
        int?[] fields = [.. entry.Split(',').Select(NumberText.TryReadInt)];
        if (fields is not [{ } kind, { } variant, { } x, { } y, ..] || NewHint((HintTypes)kind) is not { } hint)
            return null;

        (hint.FigureType, hint.GridX, hint.GridY) = (variant, x, y);
        return hint;
    }

    private static BaseHint? NewHint(HintTypes kind) => kind switch
    {
        HintTypes.Arrow => new ArrowHint(),
        HintTypes.RedArrow => new RedArrowHint(),
        HintTypes.Question => new QuestionHint(),
        HintTypes.Cross => new CrossHint(),
        HintTypes.Number => new NumberHint(),
        _ => null,
    };
}
