/*
 * Builds the popup that asks for a level's name. Create lays out the field and the button places
 * only; nothing reacts until LevelNamePopup.Init is called on the result.
 */
namespace Tandor.Game.Results;

public static class LevelNamePopupTemplate
{
    private const int LongestName = 40;

    public static LevelNamePopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(LevelNamePopup), 360, 208, parent);
        frame.Panel.AddEmblem("edit", Theme.Accent);
        frame.Panel.AddHeading("pu_levelName_title");
        var field = frame.Panel.Child("NameInput").TopRow(104, Theme.ControlHeight, 28).AddInput("pu_levelName_placeholder");
        // The limit holds for the text as typed, before Submit trims it, so spaces at the ends
        // count.
        field.MaxLength = LongestName;

        return frame.Owner.Add(new LevelNamePopup
        {
            nameInput = field,
            backBttnRT = frame.ClosePlace("BackBttn"),
            cancelBttnRT = frame.FooterPlace("CancelBttn", -54),
            submitBttnRT = frame.FooterPlace("SubmitBttn", 54),
        });
    }
}
