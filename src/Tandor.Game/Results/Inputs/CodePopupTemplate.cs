/*
 * Builds the share-code popup with two pages in one frame, one that shows a code and one that
 * takes it. Create only lays things out and hands the parts to CodePopup; its InitShareCode must
 * follow, as it shows one of the pages and puts working buttons in the empty places.
 */
namespace Tandor.Game.Results;

public static class CodePopupTemplate
{
    private const int LongestCode = 64;

    public static CodePopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(CodePopup), 360, 240, parent);
        var (sharePage, shown) = AddPage(frame, "ShareCodeInput", "share", "pu_code_share_title", "pu_code_share");
        var (entryPage, entered) = AddPage(frame, "CodeInput", "key", "pu_code_enter_title", "pu_code_enter");
        // The code on this page cannot be edited; a tap selects it through the CustomInputField
        // added below.
        shown.IsReadOnly = true;
        shown.TextLabel.Color = Theme.Accent;

        return frame.Owner.Add(new CodePopup
        {
            SharePage = sharePage,
            EntryPage = entryPage,
            shareCodeStringIF = shown.Owner.Add(new CustomInputField { Field = shown }),
            codeStringIF = entered,
            backBttnRT = frame.ClosePlace("BackBttn"),
            copyBttnRT = frame.FooterPlace("ActionBttn"),
        });
    }

    private static (SceneObject Page, InputField Field) AddPage(
        PopupFrame frame, string name, string icon, string title, string about)
    {
        // Both pages fill the same panel, so they start hidden, or one would be drawn over the
        // other.
        var page = frame.Panel.Child("Page").Fill().SetActive(false);
        page.AddEmblem(icon, Theme.Accent);
        page.AddHeading(title);
        page.Child("About").TopRow(96, 32, 28).AddText(about, Theme.SmallSize + 1, Theme.SecondText);

        var field = page.Child(name).TopRow(136, 40, 40).AddInput("pu_code_placeholder");
        field.MaxLength = LongestCode;
        // The page is already inactive here, so hidden labels must be included or none would get
        // the larger, centred text.
        foreach (var label in field.Owner.GetAllBelow<Label>(includeHidden: true))
            (label.FontSize, label.Alignment) = (Theme.HeadingSize + 2, Anchor.Center);
        field.TextLabel.Font = Theme.EnglishFont;
        field.ShownAs = ShareCodeFace.Shown;
        return (page, field);
    }
}
