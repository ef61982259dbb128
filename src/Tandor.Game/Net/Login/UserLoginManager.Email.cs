/*
 * Logs in or registers with an e-mail address and a password in two requests: the first brings a
 * long-lived login token, which GetLoginId then trades for the session. LoginUser and RegisterUser
 * run the Login and Register routines on a loading popup, and the session is marked as logged in
 * or not before the caller hears the outcome. A success leaves the login record in pendingLogin,
 * in memory only, until EnterAccount stores it.
 */
using System.Text;
using Newtonsoft.Json;

namespace Tandor.Game.Net;

public sealed partial class UserLoginManager
{
    /// <summary>What a login or a registration calls back when it succeeds; any other text says why it failed.</summary>
    public const string Ok = "Ok";

    /// <summary>What a login or a registration calls back when the player stopped waiting for it.</summary>
    public const string Left = "Left";

    private const string LoginErrorRu = "Ошибка при вводе логина или пароля";
    private const string ServerErrorRu = "Ошибка получения данных от сервера, попробуйте повторить операцию позднее.";

    /// <summary>HTTP Basic credentials: in ISO-8859-1 where that can hold them, otherwise in UTF-8.</summary>
    public static string authenticate(string userName, string password)
    {
        // The first colon ends the name for whoever reads the header, so a password may hold
        // colons of its own.
        string credentials = userName + ":" + password;
        // One letter above 255 moves the whole text to UTF-8: "é" (233) still fits Latin-1 as one
        // byte, while "ж" (1078) does not.
        var encoding = credentials.All(letter => letter <= byte.MaxValue) ? Encoding.Latin1 : Encoding.UTF8;
        return "Basic " + Convert.ToBase64String(encoding.GetBytes(credentials));
    }

    public void LoginUser(string email, string password, Action<string> callback) =>
        BehindLoadingPopup(finish => Login(email, password, finish), callback);

    public void RegisterUser(string email, string password, string confirmPassword, string nickName, Action<string> callback) =>
        BehindLoadingPopup(finish => Register(email, password, confirmPassword, nickName, finish), callback);

    public IEnumerator<Wait> Login(string email, string password, Action<string> callback)
    {
        // The form is empty because the credentials travel in the header alone.
        var request = ServerRequest.Post(Api.Auth + "token", StandardHeaders.None, new FormUrlEncodedContent([]))
            .Header("AUTHORIZATION", authenticate(email, password));
        yield return request.Send();

        if (request.Reply.IsNetworkError)
            callback(LoginErrorRu);
        else
            yield return Wait.For(OpenSession(request.Reply, isOpen => callback(isOpen ? Ok : ServerErrorRu)));
    }

    public IEnumerator<Wait> Register(
        string email, string password, string confirmPassword, string nickName, Action<string> callback)
    {
        var form = new RegisterBindingModel
        {
            Email = email,
            Password = password,
            ConfirmPassword = confirmPassword,
            NickName = nickName,
        };
        var request = ServerRequest.Put(Api.Auth + "Register", StandardHeaders.Json, JsonConvert.SerializeObject(form));
        yield return request.Send();

        var reply = request.Reply;
        // The word alone does not prove a refusal: a JSON reply could hold it inside a value, such
        // as the e-mail address, so valid JSON goes on to OpenSession.
        if (reply.IsNetworkError)
            callback(InLanguage("Registration Error", "Ошибка регистрации"));
        else if (reply.Says("DuplicateUserName") && !JsonHelpers.IsValidJson(reply.Text))
            callback(AlreadyRegistered(email));
        else
            yield return Wait.For(OpenSession(reply, Finish));

        // The mark is set only after the session is open, because TakeSession overwrites IsNewUser
        // with what the server replied.
        void Finish(bool isOpen)
        {
            if (isOpen)
                IsNewUser(true);
            callback(isOpen ? Ok : InLanguage("Server error, please try later.", ServerErrorRu));
        }
    }

    /// <summary>Trades the long-lived login token for a session.</summary>
    public IEnumerator<Wait> GetLoginId(string loginToken, Action<bool> callback)
    {
        var request = ServerRequest.Get(Api.Auth + "KelvanorUserInfo", StandardHeaders.None)
            .Header("Authorization", "Bearer " + loginToken);
        yield return request.Send();

        // TakeSession changes nothing when the reply holds no record, so the name of an earlier
        // session is cleared here.
        if (request.Reply.IsNetworkError)
            Session.UserName = null;
        callback(TakeSession(request.Reply));
    }

    private static string AlreadyRegistered(string email) =>
        InLanguage($"User with email:{email} is already registered", $"Пользователь с email:{email} уже зарегистрирован");

    /// <summary>
    /// Any language other than Russian gets the English text.
    /// </summary>
    private static string InLanguage(string english, string russian) =>
        UserDataManager.Language == Language.Russian ? russian : english;

    /// <summary>The attempt runs on the popup, so that a player who leaves the wait ends it and is told <see cref="Left"/>.</summary>
    private void BehindLoadingPopup(Func<Action<string>, IEnumerator<Wait>> attempt, Action<string> callback)
    {
        var loading = LevelsManager.instance.ShowLoadingPopup();
        var popup = loading.Require<LoadPopup>();
        popup.LeaveWith(() => callback(Left));
        popup.StartRoutine(attempt(outcome =>
        {
            // This comes before the callback, which may read isLoggedIn or enter the account at
            // once. A player who leaves the wait never reaches this line, so the flag keeps its
            // earlier value.
            SetLoggedIn(outcome == Ok, LoginProvider.Kelvanor);
            try
            {
                callback(outcome);
            }
            finally
            {
                // The popup goes even if the callback throws; otherwise it would stay on top and
                // keep the pointer away.
                loading.Destroy();
            }
        }));
    }

    private IEnumerator<Wait> OpenSession(ServerReply reply, Action<bool> callback)
    {
        // Token and e-mail must both be present and not empty; an error text or a partial record
        // ends here, before the second request.
        if (ReplyJson.ToRecord<LoginModel>(reply.Text) is not { Token.Length: > 0, Email.Length: > 0 } login)
        {
            callback(false);
            yield break;
        }

        yield return Wait.For(GetLoginId(login.Token, isOpen =>
        {
            // Set before the callback, since that may lead straight to EnterAccount, which takes
            // it. A failure clears it, so that an earlier login is not stored in its place.
            pendingLogin = isOpen ? login : null;
            callback(isOpen);
        }));
    }
}
