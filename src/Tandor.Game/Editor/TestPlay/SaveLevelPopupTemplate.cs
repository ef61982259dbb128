/*
 * Builds the save popup in code and hands its controls to SaveLevelPopup as the required fields.
 * Both buttons are made without an action, so the caller must run Init next: it sets their actions
 * and fills in the title and the toggles.
 */
namespace Tandor.Game.Editor;

public static class SaveLevelPopupTemplate
{
    private const float Sides = 24;
    /// <summary>
    /// Two buttons and the two side margins take 2 * 140 + 2 * 24 = 328 of the popup's 340, which
    /// leaves 12 between the buttons.
    /// </summary>
    private const float ButtonWidth = 140;
    private const int LongestTitle = 60;

    public static SaveLevelPopup Create()
    {
        var frame = PopupFrame.Create("SaveLevelPopup", 340, 224);
        frame.AddTitle("editor_saveTitle");
        var panel = frame.Panel;
        var title = panel.Child("LevelNameInput").TopRow(48, Theme.ControlHeight, Sides).AddInput("editor_levelTitle");
        title.MaxLength = LongestTitle;

        return frame.Owner.Add(new SaveLevelPopup
        {
            levelNameInput = title,
            isPublishedToggle = panel.Child("IsPublishedToggle").TopRow(92, 28, Sides).AddToggle("editor_published", false),
            cloneToggle = panel.Child("CloneToggle").TopRow(124, 28, Sides).AddToggle("editor_clone", false),
            cancelBttn = panel.Child("Cancel").Place(Anchor.BottomLeft, Sides, Theme.Margin, ButtonWidth, Theme.ControlHeight)
                .AddBttn("close", "editor_cancel", null),
            okBttn = panel.Child("Ok").Place(Anchor.BottomRight, -Sides, Theme.Margin, ButtonWidth, Theme.ControlHeight)
                .AddBttn("save", "editor_save", null, BttnStyle.Primary),
        });
    }
}
