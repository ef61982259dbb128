namespace Tandor.Game.Menus;

/// <summary>The small pieces that the menu screens have in common.</summary>
public static class MenuParts
{
    public const float StarTotalWidth = 84;

    /// <summary>The player's stars beside a golden one.</summary>
    public static Label AddStarTotal(this SceneObject item)
    {
        item.AddGlass().Child("Star").Place(Anchor.Left, 8, 0, 20, 20).AddImage("Ui/star");
        return item.Child("Stars").Fill(30, 4, 8, 4).AddNumber(UserDataManager.MyStars, color: Theme.Gold);
    }

    /// <summary>An icon with a figure to its right.</summary>
    public static Label AddReading(this SceneObject item, string icon, float size = Theme.BodySize)
    {
        item.Child("Icon").LeftColumn(0, size + 2).AddIcon(icon, Theme.SecondText);
        var label = item.Child("Value").Fill(size + 4.5f, 0, 0, 0).AddNumber(size: size, alignment: Anchor.Left);
        label.MinFontSize = 5;

        // In small print the wide English figures run into each other.
        if (size < Theme.SmallSize)
            label.Font = Theme.RussianFont;
        return label;
    }

    /// <summary>Says in the middle of the parent that a list is empty, and what to do next.</summary>
    public static SceneObject AddEmptyMessage(this SceneObject parent, string icon, string headingKey, string adviceKey)
    {
        var panel = parent.Child("EmptyMessage").Place(Anchor.Center, 0, 12, 380, 164).AddGlass();
        panel.AddEmblem(icon, Theme.Accent);
        panel.AddHeading(headingKey);
        panel.Child("Advice").Fill(24, PopupParts.EmblemHeight + 28, 24, Theme.Margin)
            .AddText(adviceKey, Theme.SmallSize + 1, Theme.SecondText);
        return panel;
    }

    /// <summary>The glass of a tile, lit from above.</summary>
    public static Panel AddTileGlass(this SceneObject item, Color? rim = null) => item.Add(new Panel
    {
        Color = Color.Hex(0x252F5E, 0.94f),
        BottomColor = Theme.Glass.WithAlpha(0.94f),
        Rim = rim ?? Theme.Rim,
        Radius = Theme.PanelRadius,
    });

    /// <summary>Minutes and seconds. The minutes go on past 59, so that no hour is lost.</summary>
    public static string TimeText(double seconds) =>
        FormattableString.Invariant($"{Math.Floor(seconds / 60):0}:{Math.Floor(seconds % 60):00}");
}
