namespace Tandor.Game.Menus;

/// <summary>What the game is, whom it thanks, and the pages that its settings name.</summary>
public sealed class CreditsScene : MenuScene
{
    public required SceneObject buttons;

    protected override BackgroundScenes Sky => BackgroundScenes.MainMenu;

    public static void About() => CreditsSceneTemplate.OpenAboutPanel();

    public static void Sthx() => CreditsSceneTemplate.OpenThanksPanel();

    protected override void OnStart()
    {
        StartAnimation();
        (string Name, string Key, string Icon, Action? Action)[] entries =
        [
            ("AboutBttn", "cs_aboutBttn", "", About),
            ("SthxBttn", "cs_sthxBttn", "", Sthx),
            ("BugBttn", "cs_bugBttn", "link", LinkTo("BugReportPage")),
            ("DiscordBttn", "cs_discordBttn", "link", LinkTo("ChatPage")),
            ("ContactBttn", "cs_contactBttn", "link", LinkTo("ContactPage")),
            ("PolicyBttn", "cs_policyBttn", "link", LinkTo("PrivacyPolicyPage")),
        ];

        var shown = entries.Where(entry => entry.Action != null).ToList();
        foreach (var (index, (name, key, icon, action)) in shown.Index())
            CreditsSceneTemplate.CreateBttn(buttons.Child(name), index, shown.Count, key, icon).SetAction(action);
    }

    /// <summary>Null for a page whose address is not set.</summary>
    private static Action? LinkTo(string setting) =>
        Platform.Settings[setting] is { Length: > 0 } address ? () => Platform.Device.OpenWebPage(address) : null;
}
