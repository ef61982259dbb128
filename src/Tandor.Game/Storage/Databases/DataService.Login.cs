namespace Tandor.Game.Storage;

public sealed partial class DataService
{
    private static readonly PerRun<int> Stored = new();

    /// <summary>
    /// Counts the logins stored in the run, so that forgetting an older one later spares a newer one. It grows inside the write,
    /// since a write that succeeds is followed at once by the retry of what waited.
    /// </summary>
    public static int LoginsStored => Stored.Value;

    /// <summary>Empty when none is stored. An expired login is forgotten.</summary>
    public string GetUserLoginToken()
    {
        if (database.All<LoginModel>() is [{ Token: { Length: > 0 } token } login, ..] && login.ExpirationDate > DateTime.Now)
            return token;

        DiskTrouble.Survive(ClearUserLogin);
        return "";
    }

    public void SaveUserLogin(LoginModel login) => database.Write(db =>
    {
        // The table keeps no time zone, and the expiry is compared with the device's own clock.
        (login.IssueDate, login.ExpirationDate) = (AsLocalTime(login.IssueDate), AsLocalTime(login.ExpirationDate));
        ClearUserLogin();
        db.Insert(login);
        Stored.Value++;
    });

    public void ClearUserLogin() => database.Write(db => db.DeleteAll<LoginModel>());

    /// <summary>Empty when none is stored.</summary>
    public string GetFbTokenAccess() => database.All<FbTokenAccess>().LastOrDefault()?.TokenAccess ?? "";

    public void UpdateFbTokenAccess(string token) => database.Write(db =>
    {
        ClearFbTokenAccess();
        db.Insert(new FbTokenAccess { TokenAccess = token });
        Stored.Value++;
    });

    public void ClearFbTokenAccess() => database.Write(db => db.DeleteAll<FbTokenAccess>());

    private static DateTime AsLocalTime(DateTime date) => date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : date;
}
