namespace Tandor.Game.Core;

/// <summary>The button of every screen. A click is heard first and acts a moment later.</summary>
public sealed partial class Bttn : Component
{
    private const float ActionDelay = 0.1f;

    public required Button button;
    public required Animator animator;
    public required Animator flashAnimator;
    public required Panel body;
    public required Panel flashImage;

    /// <summary>Indexed by <see cref="BttnType"/>.</summary>
    public required Variant[] variants;

    private Action? actions;
    private bool _isInited;
    private bool isUpperCase;

    public BttnStyle Style
    {
        get;
        set
        {
            field = value;
            BttnTemplate.Paint(this);
        }
    }

    public bool IsInited() => _isInited;

    /// <summary>Shows one size and adds the action to those that the button has already.</summary>
    public void InitBttn(BttnType bttnType, Sprite? icon, string? text, Action? bttnDelegate)
    {
        _isInited = true;
        foreach (var variant in variants)
            variant.Root.SetActive(false);

        if (variants.ElementAtOrDefault((int)bttnType) is { } chosen)
        {
            chosen.Root.SetActive(true);
            if (icon != null)
                chosen.Icon.Owner.SetActive(true).Require<Image>().Sprite = icon;

            if (!string.IsNullOrEmpty(text))
                chosen.Label.Owner.SetActive(true).Require<Label>().Text = text;
            else if (icon != null && bttnType is BttnType.bttn256 or BttnType.bttn320)
                chosen.Icon.Owner.Fill();
        }

        AddAction(bttnDelegate);
    }

    public void SetAction(Action? bttnAction)
    {
        actions = null;
        button.RemoveListeners();
        if (bttnAction != null)
            AddAction(bttnAction);
    }

    /// <summary>Replaces the actions by one that runs at once and silently.</summary>
    public void OnClick(Action<bool> callback)
    {
        SetAction(null);
        button.Clicked += () => callback(true);
    }

    public void Reset()
    {
        _isInited = false;
        foreach (var variant in variants)
        {
            variant.Root.SetActive(false);
            variant.Icon.Sprite = variant.Hammer.Sprite = null;
            variant.Label.Text = null;
        }

        SetAction(null);
    }

    public void Block() => button.IsInteractable = false;

    public void UnBlock() => button.IsInteractable = true;

    /// <summary>Marks the button as leading to a feature that is not there yet.</summary>
    public void SetInProgressState()
    {
        foreach (var variant in variants.Where(variant => IsShown(variant, variant.Icon)))
            variant.Hammer.Owner.SetActive(true);
        SetAction(() => LevelsManager.instance.ShowInProgressPopup());
    }

    public void FlashBttn(bool enable)
    {
        flashAnimator.SetTrigger(enable ? "FlashOn" : "FlashOff");
        flashImage.Owner.SetActive(enable);
    }

    /// <summary>
    /// A click is void if an earlier one covers or blocks the button, or leaves the screen, before it has acted.
    /// </summary>
    public IEnumerator<Wait> ActionButton(Action? action)
    {
        SoundManager.PlaySound("UIButton-click", SoundChannel.First, false, false);
        var clicked = Input.PointerPosition;
        yield return Wait.Seconds(ActionDelay);
        if (button.IsInteractable && !Scenes.IsChanging && (IsReachedAt(clicked) || IsReachedAt(Owner.Rect.OnScreen.Center)))
            action?.Invoke();
    }

    protected override void OnCreate()
    {
        button.PointerDown += () => animator.SetTrigger("Pressed");
        button.PointerUp += () => animator.SetTrigger("Normal");
        button.PointerEntered += () => animator.SetTrigger("Highlighted");
        button.PointerExited += () => animator.SetTrigger("Normal");
    }

    protected override void OnHide() => animator.SetTrigger("Normal");

    /// <summary>Asks the objects' own switches, so that a button on a hidden panel can be relabelled too.</summary>
    private static bool IsShown(Variant variant, Visual part) => variant.Root.IsActive && part.Owner.IsActive;

    private bool IsReachedAt(Vector2 pixel) => Pointer.ControlAt(pixel) == button;

    private void AddAction(Action? action)
    {
        actions += action;
        button.RemoveListeners();
        button.Clicked += () => StartRoutine(ActionButton(actions));
    }

    /// <summary>The widgets of one size.</summary>
    public sealed record Variant(SceneObject Root, Image Icon, Label Label, Image Hammer);
}
