namespace Tandor.Tools.Headless;

/// <summary>Logs a headless game in as the login popup would, without the clicks. An account goes by its nickname.</summary>
public static class HeadlessAccounts
{
    public const string Password = "open sesame";

    /// <summary>A headless game holds its time for each request, so on any machine a chain of them ends within this.</summary>
    private const int LongestChain = 20;

    public static string EmailOf(string nickName) => nickName.ToLowerInvariant() + "@example.test";

    public static void Register(this HeadlessHost game, string nickName = "Pilot") =>
        game.Enter(done => UserLoginManager.instance.RegisterUser(EmailOf(nickName), Password, Password, nickName, done));

    public static void LogIn(this HeadlessHost game, string nickName = "Pilot") =>
        game.Enter(done => UserLoginManager.instance.LoginUser(EmailOf(nickName), Password, done));

    /// <summary>Logs out as the main menu does, once what the account still had to send has been answered.</summary>
    public static bool LogOut(this HeadlessHost game) => game.Await<bool>(done => UserLoginManager.instance.LogOut(done));

    /// <summary>Restores the stored session as the start-up gate does, and lets the sync run.</summary>
    public static bool RestoreSession(this HeadlessHost game)
    {
        bool isOpen = game.Await<bool>(done => UserLoginManager.instance.CheckLogin(done));
        game.FinishRequests();
        return isOpen;
    }

    public static void FinishRequests(this HeadlessHost game) => game.Tick(LongestChain);

    /// <summary>Starts something that calls back, and ticks until it has.</summary>
    public static T Await<T>(this HeadlessHost game, Action<Action<T>> start)
    {
        var answers = new List<T>();
        game.Run.MakeCurrent();
        start(answers.Add);
        game.TickUntil(() => answers.Count > 0);
        return answers.Single();
    }

    /// <summary>Runs a request to its end and returns what it called back.</summary>
    public static T Ask<T>(this HeadlessHost game, Func<Action<T>, IEnumerator<Wait>> request) =>
        game.Await<T>(done => game.Complete(request(done)));

    private static void Enter(this HeadlessHost game, Action<Action<string>> attempt)
    {
        if (game.Await(attempt) is var outcome and not UserLoginManager.Ok)
            throw new InvalidOperationException(outcome);

        game.Await<bool>(UserLoginManager.instance.EnterAccount);
        game.FinishRequests();
    }
}
