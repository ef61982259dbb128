namespace Tandor.Game.Menus;

/// <summary>The tile of one pack.</summary>
public sealed class PackButton : Component
{
    public required Button button;
    public required SceneObject Lock;
    public required SceneObject InProgress;

    /// <summary>The three faces, of which one is shown.</summary>
    public required SceneObject[] States;

    /// <summary>Everything that tells of the pack, which a locked tile keeps to itself.</summary>
    public required SceneObject details;
    public required SceneObject StoryType1;
    public required SceneObject StoryType2;
    public required Image[] brainImgs;
    public required Label Title;
    public required Label Stars;
    public required Label DateCreated;

    public bool IsInProgress { get; set; }

    public void Init(PlumoPack pack, int stars, Action click)
    {
        Title.Text = pack.LocalizedName;
        Stars.Text = NumberText.Write(stars);
        DateCreated.Text = DateText.Write(pack.DateCreated, UserDataManager.Language);
        StoryType1.SetActive(pack.StoryType == PlumoPack.StoryPackType);
        StoryType2.SetActive(pack.StoryType == PlumoPack.RegularType);

        // A difficulty beyond the last image is cut there.
        foreach (var (index, image) in brainImgs.Index())
        {
            image.Owner.SetActive(pack.Difficulty > index);
            image.Sprite = Sprite.Load(pack.Difficulty >= index + 1 ? "Ui/brain" : "Ui/brain-half");
        }

        // The date takes what the difficulty leaves, so that a narrow tile shrinks it instead of covering it.
        int brains = brainImgs.Count(image => image.Owner.IsActive);
        DateCreated.Owner.Rect.OffsetMin = DateCreated.Owner.Rect.OffsetMin with { X = brains * PackButtonTemplate.BrainPitch + Theme.Gap };
        button.Clicked += click;
    }

    public void SetLocked()
    {
        foreach (var part in States.Append(details).Append(InProgress))
            part.SetActive(false);
        button.RemoveListeners();
        button.IsInteractable = false;
        Owner.Require<Panel>().IsGrey = true;
        Lock.SetActive(true);
    }

    /// <summary>Marks a pack that is still being made. It cannot be entered.</summary>
    public void SetHidden()
    {
        IsInProgress = true;
        button.RemoveListeners();
        if (Lock.IsActive)
            return;

        InProgress.SetActive(true);
        button.Clicked += LevelsManager.instance.ShowInProgressPopup;
    }

    /// <param name="face">From 1 to 3.</param>
    public void SetState(int face)
    {
        foreach (var (index, state) in States.Index())
            state.SetActive(!Lock.IsActive && index + 1 == face);
    }
}
