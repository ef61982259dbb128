namespace Tandor.Game.Menus;

/// <summary>The community hub: the three lists of published levels, and the way to a level by its share code.</summary>
public sealed class UserPacks : MenuScene
{
    private static readonly PerRun<bool> Forwards = new();
    private static readonly PerRun<bool> ShareLevelOpened = new();
    private static readonly PerRun<int> PickedCategory = new();

    public static bool InPacksAnimation { get => Forwards.Value; set => Forwards.Value = value; }

    /// <summary>The level being played was opened by its share code.</summary>
    public static bool IsShareLevelOpened { get => ShareLevelOpened.Value; set => ShareLevelOpened.Value = value; }

    /// <summary>The <see cref="UserLevelsType"/> picked last; 0 before the first.</summary>
    public static int userLevelsTypeId { get => PickedCategory.Value; set => PickedCategory.Value = value; }

    public required IReadOnlyDictionary<UserLevelsType, Button> CategoryBttns { get; init; }

    public required Bttn InsertCodeBttn { get; init; }

    protected override BackgroundScenes Sky => BackgroundScenes.UserPacks;

    protected override bool EntersForwards => InPacksAnimation;

    public void OnCategoryPackBttnClick(int typeId)
    {
        SoundManager.PlaySound("UIPack-click", SoundChannel.First);
        userLevelsTypeId = typeId;
        MenuActions.GoToUsersLevels(true);
    }

    /// <param name="whenMissing">What follows the message that no such level exists.</param>
    public void OnLevelBttnClick(string levelId, Action? whenMissing = null)
    {
        MyLevels.IsMyLevelOpened = false;
        UserLevelLauncher.Play(this, levelId, null, failed: outcome =>
        {
            IsShareLevelOpened = false;
            if (outcome == LevelFetch.Missing)
                LevelsManager.instance.ShowMessagePopup(LocalizationManager.GetLocalizedValue("up_not_found"), _ => whenMissing?.Invoke());
            else
                LevelsManager.instance.ShowErrorPopup();
        });
        UserDataManager.ViewLevel(levelId);
    }

    protected override void OnStart()
    {
        // The level-complete popup comes back here without the navigation's help.
        IsShareLevelOpened = false;
        foreach (var (type, button) in CategoryBttns)
            button.Clicked += () => OnCategoryPackBttnClick((int)type);

        InsertCodeBttn.SetAction(() => AskForCode(""));
        Enter();
    }

    /// <param name="typed">A code that was not found, given back to be mended: a letter in the wrong case is another code.</param>
    private void AskForCode(string typed)
    {
        var popup = CodePopupTemplate.Create(Frame.Canvas);
        popup.InitShareCode(typed, false, isEntered =>
        {
            if (!isEntered)
                return;

            string code = popup.codeStringIF.Text.Trim();
            IsShareLevelOpened = true;
            OnLevelBttnClick(code, whenMissing: () => AskForCode(code));
        });
    }
}
