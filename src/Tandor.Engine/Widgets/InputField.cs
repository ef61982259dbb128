namespace Tandor.Engine;

/// <summary>A text that the player edits. It has the keyboard while it is the selected control.</summary>
public sealed partial class InputField : Control, ITextTarget
{
    private const char PasswordDot = '•';

    private string text = "";
    private int caret;
    private int selectionStart;
    private long caretMovedAt;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a single-line field.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the keyboard.</summary>
    public event Action<string>? EditEnded;

    /// <summary>
    /// Shows the text, left-aligned. Its object is moved to keep the caret in view, so it belongs below a clip.
    /// </summary>
    public required Label TextLabel { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    public Color SelectionColor { get; init; } = Color.White.WithAlpha(0.3f);

    public bool IsPassword { get; set; }

    /// <summary>The text can be selected and copied, but not changed.</summary>
    public bool IsReadOnly { get; set; }

    public bool IsMultiline { get; set; }

    /// <summary>The most characters that the player can type; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>How the text is drawn: one character for each one in the text. The text itself is what is copied.</summary>
    public Func<string, string>? ShownAs { get; set; }

    /// <summary>Decides which characters the player can type.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused => Owner.Run.Input.TextTarget == this;

    /// <summary>Never null; setting null empties it.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set => Replace(value ?? "", IsFocused ? caret : 0);
    }

    internal override bool TakesDrag => true;

    private (int Start, int End) Selection => (Math.Min(caret, selectionStart), Math.Max(caret, selectionStart));

    public void Focus() => Owner.Run.Router.Select(this);

    public void Blur()
    {
        if (IsFocused)
            Owner.Run.Router.Select(null);
    }

    public void SelectAll()
    {
        MoveCaret(0, extend: false);
        MoveCaret(text.Length, extend: true);
    }

    internal override void SetSelected(bool selected)
    {
        if (selected)
        {
            Owner.Run.Input.TextTarget = this;
            MoveCaret(text.Length, extend: false);
        }
        else if (IsFocused)
        {
            Owner.Run.Input.TextTarget = null;
            if (IsRunning)
                EditEnded?.Invoke(text);
        }
    }

    internal override void SetPressed(bool pressed)
    {
        base.SetPressed(pressed);
        if (pressed)
            MoveCaret(IndexAt(TextLabel.Owner.Rect.FromScreen(Input.PointerPosition)), Input.IsHeld(Key.Shift));
    }

    internal override void Drag(Vector2 pixels) =>
        MoveCaret(IndexAt(TextLabel.Owner.Rect.FromScreen(Input.PointerPosition)), extend: true);

    protected override void OnCreate() => TextLabel.Owner.Add(new CaretVisual(this));

    protected override void OnStart() => Show();

    protected override void OnLate()
    {
        if (IsFocused && !IsInteractable)
            Blur();
        KeepCaretInView();
    }

    protected override void OnHide() => Blur();

    protected override void OnDestroy() => Blur();

    private void Replace(string newText, int newCaret)
    {
        bool isChanged = newText != text;
        text = newText;
        MoveCaret(newCaret, extend: false);
        Show();
        if (isChanged)
            Changed?.Invoke(text);
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = Math.Clamp(index, 0, text.Length);
        caretMovedAt = Time.Ticks;
        if (!extend)
            selectionStart = caret;
    }

    private void Show()
    {
        (TextLabel.Wraps, TextLabel.BestFit) = (IsMultiline, false);
        TextLabel.Text = IsPassword ? new string(PasswordDot, text.Length) : ShownAs?.Invoke(text) ?? text;
        Placeholder?.Owner.SetActive(text == "");
    }
}
