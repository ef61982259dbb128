namespace Tandor.Game.Menus;

public sealed partial class UserLevels
{
    /// <summary>The level after a page shows that there is another page, and becomes its first tile.</summary>
    public const int SliceSize = PageSize + 1;

    /// <summary>Shows a page, fetching it first unless the cache holds it.</summary>
    public void LoadLevels(int activeScreenIndex, bool startAnimation)
    {
        if (CurrentList is not { } list)
            return;

        list.lastSeenIndex = activeScreenIndex;
        if (list.Holds(activeScreenIndex))
        {
            Show();
            return;
        }

        var loading = LevelsManager.instance.ShowLoadingPopup();
        loading.Require<LoadPopup>().LeaveWith(Frame.Back);
        FetchPage(list, activeScreenIndex, (levels, isUnreadable) =>
        {
            loading.Destroy();
            Show();
            if (levels is { Count: > 0 })
                list.loadedIndex = activeScreenIndex;
            else
                ExplainMissingPage(hasFailed: levels == null, isUnreadable);
        });

        void Show()
        {
            DrawLevels(list.Levels, activeScreenIndex);
            if (startAnimation)
                Enter();
        }
    }

    /// <summary>
    /// Stores and caches a slice of a list, and calls back once its pictures are in: null on failure, and whether the server
    /// answered with what holds no list.
    /// </summary>
    public void GetLevelsPreview(
        UserLevelsType userLevelsType, int start, int count, Action<List<PlumoLevel>?, bool> levelsCallback)
    {
        StartRoutine(EditorWebMethods.GetLevelsPage((int)userLevelsType, start, count, (levels, isUnreadable) =>
        {
            Lists.Value[userLevelsType].Add(levels ?? []);
            LevelsManager.instance.StorePreviews(levels ?? [], () =>
            {
                if (this.Exists())
                    levelsCallback(levels, isUnreadable);
            });
        }));
    }

    private void FetchPage(CachedList list, int page, Action<List<PlumoLevel>?, bool> done) =>
        GetLevelsPreview(levelsType, page * PageSize, SliceSize, (levels, isUnreadable) =>
        {
            // Levels published meanwhile push known ones into the slice, which would leave the list without its next page.
            if (levels is { Count: >= SliceSize } && list.Levels.Count <= (page + 1) * PageSize)
                GetLevelsPreview(levelsType, (page + 1) * PageSize, SliceSize, (_, _) => done(levels, false));
            else
                done(levels, isUnreadable);
        });

    private void ExplainMissingPage(bool hasFailed, bool isUnreadable)
    {
        if (Pages.TileCount > 0 && hasFailed)
            LevelsManager.instance.ShowErrorPopup();
        else if (Pages.TileCount > 0)
            LevelsManager.instance.ShowMessagePopup(LocalizationManager.GetLocalizedValue("ul_no_more"));
        else if (hasFailed)
            Frame.Body.AddEmptyMessage("no-connection", "ul_failed", isUnreadable ? "ul_unreadable_advice" : "ul_failed_advice");
        else
            Frame.Body.AddEmptyMessage("users", "ul_empty", "ul_empty_advice");
    }
}
