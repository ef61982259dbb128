namespace Tandor.Game.Net;

/// <summary>The quick login: the platform's profile of the player stands in for an e-mail address and a password.</summary>
public sealed class FacebookManager : Component
{
    /// <summary>The stored row only has to exist. The profile's id opens the account, so it is never written there.</summary>
    public const string LoginRecord = "device-profile";

    private SocialProfile? profile;
    private FacebookUser? _facebookUser;
    private Sprite? localAvatar;

    public void CheckLogin(string token, Action<bool> callback) => LoginMobile(callback);

    public void LogIn(Action<bool> callback) => LoginMobile(callback);

    /// <summary>Finds the profile. Its mark is stored by the login manager, once the player has entered the account.</summary>
    public void LoginMobile(Action<bool> callback)
    {
        profile ??= Platform.SocialLogin.GetProfile();
        callback(profile != null);
    }

    public void GetFbUser(Action<FacebookUser?> callback)
    {
        if (_facebookUser == null && profile != null)
        {
            string[] names = profile.Name.Split(' ', 2);
            _facebookUser = new FacebookUser { Id = profile.Id, FirstName = names[0], LastName = names.ElementAtOrDefault(1) };
        }

        callback(_facebookUser);
    }

    /// <summary>Hands over the picture of the player who is logged in, whichever id is asked for.</summary>
    public void GetMyAvatar(string? userId, Action<Sprite?> callback) =>
        callback(localAvatar ??= profile == null ? null : Sprite.Find(profile.Avatar));

    public void LogOut() => (_facebookUser, localAvatar, profile) = (null, null, null);
}
