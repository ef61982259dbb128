namespace Tandor.Game.Results;

/// <summary>Asks for the name of a level that is about to be published.</summary>
public sealed class LevelNamePopup : Component
{
    public required SceneObject backBttnRT { get; init; }

    public required SceneObject cancelBttnRT { get; init; }

    public required SceneObject submitBttnRT { get; init; }

    public required InputField nameInput { get; init; }

    /// <param name="callback">Gets an empty name too, and says that one is needed: the popup then stays open.</param>
    public void Init(Action<string> callback)
    {
        backBttnRT.AddCloseBttn(Owner.Destroy);
        cancelBttnRT.AddBttn("close", null, Owner.Destroy);
        var submitBttn = submitBttnRT.AddBttn("check", null, () => Submit(callback), BttnStyle.Primary);
        nameInput.Submitted += _ => submitBttn.button.Submit();
        nameInput.Focus();
    }

    private void Submit(Action<string> callback)
    {
        string name = nameInput.Text.Trim();
        nameInput.Blur();
        callback(name);
        if (name != "")
            Owner.Destroy();
    }
}
