/*
 * Logs in with the platform's profile: FacebookManager supplies it, its id and name go to the
 * server in a signed token, and TakeSession turns the reply into the session. LoginFb also leaves
 * a mark in pendingLogin for EnterAccount to store, while CheckLogin restores through
 * OpenSocialSession alone, as its mark is on the disk already.
 */
namespace Tandor.Game.Net;

public sealed partial class UserLoginManager
{
    public void LoginFb(Action<bool> callback) => facebook.LogIn(isKnown => OpenSocialSession(isKnown, isOpen =>
    {
        pendingLogin = isOpen ? new FbTokenAccess { TokenAccess = FacebookManager.LoginRecord } : null;
        callback(isOpen);
    }));

    public void GetFbUser(Action<FacebookUser?> callback) => facebook.GetFbUser(callback);

    public void GetFbAvatar(string? userId, Action<Sprite?> callback) => facebook.GetMyAvatar(userId, callback);

    public IEnumerator<Wait> GetToken(string providerUserId, int providerId, string nickName, Action<bool> callback) =>
        ServerRequest.Ask(
            () => ServerRequest.Get(Api.Auth + "GetPlumoUser", StandardHeaders.None)
                .Header("kelvanor", JwtSecurity.GetToken(AppSettings.secret, providerUserId, providerId, nickName)),
            TakeSession,
            callback);

    private void OpenSocialSession(bool isKnown, Action<bool> callback)
    {
        if (!isKnown)
        {
            Finish(false);
            return;
        }

        facebook.GetFbUser(user =>
        {
            // A one-word name has no last name, so Trim turns "Ann " into "Ann".
            if (user?.Id == null)
                Finish(false);
            else
                StartRoutine(GetToken(user.Id, (int)LoginProvider.Facebook, $"{user.FirstName} {user.LastName}".Trim(), Finish));
        });

        void Finish(bool isOpen) => callback(SetLoggedIn(isOpen, LoginProvider.Facebook));
    }
}
