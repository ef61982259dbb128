using System.Security.Cryptography;
using System.Text;

namespace Tandor.Game.Storage;

public sealed partial class DataService
{
    /// <summary>Empty when none is stored. An expired login is forgotten.</summary>
    public string GetUserLoginToken()
    {
        var logins = database.All<LoginModel>();
        if (logins is [{ Token: { Length: > 0 } token } login, ..] && login.ExpirationDate > DateTime.Now)
            return token;

        // Where nothing is stored, nothing is written, and a file that another program holds is no news to the player.
        if (logins.Count > 0)
            DiskTrouble.Survive(ClearUserLogin);
        return "";
    }

    /// <summary>
    /// Tells the stored login apart from every other, a later login of the same account included, since each row gets a key of
    /// its own; empty when none is stored. Only a digest of the tokens leaves this file.
    /// </summary>
    public string StoredLogin
    {
        get
        {
            string[] rows =
            [
                .. database.All<LoginModel>().Select(login => $"login {login.Id} {login.Token}"),
                .. database.All<FbTokenAccess>().Select(social => $"social {social.FbTokenAccessId} {social.TokenAccess}"),
            ];
            return rows.Length == 0 ? "" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', rows))));
        }
    }

    public void SaveUserLogin(LoginModel login) => database.Write(db =>
    {
        // The table keeps no time zone, and the expiry is compared with the device's own clock.
        (login.IssueDate, login.ExpirationDate) = (AsLocalTime(login.IssueDate), AsLocalTime(login.ExpirationDate));
        ClearUserLogin();
        db.Insert(login);
    });

    public void ClearUserLogin() => database.Write(db => db.DeleteAll<LoginModel>());

    /// <summary>Forgets the login rows if they are still those of <see cref="StoredLogin"/>; a newer login stays.</summary>
    public void ForgetLogin(string storedLogin) => database.Write(db =>
    {
        if (storedLogin != StoredLogin)
            return;

        db.DeleteAll<LoginModel>();
        db.DeleteAll<FbTokenAccess>();
    });

    /// <summary>Empty when none is stored.</summary>
    public string GetFbTokenAccess() => database.All<FbTokenAccess>().LastOrDefault()?.TokenAccess ?? "";

    public void UpdateFbTokenAccess(string token, bool awaitsEntry = false) => database.Write(db =>
    {
        ClearFbTokenAccess();
        db.Insert(new FbTokenAccess { TokenAccess = token, AwaitsEntry = awaitsEntry });
    });

    /// <summary>
    /// The stored login was cut off before the player's file was reset for its account: whether it was entered is for that file
    /// to say.
    /// </summary>
    public bool LoginAwaitsEntry =>
        database.All<LoginModel>().Exists(login => login.AwaitsEntry)
        || database.All<FbTokenAccess>().Exists(social => social.AwaitsEntry);

    /// <summary>The player's file holds the stored login's account.</summary>
    public void SetLoginEntered() => database.Write(db =>
    {
        db.Execute($"UPDATE {nameof(LoginModel)} SET {nameof(LoginModel.AwaitsEntry)} = 0");
        db.Execute($"UPDATE {nameof(FbTokenAccess)} SET {nameof(FbTokenAccess.AwaitsEntry)} = 0");
    });

    public void ClearFbTokenAccess() => database.Write(db => db.DeleteAll<FbTokenAccess>());

    private static DateTime AsLocalTime(DateTime date) => date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : date;
}
