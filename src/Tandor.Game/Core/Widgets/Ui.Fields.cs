/*
 * Builds the theme's input widgets on an object that the caller has placed: switch, text field,
 * tab, scroll view and drop-down. Each Add method creates named child objects, puts a control
 * component on the object itself and returns that control. The switch and the text field also get
 * a small component, ToggleLook or FocusRim, that reads the control's state in each late update
 * and restyles the parts. Tabs have none: the caller reports their state through SetTabOpen.
 */
namespace Tandor.Game.Core;

public static partial class Ui
{
    private const float OptionHeight = 24;
    private const int MostOptionsInView = 7;

    /// <summary>A switch at the object's right end, with the text of a key at its left. The whole object takes clicks.</summary>
    public static Toggle AddToggle(this SceneObject item, string? key, bool isOn, Action<bool>? changed = null)
    {
        // The 44 units kept free at the right hold the 36 wide track and a gap of 8.
        if (key != null)
            item.Child("Label").Fill(0, 0, 44, 0).AddText(key, alignment: Anchor.Left);

        var track = item.Child("Track").Place(Anchor.Right, 0, 0, 36, 20).AddFill(Theme.Well, 10);
        var knob = track.Owner.Child("Knob").Centered(14, 14).AddFill(Theme.Text, 7);
        var toggle = item.Add<Toggle>();
        // The start value goes in before the handler is attached, so building the switch does not
        // call changed.
        toggle.SetWithoutNotice(isOn);
        toggle.Changed += changed;
        item.Add(new ToggleLook { Toggle = toggle, Track = track, Knob = knob });
        return toggle;
    }

    public static InputField AddInput(this SceneObject item, string? placeholderKey = null, bool isMultiline = false)
    {
        var well = item.AddWell().Require<Panel>();
        // Placeholder and text fill this same view with the same alignment, so typed text starts
        // where the placeholder stood.
        var view = item.Child("View").Fill(10, 4, 10, 4).Add<Clip>().Owner;
        var alignment = isMultiline ? Anchor.TopLeft : Anchor.Left;
        var field = item.Add(new InputField
        {
            Placeholder = view.Child("Placeholder").Fill()
                .AddLabel(color: Theme.SecondText.WithAlpha(0.7f), alignment: alignment),
            TextLabel = view.Child("Text").Fill().AddLabel(alignment: alignment),
            SelectionColor = Theme.Accent.WithAlpha(0.35f),
            IsMultiline = isMultiline,
        });

        item.Add(new FocusRim { Field = field, Well = well });
        if (placeholderKey != null)
            item.Add<LocalizedText>().SetLocalizedKey(placeholderKey);
        return field;
    }

    public static Button AddTab(this SceneObject item, string key)
    {
        item.AddImage("Ui/tab").KeepsAspect = false;
        item.Child("Triangle").Fill(0, 0, 0, -6).AddImage("Ui/tab-open").KeepsAspect = false;
        item.Child("Text").Fill(8, 2, 8, 2).AddText(key);
        return item.Add<Button>();
    }

    /// <summary>
    /// Finds the parts by the names that AddTab gave them. It changes this one tab alone, so the
    /// caller also has to close the tab that was open before.
    /// </summary>
    public static void SetTabOpen(this SceneObject tab, bool isOpen)
    {
        tab.Require<Image>().Color = isOpen ? Color.White : new Color(0.8f, 0.8f, 0.8f, 1);
        tab.Find("Triangle")?.SetActive(isOpen);
        tab.Find("Text")?.Require<Label>().Color = isOpen ? Theme.Text : Theme.SecondText;
    }

    /// <summary>
    /// A scroll view with a slim bar. Fill its content and give that a height (or width), or a growing grid layout.
    /// </summary>
    public static ScrollView AddScroll(this SceneObject item, bool isHorizontal = false)
    {
        // The content starts with no length along the scroll axis. Its pivot lies on the start
        // edge, so it grows away from that edge when the caller sets its size.
        var content = item.Child("Content");
        var bar = item.Child("Bar");
        if (isHorizontal)
        {
            content.LeftColumn(0, 0).Pivoted(Anchor.Left);
            bar.BottomRow(0, 3, 4);
        }
        else
        {
            content.TopRow(0, 0).Pivoted(Anchor.Top);
            bar.RightColumn(0, 3, 4);
        }

        var thumb = bar.Child("Thumb").Fill().AddFill(Theme.SecondText.WithAlpha(0.6f), 1.5f).Owner;
        return item.Add(new ScrollView { Content = content, Thumb = thumb, IsHorizontal = isHorizontal });
    }

    /// <summary>The entries of the opened list are named "Option0", "Option1" and so on.</summary>
    public static DropDown AddDropDown(this SceneObject item, IReadOnlyList<string> options, Action<int>? changed = null)
    {
        item.AddWell().Child("Arrow").Place(Anchor.Right, -8, 0, 14, 14).AddIcon("down", Theme.SecondText);
        var dropDown = item.Add(new DropDown
        {
            Caption = item.Child("Caption").Fill(10, 2, 26, 2).AddLabel(alignment: Anchor.Left),
            BuildList = BuildOptions,
            Options = options,
        });
        dropDown.Changed += changed;
        return dropDown;
    }

    private static void BuildOptions(DropDown dropDown, SceneObject list)
    {
        // The added 8 is the inset of 4 above and below the rows. Three options give 3 * 24 + 8 =
        // 80; ten give 7 * 24 + 8 = 176, while the content is 240 high and has to scroll.
        list.Rect.Height = Math.Min(dropDown.Options.Count, MostOptionsInView) * OptionHeight + 8;
        list.Add(new Panel { Color = Theme.Glass.WithAlpha(1), Rim = Theme.Rim, Radius = Theme.ControlRadius });
        var content = list.Child("Options").Fill(4).AddScroll().Content;
        content.Rect.Height = dropDown.Options.Count * OptionHeight;

        foreach (var (index, text) in dropDown.Options.Index())
        {
            var row = content.Child($"Option{index}").TopRow(index * OptionHeight, OptionHeight);
            var highlight = row.AddFill(Color.Clear, 5);
            row.Child("Label").Fill(6, 0, 6, 0)
                .AddLabel(text, color: index == dropDown.Value ? Theme.Accent : null, alignment: Anchor.Left);

            var button = row.Add<Button>();
            button.PointerEntered += () => highlight.Color = Theme.Raised;
            button.PointerExited += () => highlight.Color = Color.Clear;
            button.Clicked += () => dropDown.Value = index;
        }
    }

    private sealed class ToggleLook : Component
    {
        /// <summary>
        /// The knob may go (36 - 14) / 2 = 11 units from the centre; stopping at 8 leaves 3 at the
        /// ends, the same as above and below it.
        /// </summary>
        private const float Travel = 8;

        private float position;

        public required Toggle Toggle { get; init; }

        public required Panel Track { get; init; }

        public required Panel Knob { get; init; }

        /// <summary>
        /// A step of 1 covers the whole range, so the switch first appears in its final place
        /// without sliding.
        /// </summary>
        protected override void OnStart() => Show(1);

        /// <summary>
        /// At 8 per second a full slide takes an eighth of a second.
        /// </summary>
        protected override void OnLate() => Show(8 * Time.Delta);

        private void Show(float step)
        {
            position = Maths.MoveTowards(position, Toggle.IsOn ? 1 : 0, step);
            Track.Color = Color.Lerp(Theme.Well, Theme.Accent, position);
            Track.Rim = Toggle.IsHovered ? Theme.Text.WithAlpha(0.7f) : Theme.Rim;
            Knob.Color = Color.Lerp(Theme.SecondText, Theme.TextOnAccent, position);
            // Maps 0 to 1 onto -1 to 1, so the knob goes from -8 through 0 to 8 about the track's
            // centre.
            Knob.Owner.At(Travel * (2 * Ease.InOut(position) - 1), 0);
        }
    }

    private sealed class FocusRim : Component
    {
        public required InputField Field { get; init; }

        public required Panel Well { get; init; }

        /// <summary>
        /// Focus outranks hover. The first late update already replaces the fainter rim that
        /// AddWell gave.
        /// </summary>
        protected override void OnLate() =>
            Well.Rim = Field.IsFocused ? Theme.Accent : Theme.Rim.WithAlpha(Field.IsHovered ? 0.7f : Theme.Rim.A);
    }
}
