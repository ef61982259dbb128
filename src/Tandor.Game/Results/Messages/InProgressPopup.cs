/*
 * Joins the game's and the editor's popup stacks on start and leaves both when either button
 * closes it.
 */
namespace Tandor.Game.Results;

/// <summary>Says that a feature is still in the making.</summary>
public sealed class InProgressPopup : ModalPopup
{
    public required SceneObject closeBttnRT { get; init; }

    public required SceneObject okBttnRT { get; init; }

    /// <summary>
    /// Undoes the editor push of OnStart; Close then leaves the game's stack.
    /// </summary>
    public void ClosePopup()
    {
        EditorManager.instance?.PopUpStackPop();
        Close();
    }

    protected override void OnStart()
    {
        JoinPopUpStack();
        EditorManager.instance?.PopUpStackPush(Owner);
        closeBttnRT.AddCloseBttn(ClosePopup);
        okBttnRT.AddBttn("check", null, ClosePopup, BttnStyle.Primary).TakingReadOnKeys();
    }
}
