/*
 * Builds two glass panels on one canvas, buttons and icons on the left and fields on the right,
 * and saves them in one picture. The language is set before the widgets are made, and the texts
 * passed in match it. Places are fixed numbers, so a new style or row has to fit in the room above
 * what follows.
 */
namespace Tandor.Tools.Screens;

/// <summary>The whole widget kit on one sheet.</summary>
public sealed class WidgetsTour : IScreenTour
{
    public void Walk(Shots shots)
    {
        using var host = new HeadlessHost();
        if (shots.IsRussian)
            UserDataManager.SetLanguage((int)Language.Russian);

        Ui.CreateCamera();
        var canvas = Ui.CreateCanvas();
        AddButtons(canvas.Child("Buttons").Span(0, 0, 0.62f, 1, Theme.Gap).AddGlass(), shots.IsRussian ? "Играть" : "Play");
        AddFields(canvas.Child("Fields").Span(0.61f, 0, 1, 1, Theme.Gap).AddGlass(), shots.IsRussian);

        // The click gives the field the focus and the keys then act on it, so the picture shows an
        // input in use.
        host.Click("Name");
        host.Press(Key.Shift, Key.Left);
        shots.Save(host, "Widgets");
    }

    private static void AddButtons(SceneObject panel, string text)
    {
        foreach (var style in Enum.GetValues<BttnStyle>())
        {
            float x = Theme.Gap;
            // Enum.GetValues goes by ascending value and Zip stops at the shorter list, so a type
            // past the fifth gets no button until a width is added.
            foreach (var (type, width) in Enum.GetValues<BttnType>().Zip([32, 64, 80, 96, 128]))
            {
                // The style's value picks the row: 0 lies at -16 and 3 at -148. A value of 4 would
                // reach from -192 to -224 and run into the row at -200.
                var bttn = BttnTemplate.Dress(panel.Child("Bttn").Place(Anchor.TopLeft, x += Theme.Gap, -16 - 44 * (int)style, width, 32), style);
                bttn.InitBttn(type, Ui.Icon("play"), type == BttnType.bttn128 ? null : text, null);
                x += width;
            }
        }

        panel.Child("Busy").Place(Anchor.TopLeft, 16, -200, 32, 32).AddBttn("gift", null, null).SetInProgressState();
        panel.Child("Flash").Place(Anchor.TopLeft, 60, -200, 32, 32).AddBttn("hint", null, null).FlashBttn(true);
        panel.Child("Title").Place(Anchor.TopLeft, 108, -200, 340, 32).AddLabel("Tandor · Тандор 0123", Theme.TitleSize);

        var scroll = panel.Child("Icons").Fill(16, 248, 16, 16).AddWell().AddScroll();
        scroll.Content.Add(new GridLayout { CellSize = new(40), Spacing = new(Theme.Gap), Padding = Theme.Gap, Grows = true });
        // Sorted because GetFiles promises no order.
        foreach (string file in Directory.GetFiles(Path.Combine(Assets.Folder, "Sprites", "Icons")).Order())
            scroll.Content.Child("Card").AddCard().Child("Icon").Fill(8).AddIcon(Path.GetFileNameWithoutExtension(file));
    }

    private static void AddFields(SceneObject panel, bool isRussian)
    {
        // Both lists are read by index, so they need the same order and length.
        string[] words = isRussian
            ? ["Плюмо", "Музыка", "Звуки", "Легко", "Плюмо скользит по полю, пока что-нибудь его не остановит."]
            : ["Plumo", "Music", "Sounds", "Easy", "Plumo slides over the board until something stops him."];

        Row("Name", 0).AddInput().Text = words[0];
        var password = Row("Password", 1).AddInput();
        (password.IsPassword, password.Text) = (true, words[1]);
        Row("Music", 2).AddToggle(null, true).Owner.Child("Label").AddLabel(words[1], alignment: Anchor.Left);
        Row("Sounds", 3).AddToggle(null, false).Owner.Child("Label").AddLabel(words[2], alignment: Anchor.Left);
        Row("Difficulty", 4).AddDropDown([words[3]]);
        panel.Child("Body").Fill(16, 220, 16, 16).AddLabel(words[4], color: Theme.SecondText, alignment: Anchor.TopLeft);

        // Rows are 40 apart: index 4 lies at 176, and an index 5 at 216 would run into Body at
        // 220.
        SceneObject Row(string name, int index) => panel.Child(name).TopRow(16 + 40 * index, Theme.ControlHeight, Theme.Margin);
    }
}
