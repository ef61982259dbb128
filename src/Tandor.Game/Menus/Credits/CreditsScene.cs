/*
 * Runs the credits screen, whose buttons open either a panel over it or a web page. OnStart lists
 * the possible buttons, leaves out those whose page has no address in the settings, and has
 * CreditsSceneTemplate place the rest in the column that Build supplied. The link actions go
 * through Open, which reads the address afresh at each press.
 */
namespace Tandor.Game.Menus;

/// <summary>What the game is, whom it thanks, and the pages that its settings name.</summary>
public sealed class CreditsScene : MenuScene
{
    // The settings that hold the pages' addresses.
    private const string BugReportPage = nameof(BugReportPage);
    /// <summary>
    /// Each constant's value is its own name, so renaming one also changes the settings key that is
    /// looked up.
    /// </summary>
    private const string ChatPage = nameof(ChatPage);
    private const string ContactPage = nameof(ContactPage);
    private const string PrivacyPolicyPage = nameof(PrivacyPolicyPage);

    public required SceneObject buttons;

    protected override BackgroundScenes Sky => BackgroundScenes.MainMenu;

    public static void About() => CreditsSceneTemplate.OpenAboutPanel();

    public static void Sthx() => CreditsSceneTemplate.OpenThanksPanel();

    public static void Bug() => Open(BugReportPage);

    public static void Discord() => Open(ChatPage);

    public static void Contact() => Open(ContactPage);

    public static void Policy() => Open(PrivacyPolicyPage);

    protected override void OnStart()
    {
        StartAnimation();
        (string Name, string Key, Action Action, string? Page)[] entries =
        [
            ("AboutBttn", "cs_aboutBttn", About, null),
            ("SthxBttn", "cs_sthxBttn", Sthx, null),
            ("BugBttn", "cs_bugBttn", Bug, BugReportPage),
            ("DiscordBttn", "cs_discordBttn", Discord, ChatPage),
            ("ContactBttn", "cs_contactBttn", Contact, ContactPage),
            ("PolicyBttn", "cs_policyBttn", Policy, PrivacyPolicyPage),
        ];

        // Entries without a page open panels and stay in. Filtering comes before numbering, so a
        // missing link leaves no hole in the column.
        var shown = entries.Where(entry => entry.Page == null || AddressOf(entry.Page) != null).ToList();
        foreach (var (index, (name, key, action, page)) in shown.Index())
            CreditsSceneTemplate.CreateBttn(buttons.Child(name), index, shown.Count, key, isLink: page != null).SetAction(action);
    }

    /// <summary>
    /// A missing setting and an empty one both give null, which hides the button and makes Open do
    /// nothing.
    /// </summary>
    private static string? AddressOf(string page) => Platform.Settings[page] is { Length: > 0 } address ? address : null;

    private static void Open(string page)
    {
        if (AddressOf(page) is { } address)
            Platform.Device.OpenWebPage(address);
    }
}
