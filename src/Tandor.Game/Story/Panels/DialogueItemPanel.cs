namespace Tandor.Game.Story;

/// <summary>One speaker's turn: name, avatar and lines. It is built facing left and mirrored for a turn on the right.</summary>
public sealed partial class DialogueItemPanel : Component
{
    /// <summary>All that fades when the turn is no longer the newest.</summary>
    public required SceneObject Face;

    /// <summary>The panel's silhouette, which keeps the board from showing through a faded turn's words.</summary>
    public required Image Shade;
    public required Image Background;
    public required SceneObject AvaContainer;
    public required Image AvatarFrame;
    public required Image Avatar;
    public required Label Name;

    /// <summary>Holds the lines from its top down, and grows with the panel.</summary>
    public required SceneObject InnerPanel;

    private readonly List<DialogueItemInner> inners = [];
    private float innerHeight;

    public bool IsRight { get; private set; }

    public DialogueItem DialogueItem { get; private set; } = new();

    public DialogueСharacter? charachter { get; private set; }

    /// <summary>The scene's controller while it edits.</summary>
    private static Dialogues? Editor => Dialogues.instance is { isEditMode: true } scene ? scene : null;

    public void Init(DialogueItem turn)
    {
        DialogueItem = turn;
        foreach (var line in turn.Inners)
            (line.Text, line.TextRus) = (ModelHelpers.RestoreQuotes(line.Text), ModelHelpers.RestoreQuotes(line.TextRus));

        var content = new DataService();
        ShowCharacter(
            content.GetDialogueCharachter(turn.DialogueСharacterId)
            ?? content.GetDialogueCharachter(DialogueСharacter.DefaultId));
        if (!string.IsNullOrEmpty(charachter?.Sound))
            SoundManager.PlaySound(charachter.Sound);

        turn.Inners.ForEach(_ => CreateInner());
        ChangePanelLanguage((int)UserDataManager.Language);
        PlayMusicTags();

        if (inners.Count == 0 && Editor != null)
            AddInnerAdmin();
        Rotate(turn.IsRight);
    }

    /// <summary>Lays the name and the lines out in a language, and fits the panel to them.</summary>
    public void ChangePanelLanguage(int langId)
    {
        var language = (Language)langId;
        Name.Text = charachter?.NameIn(language);

        innerHeight = 0;
        foreach (var (inner, line) in inners.Zip(DialogueItem.Inners))
        {
            float height = inner.Show(line.In(language));
            if (Editor != null)
                height = Math.Max(height, DialogueItemInner.BlankHeight);

            inner.Owner.TopRow(innerHeight, height);
            inner.Rotate(IsRight);
            innerHeight += height;
        }

        SetInnerPanelHeight(force: true);
    }

    /// <summary>Grows the panel to its lines. With force it shrinks too, as far as the avatar allows.</summary>
    public void SetInnerPanelHeight(bool force)
    {
        float growth = innerHeight - InnerPanel.Rect.Height;
        if (force || growth > 0)
            Owner.Rect.Height = Math.Max(DialogueItemPanelTemplate.Height, Owner.Rect.Height + growth);
    }

    public void Rotate(bool isRight)
    {
        if (IsRight != isRight)
            Mirror(isRight);

        IsRight = isRight;
        Dialogues.instance?.ChangeDialogueRotation(DialogueItem.DialogueItemId, isRight);
    }

    private void Mirror(bool isRight)
    {
        Shade.Owner.LocalScale = Background.Owner.LocalScale = Avatar.Owner.LocalScale = new(isRight ? -1 : 1, 1);
        Name.Alignment = isRight ? Anchor.Right : Anchor.Left;
        inners.ForEach(inner => inner.Rotate(isRight));

        SceneObject[] parts = [AvaContainer, Name.Owner, InnerPanel, .. EditingControls];
        foreach (var part in parts)
            part.Rect.AnchoredPosition *= new Vector2(-1, 1);
    }

    private void ShowCharacter(DialogueСharacter? character)
    {
        charachter = character;
        Avatar.Sprite = Sprite.Find(character?.Profile);
        AvatarFrame.Sprite = Sprite.Find(character?.Frame);
        Shade.Sprite = Background.Sprite = Sprite.Find(character?.Back);
    }

    private void CreateInner() => inners.Add(DialogueItemInnerTemplate.Create(InnerPanel, $"Inner{inners.Count}"));

    /// <summary>A turn's tag is always music: only a meanwhile card plays sounds.</summary>
    private void PlayMusicTags()
    {
        if (GameManager.instance == null)
            return;

        var lines = DialogueItem.Inners.Select(line => line.In(UserDataManager.Language));
        foreach (string tag in lines.Where(DialogueLines.IsMusicTag))
        {
            var music = ModelHelpers.GetDialogueMusic(tag);
            SoundManager.PausePlaylist();
            SoundManager.PlayMusic(music.Name, music.Smooth, music.Loop, dontDestroyPlaylist: true);
        }
    }
}
