namespace Tandor.Game.Editor;

/// <summary>Asks an administrator for the title under which a tested level goes into its pack.</summary>
public sealed class SaveLevelPopup : Component
{
    public required InputField levelNameInput;
    public required Toggle isPublishedToggle;
    public required Toggle cloneToggle;
    public required Bttn okBttn;
    public required Bttn cancelBttn;

    /// <param name="existing">The stored level that is being edited. Only such a level can be cloned.</param>
    public void Init(PlumoLevel? existing, Action save)
    {
        GameManager.instance?.PopUpStackPush(Owner);
        levelNameInput.Text = existing?.Name;
        isPublishedToggle.IsOn = existing?.IsPublished ?? false;
        cloneToggle.Owner.SetActive(existing != null);
        okBttn.SetAction(save);
        cancelBttn.SetAction(Close);
    }

    public void Close()
    {
        GameManager.instance?.PopUpStackPop();
        Owner.Destroy();
    }
}
