namespace Tandor.Game.Storage;

/// <summary>The settings of a run. They live in memory and start afresh with the game.</summary>
public static class AppSettings
{
    /// <summary>The table layout that this build expects of the content database.</summary>
    public const decimal dbVersion = 3.2m;

    /// <summary>The version of the figures format, sent with uploads and community queries.</summary>
    public const int FiguresVersion = 1;

    private static readonly PerRun<bool> DataLoaded = new();
    private static readonly PerRun<bool> Admin = new();
    private static readonly PerRun<bool> ScreenShakeDisabled = new();
    private static readonly PerRun<bool> CurrentPackPublished = new();
    private static readonly PerRun<string> SocialToken = new(() => "");

    /// <summary>The main menu's start-up gate has run to its end.</summary>
    public static bool IsDataLoaded { get => DataLoaded.Value; set => DataLoaded.Value = value; }

    public static bool IsAdmin { get => Admin.Value; set => Admin.Value = value; }

    public static bool IsScreenShakeDisabled { get => ScreenShakeDisabled.Value; set => ScreenShakeDisabled.Value = value; }

    /// <summary>The installed packs version is the published one, so administrators must not edit it.</summary>
    public static bool IsCurrentPackPublished { get => CurrentPackPublished.Value; set => CurrentPackPublished.Value = value; }

    public static string fb_access_token => SocialToken.Value;

    /// <summary>Signs the token of the social login.</summary>
    public static string secret => Platform.Settings["SocialSecret"];

    /// <summary>The server's base address; empty while a server is still starting. Requests wait for it by themselves.</summary>
    public static string Server => Platform.ServerAddress.IsCompletedSuccessfully ? Platform.ServerAddress.Result : "";

    public static void SetAdmin(bool isAdmin) => IsAdmin = isAdmin;

    /// <summary>Stores the social login's token, and keeps it for the run once it is on the disk.</summary>
    /// <returns>Whether it was stored; the player is told when it was not.</returns>
    /// <param name="awaitsEntry">The player's file is yet to be reset for the account.</param>
    public static bool SetFbAccessToken(string token, bool awaitsEntry = false)
    {
        if (!DiskTrouble.Survive(() => new DataService().UpdateFbTokenAccess(token, awaitsEntry)))
            return false;

        SocialToken.Value = token;
        return true;
    }

    /// <summary>Calls back true when the server knows a newer version of the game.</summary>
    public static IEnumerator<Wait> CheckGameUpdates(int plattform, Action<bool> callback)
    {
        var request = ServerRequest.Get(Api.Levels + "LastGameVer", StandardHeaders.Json).Query("plattform", plattform);
        yield return request.Send();

        string? latest = request.Reply.IsFailure ? null : ReplyJson.ToRecord<PlumoVersion>(request.Reply.Text)?.Version;
        callback(Version.TryParse(latest, out var version) && version > Version.Parse(Platform.AppVersion));
    }
}
