/*
 * The editing side of a turn's panel: its buttons, the switch of a line into its input field, and
 * the changes of speaker, side and language. Each action reports to Editor, the scene's
 * controller, by turn id and line number, and then the panel is laid out again. Outside edit mode
 * Editor is null and those reports are skipped. The list of line views must stay in step with the
 * turn's lines, since layout pairs them by position.
 */
namespace Tandor.Game.Story;

public sealed partial class DialogueItemPanel
{
    public required SceneObject AddInnerRT;
    public required SceneObject ChangeAvaRT;
    public required SceneObject RotatePanelRT;
    public required SceneObject DeletePanelRT;
    public required SceneObject LanguagesRT;
    public required SceneObject EnglishRT;
    public required SceneObject RussianRT;

    /// <summary>The editing controls are on. Only the newest panel has them.</summary>
    public bool IsAdminMode { get; private set; }

    /// <summary>
    /// Mirror in the other half of the class also flips these, so a control listed here must be
    /// placed for a panel facing left.
    /// </summary>
    private SceneObject[] EditingControls => [AddInnerRT, ChangeAvaRT, RotatePanelRT, DeletePanelRT, LanguagesRT];

    private int TurnId => DialogueItem.DialogueItemId;

    public void SetToAdminMode(bool isOn)
    {
        IsAdminMode = isOn;
        // The buttons are made on first use and only once; later calls just show or hide their
        // places.
        if (isOn && DeletePanelRT.Children.Count == 0)
            CreateButtons();

        ShowControls(isOn);
        if (isOn)
            SetLanguagePnls((int)UserDataManager.Language);
    }

    public void AddInnerAdmin()
    {
        // The turn needs its new line before the layout below, which skips a view that has no line
        // to pair with.
        Editor?.AddDialogueItemInner(TurnId);
        CreateInner();
        // Run again so that the new line gets its edit button too.
        SetToAdminMode(true);
        ChangePanelLanguage((int)UserDataManager.Language);
    }

    /// <summary>Lights the language's button and shows every panel in that language.</summary>
    public void SetLanguagePnls(int langId)
    {
        EnglishRT.Opacity = langId == (int)Language.English ? 1 : 0.5f;
        RussianRT.Opacity = langId == (int)Language.Russian ? 1 : 0.5f;
        Editor?.SetLanguage(langId);
    }

    public void OpenChangeCharachterPanel() => CharacterPickerTemplate.Create(
        Editor?.Owner ?? Owner, new DataService().GetDialogueCharachters(), ChangeCharacter);

    public void SetInnerToEditMode(DialogueItemInner inner, bool isOn)
    {
        inner.SetToEditMode(isOn, IsRight, apply => EndEditing(inner, apply), () => DeleteInner(inner));
        DisableAllButtons(isOn);
        // SetToEditMode hid the text and picture, so the lines have to be shown again in the
        // current language.
        if (!isOn)
            SetLanguagePnls((int)UserDataManager.Language);
    }

    public void DisableAllButtons(bool disable)
    {
        ShowControls(!disable);
        Editor?.DisableAllButtons(disable);
    }

    private void ShowControls(bool show)
    {
        foreach (var control in EditingControls)
            control.SetActive(show);
        // EnableEditButton keeps the button from its first call, so the callback must hold its own
        // line rather than an index that a deletion would shift.
        foreach (var inner in inners)
            inner.EnableEditButton(show, () => SetInnerToEditMode(inner, isOn: true));
    }

    /// <summary>
    /// The callbacks read DialogueItem, IsRight and Editor when clicked, so buttons made once still
    /// act on the current state.
    /// </summary>
    private void CreateButtons()
    {
        DeletePanelRT.Child("DeletePanelBttn")
            .AddBttn("trash", null, () => Editor?.DeleteDialogueItem(DialogueItem, this), BttnStyle.Danger);
        AddInnerRT.Child("AddInnerBttn").AddBttn("plus", null, AddInnerAdmin);
        ChangeAvaRT.Child("ChangeAvaBttn").AddBttn("users", null, OpenChangeCharachterPanel);
        RotatePanelRT.Child("RotatePanelBttn")
            .AddBttn("swap", null, () => Editor?.RotateAllPanels(DialogueItem.DialogueСharacterId, !IsRight));
        BttnTemplate.Create(EnglishRT, "EnglishBttn")
            .InitBttn(BttnType.bttn128, null, "EN", () => SetLanguagePnls((int)Language.English));
        BttnTemplate.Create(RussianRT, "RussianBttn")
            .InitBttn(BttnType.bttn128, null, "RU", () => SetLanguagePnls((int)Language.Russian));
    }

    private void ChangeCharacter(DialogueСharacter character)
    {
        ShowCharacter(character);
        // ShowCharacter changes only the pictures; the name is written during layout.
        ChangePanelLanguage((int)UserDataManager.Language);
        // The popup can hang on the editor's object, so the panel may be gone, or edit mode over,
        // by the time a character is picked.
        if (Editor is not { } editor || !Owner.Exists())
            return;

        editor.ChangeDialogueCharachter(TurnId, character.DialogueСharacterId);
        Rotate(editor.GetTurnOfPanel(character.DialogueСharacterId));
    }

    private void EndEditing(DialogueItemInner inner, bool apply)
    {
        if (apply)
            Editor?.ChangeDialogueItemInner(TurnId, inners.IndexOf(inner) + 1, inner.inputField.Text);
        // Comes after the change, so the new layout shows the applied text. After a cancel,
        // showing the line again overwrites what was typed.
        SetInnerToEditMode(inner, isOn: false);
    }

    private void DeleteInner(DialogueItemInner inner)
    {
        // The index has to be read before the view leaves the list; afterwards IndexOf gives -1
        // and the number would be 0.
        Editor?.RemoveDialogueItemInner(TurnId, inners.IndexOf(inner) + 1);
        inners.Remove(inner);
        inner.Owner.Destroy();
        // CreateInner names a view by the count. Without renaming, deleting Inner1 of three would
        // leave Inner2, and the next new line would be a second Inner2.
        foreach (var (index, other) in inners.Index())
            other.Owner.Name = $"Inner{index}";

        // Deletion starts from a line in edit mode, which had hidden the controls, so they are
        // brought back here.
        DisableAllButtons(false);
        SetLanguagePnls((int)UserDataManager.Language);
    }
}
