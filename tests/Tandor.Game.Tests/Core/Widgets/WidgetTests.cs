/*
 * Works the interface widgets as a player would, with clicks, drags, keys and the wheel sent
 * through a HeadlessHost. Widgets are built on one canvas, mostly in slots given by Row, and their
 * callbacks write to the list named seen, whose content and order the tests compare. A click on a
 * button from AddBttn takes effect only some ticks later, so tests tick the host before looking.
 */
namespace Tandor.Game.Tests.Core;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the canvas is created.
    /// Keep this order.
    /// </summary>
    private readonly SceneObject canvas = Ui.CreateCanvas();
    private readonly List<string> seen = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_button_acts_a_tenth_of_a_second_after_the_click_unless_hidden_or_blocked()
    {
        var bttn = Row("Play", 0).AddBttn("play", null, () => seen.Add("acted"));

        host.Click("Play");
        // Five ticks are still too early and the sixth runs the action, so a tenth of a second is
        // six ticks.
        host.Tick(5);
        Assert.Empty(seen);
        host.Tick();
        Assert.Single(seen);

        host.Click("Play");
        // Hiding the button drops the click that is still waiting, and showing it again does not
        // bring it back. Block then makes the button ignore the next click, so the count stays at
        // one.
        bttn.Owner.SetActive(false).SetActive(true);
        bttn.Block();
        host.Click("Play");
        host.Tick(10);
        Assert.Single(seen);
    }

    [Theory]
    [InlineData("Open")]
    [InlineData("Other")]
    public void A_click_is_void_when_the_one_before_it_opens_a_popup(string second)
    {
        Row("Open", 0).AddBttn("play", null, () => seen.Add(PopupFrame.Create("Popup", 100, 100).Owner.Name));
        Row("Other", 1).AddBttn("play", null, () => seen.Add("other"));

        host.Click("Open");
        // No ticks are requested between the clicks, so the second is made while the first still
        // waits. Once the first has opened the popup, the second must do nothing, even on the same
        // button, or "Popup" would be listed twice.
        host.Click(second);
        host.Tick(10);

        Assert.Equal(["Popup"], seen);
    }

    [Fact]
    public void Initialising_a_button_adds_an_action_and_resetting_drops_them_all()
    {
        var bttn = BttnTemplate.Create(Row("Play", 0));
        bttn.InitBttn(BttnType.bttn256, null, "Go", () => seen.Add("dropped"));
        bttn.Reset();
        // InitBttn adds to the actions already there, so one click runs both in the order they
        // were added. Without the Reset above, "dropped" would come first.
        bttn.InitBttn(BttnType.bttn512, null, "Go", () => seen.Add("first"));
        bttn.InitBttn(BttnType.bttn512, null, "Go", () => seen.Add("second"));

        host.Click("Play");
        host.Tick(10);

        Assert.Equal(["first", "second"], seen);
    }

    [Theory]
    [InlineData(BttnType.bttn256, true)]
    [InlineData(BttnType.bttn320, true)]
    [InlineData(BttnType.bttn384, false)]
    [InlineData(BttnType.bttn512, false)]
    public void A_lone_icon_fills_only_the_middle_sizes_and_a_new_label_reaches_only_a_shown_one(BttnType type, bool fills)
    {
        var bttn = BttnTemplate.Create(Row("Play", 0));
        bttn.InitBttn(type, Ui.Icon("play"), null, null);
        // The button has only an icon here, so the new text must be ignored and the label stay
        // empty.
        bttn.ChangeText("lost");
        // The variants are indexed by the numeric value of the type.
        var shown = bttn.variants[(int)type];
        Assert.Equal(fills, shown.Icon.Owner.Rect.OnScreen == shown.Root.Rect.OnScreen);
        Assert.Equal("", shown.Label.Text);

        bttn.Reset();
        bttn.InitBttn(type, null, "go", null);
        // Turning capitals on leaves the text already shown as it is; only the next ChangeText is
        // converted, Cyrillic letters included.
        bttn.SetTextUppercase(true);
        Assert.Equal("go", shown.Label.Text);
        bttn.ChangeText("играть");
        Assert.Equal("ИГРАТЬ", shown.Label.Text);
    }

    [Fact]
    public void A_popup_keeps_clicks_from_the_screen_and_fits_a_wide_window()
    {
        var behind = Row("Behind", 0).AddButton(() => seen.Add("clicked"));
        var popup = PopupFrame.Create("Popup", 300, 420);
        host.Resize(2560, 1080);
        host.TickSeconds(1);

        // The place is read after the resize, so the click lands where the button now is and only
        // the popup can keep it from getting through.
        host.ClickAt(behind.Owner.Rect.OnScreen.Center);

        Assert.Empty(seen);
        Assert.InRange(popup.Panel.Rect.OnScreen.Height, 1000, 1080);
    }

    [Fact]
    public void Typing_selecting_pasting_and_tabbing_edit_the_fields_and_hide_the_keys_from_the_game()
    {
        var name = Row("Name", 0).AddInput();
        var password = Row("Password", 1).AddInput();
        (password.IsPassword, password.MaxLength) = (true, 5);

        host.TypeInto("Name", "Плюмо!");
        host.Press(Key.Backspace);
        // The field has used the key, so the game must not see it as pressed.
        Assert.False(Input.WentDown(Key.Backspace));
        host.Press(Key.Shift, Key.Home);
        host.Press(Key.Control, Key.C);
        host.Press(Key.Tab);
        host.Type("1");
        // The clipboard holds "Плюмо" from the name field. Pasted after "1" it would make six
        // characters, and the limit of five cuts it to "1Плюм".
        host.Press(Key.Control, Key.V);
        host.Press(Key.Control, Key.A);
        // Copying from a password field must leave the clipboard alone, so it still holds "Плюмо".
        host.Press(Key.Control, Key.C);

        Assert.Equal(("Плюмо", "1Плюм", "Плюмо"), (name.Text, password.Text, Platform.Clipboard.Text));
        Assert.Equal(["Плюмо", "•••••"], host.ShownTexts());
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_the_wheel_stops_at_its_end()
    {
        var scroll = canvas.Child("List").Centered(200, 100).AddScroll();
        scroll.Content.Add(new GridLayout { CellSize = new(0, 50), Columns = 1, Grows = true });
        foreach (int row in Enumerable.Range(0, 6))
            scroll.Content.Child($"Row{row}").AddButton(() => seen.Add($"row {row}"));
        host.Tick();
        var middle = scroll.Owner.Rect.OnScreen.Center;

        host.Drag(middle, middle + new Vector2(0, 60));
        Assert.InRange(scroll.Offset, 30, 100);

        // Six rows of 50 make 300 in a view of 100, so the offset can reach 200 at most, and
        // twenty notches must stop there. Only "row 5" in the list shows that the drag clicked
        // nothing.
        host.TurnWheel(middle, -20);
        host.Click("Row5");
        Assert.Equal(200, scroll.Offset);
        Assert.Equal(["row 5"], seen);
    }

    [Fact]
    public void A_toggle_and_a_drop_down_report_the_players_choice()
    {
        Row("Music", 0).AddToggle(null, true, isOn => seen.Add($"{isOn}"));
        Row("Mode", 1).AddDropDown(["Easy", "Hard"], index => seen.Add($"{index}"));

        host.Click("Music");
        host.Click("Mode");
        // Options are numbered from 0, so Option1 is "Hard". Afterwards only that text is shown,
        // which means the list has closed.
        host.Click("Option1");

        Assert.Equal(["False", "1"], seen);
        Assert.Equal(["Hard"], host.ShownTexts());
    }

    [Fact]
    public void A_long_text_shrinks_to_fit_and_a_hopeless_one_is_cut_short()
    {
        var label = canvas.Child("Label").Centered(90, 16).AddLabel("Продолжить игру дальше");
        // The text needs more than the 16 units of height it has, yet does not overflow because it
        // is shrunk. Three hundred wide letters do not fit even so.
        Assert.True(label.PreferredHeight > 16);
        Assert.False(label.Overflows);

        label.Text = new string('W', 300);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void Changing_the_language_relabels_even_hidden_widgets_and_a_missing_key_shows_nothing()
    {
        // The label is inactive before its text is set and stays so, which shows that a language
        // change is not limited to visible widgets.
        var hidden = Row("Hidden", 0).SetActive(false).AddText("~language");
        var missing = Row("Missing", 1).AddText("no such key");
        Assert.Equal("en", hidden.Text);

        LocalizationManager.LoadLocalizedText(LocalizationManager.RussianTable, Theme.RussianFont);

        Assert.Equal(("ru", Theme.RussianFont, ""), (hidden.Text, hidden.Font, missing.Text));
    }

    /// <summary>
    /// Rows are 32 high and 40 apart, so 8 units stay free between them and a click hits one widget
    /// only. Index 1, for example, starts 50 below the top.
    /// </summary>
    private SceneObject Row(string name, int index) => canvas.Child(name).Place(Anchor.TopLeft, 10, -10 - 40 * index, 160, 32);
}
