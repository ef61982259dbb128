/*
 * Draws a panel for each stored item, then flags the items read and stores them. That order
 * matters: each panel picks its emblem from the IsRead flags that are overwritten straight after.
 */
namespace Tandor.Game.Menus;

/// <summary>All stored news, newest first. Opening the screen marks them as read.</summary>
public sealed class NewsScene : MenuScene
{
    private const float PanelGap = 20;

    public required SceneObject Content;
    public required SceneObject emptyMessage;

    private readonly DataService db = new();

    protected override BackgroundScenes Sky => BackgroundScenes.MainMenu;

    protected override void OnStart()
    {
        StartAnimation();
        var news = db.GetNews();
        emptyMessage.SetActive(news.Count == 0);
        Draw(news);

        // Also true of an empty list, so the database is written only when something was unread.
        if (news.TrueForAll(item => item.IsRead))
            return;

        news.ForEach(item => item.IsRead = true);
        DiskTrouble.Survive(() => db.UpdateNewsItem(news));
    }

    private void Draw(List<PlumoNews> news)
    {
        bool isRussian = UserDataManager.Language == Language.Russian;
        float y = 0;
        foreach (var item in news)
        {
            var (title, description) = isRussian ? (item.TitleRU, item.DescriptionRU) : (item.Title, item.Description);
            string date = DateText.Write(item.DateCreated, UserDataManager.Language);
            var panel = NewsSceneTemplate.CreatePanel(Content, y, title, date, description, isUnread: !item.IsRead);
            y += panel.Rect.Height + PanelGap;
        }

        // Two panels of 100 give 240, since the gap after the last one counts too.
        Content.Rect.Height = y;
    }
}
