namespace Tandor.Game.Net;

/// <summary>The columns of a table in an administrators' tool: a wide one for the rows' names, then equal ones.</summary>
/// <param name="nameShare">The share of the width that the names take.</param>
/// <param name="endWidth">The room at the end of each row for its button.</param>
public sealed class AdminTable(float nameShare, int columns, float endWidth = 0)
{
    public const float HeadHeight = 20;
    public const float RowHeight = 28;

    private const float RowGap = 4;

    public static Bttn AddDeleteBttn(SceneObject row, string name = "DeleteBttn") =>
        row.Child(name).Place(Anchor.Right, -4, 0, 28, 22).AddBttn("trash", null, null, BttnStyle.Danger);

    /// <summary>A scrolling list under the table's head; its rows place themselves.</summary>
    public static SceneObject AddList(SceneObject table)
    {
        var content = table.Child("List").Fill(0, HeadHeight, -Theme.Gap, 0).AddScroll().Content;
        content.Rect.OffsetMax -= new Vector2(Theme.Gap, 0);
        content.Add(new GridLayout { Columns = 1, CellSize = new(0, RowHeight), Spacing = new(0, RowGap), Grows = true });
        return content;
    }

    /// <param name="keys">One for each column after the names.</param>
    public void AddHead(SceneObject table, string? nameKey, params string[] keys)
    {
        var head = table.Child("Head").TopRow(0, HeadHeight - RowGap);
        if (nameKey != null)
            NameCell(head).AddText(nameKey, Theme.SmallSize, Theme.SecondText, Anchor.Left);

        foreach (var (column, key) in keys.Index())
            Cell(head, key, column).AddText(key, Theme.SmallSize, Theme.SecondText);
    }

    /// <summary>A fixed row, named by a picture and the text of a key.</summary>
    public SceneObject AddRow(SceneObject table, int index, string key, string sprite)
    {
        var row = table.Child(key).TopRow(HeadHeight + index * (RowHeight + RowGap), RowHeight).AddCard();
        var name = NameCell(row);
        name.Child("Icon").LeftColumn(0, 14).AddImage(sprite);
        name.Child("Text").Fill(20, 0, 0, 0).AddText(key, Theme.SmallSize + 1, alignment: Anchor.Left);
        return row;
    }

    public SceneObject NameCell(SceneObject row) => Part(row, "Name", 0, nameShare, 10);

    public SceneObject Cell(SceneObject row, string name, int column, int span = 1)
    {
        float width = (1 - nameShare) / columns;
        return Part(row, name, nameShare + column * width, nameShare + (column + span) * width, 2);
    }

    public Label AddValue(SceneObject row, string name, int column) =>
        Cell(row, name, column).AddNumber(size: Theme.SmallSize + 1);

    private SceneObject Part(SceneObject row, string name, float from, float to, float inset)
    {
        var part = row.Child(name).Span(from, 0, to, 1);
        (part.Rect.OffsetMin, part.Rect.OffsetMax) = (new(inset - from * endWidth, 2), new(-2 - to * endWidth, -2));
        return part;
    }
}
