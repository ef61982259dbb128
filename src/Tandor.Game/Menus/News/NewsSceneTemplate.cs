/*
 * Builds the object tree of the news screen. Build makes the frame and hands NewsScene its scroll
 * content and empty message. NewsScene then calls CreatePanel for each item, and reads the
 * finished panel's height to know where the next one starts.
 */
namespace Tandor.Game.Menus;

public static class NewsSceneTemplate
{
    private const float Sides = 92;
    private const float TextLeft = 72;

    public static void Build()
    {
        var frame = new MenuFrame("ns_title", MenuActions.GoToMainMenu);
        frame.Canvas.Add(new NewsScene
        {
            Frame = frame,
            Content = frame.Body.Child("Scroll").Fill(Sides, 4, Sides, 0).AddScroll().Content,
            emptyMessage = frame.Body.AddEmptyMessage("news", "ns_empty", "ns_empty_advice"),
        });
    }

    /// <summary>A panel as high as its texts need, <paramref name="below"/> units under the content's top.</summary>
    internal static SceneObject CreatePanel(
        SceneObject content, float below, string? title, string date, string? description, bool isUnread)
    {
        var panel = content.Child("NewsPnl").TopRow(below, 0, 12).Pivoted(Anchor.Top).AddGlass();
        panel.Child("Emblem").Place(Anchor.TopLeft, Theme.Margin, -Theme.Margin, 40, 40)
            .AddMedallion(isUnread ? "sparkle" : "news", isUnread ? Theme.Gold : Theme.Accent);

        // Serves as the top of the next line while lines are added, and as the panel's height at
        // the end, so AddLine must be called in reading order. A title 22 high with a gap of 4
        // puts the date 26 below it.
        float height = Theme.Margin;
        AddLine("Title", title, Theme.HeadingSize, Theme.Text, gapAfter: 4);
        AddLine("Date", date, Theme.SmallSize, Theme.Accent, gapAfter: Theme.Gap);
        AddLine("Description", description, Theme.BodySize - 1, Theme.SecondText, gapAfter: Theme.Margin);
        panel.Rect.Height = height;
        return panel;

        void AddLine(string name, string? text, float size, Color color, float gapAfter)
        {
            var line = panel.Child(name).TopRow(height, 0, 20).Pivoted(Anchor.Top);
            line.Rect.OffsetMin = line.Rect.OffsetMin with { X = TextLeft };
            var label = line.AddLabel(text, size, color, Anchor.TopLeft);
            // The row grows to the text, so the text must not shrink to the provisional row height
            // of 20.
            label.BestFit = false;
            height += (line.Rect.Height = MathF.Ceiling(label.PreferredHeight)) + gapAfter;
        }
    }
}
