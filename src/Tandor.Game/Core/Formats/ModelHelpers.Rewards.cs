namespace Tandor.Game.Core;

public static partial class ModelHelpers
{
    /// <summary>What the rewards and owned-figures texts write for a figure without a variant.</summary>
    public const int NoVariant = -1;

    /// <summary>What the owned-figures text writes for a figure that is owned without limit.</summary>
    public const int NoCount = 0;

    /// <summary>Reads a text such as "c:50|e:5|f:14,0'1'2'3_2;6,1_1": coins, editor cells and cells of figures.</summary>
    public static RewardPack? RewardsFromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        var rewards = new RewardPack();
        foreach (string item in text.Split('|'))
        {
            switch (item.Split(':'))
            {
                case ["c", var coins, ..]:
                    rewards.Coins = NumberText.ReadInt(coins);
                    break;
                case ["e", var cells, ..]:
                    rewards.EditorCells = NumberText.ReadInt(cells);
                    break;
                case ["f", var figures, ..]:
                    rewards.figures.AddRange(figures.Split(';').Select(ReadFiguresCell).OfType<UserFiguresCell>());
                    break;
            }
        }

        return rewards;
    }

    /// <summary>Writes "kind,variant,count|" for each owned figure.</summary>
    public static string MyFiguresToString(IEnumerable<UserFigures>? figures) => string.Concat((figures ?? []).Select(figure =>
        FormattableString.Invariant($"{figure.FigureType},{figure.FigureSpecialType ?? NoVariant},{figure.Count ?? NoCount}|")));

    /// <summary><see cref="NoVariant"/> and <see cref="NoCount"/> come back as those numbers, not as null.</summary>
    public static List<UserFigures> MyFiguresParse(string? text)
    {
        var figures = new List<UserFigures>();
        foreach (string entry in (text ?? "").Split('|'))
        {
            if (entry.Split(',').Select(NumberText.ReadInt).ToArray() is not [>= 0 and var kind, var variant, var count, ..])
                continue;

            figures.Add(new UserFigures
            {
                FigureType = kind,
                FigureSpecialType = variant >= -1 ? variant : null,
                Count = count >= -1 ? count : null,
            });
        }

        return figures;
    }

    private static UserFiguresCell? ReadFiguresCell(string text)
    {
        if (text.Split('_') is not [var figures, var countText, ..] || figures.Split(',') is not [var kindText, var variants, ..])
            return null;

        int kind = NumberText.ReadInt(kindText);
        int count = NumberText.ReadInt(countText);
        var cell = new UserFiguresCell();
        if (count == 0 || kind == (int)FigureTypes.Start)
            return cell;

        cell.figures.AddRange(variants.Split('\'').Select(NumberText.ReadInt).Select(variant =>
            new UserFigures { FigureType = kind, FigureSpecialType = variant == NoVariant ? null : variant, Count = count }));
        return cell;
    }
}
