using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

/// <summary>Both tabs of the login popup, empty and refused.</summary>
public sealed class LoginTour : IScreenTour
{
    public void Walk(Shots shots)
    {
        using var server = new HeadlessServer(isEmpty: true);
        using var host = new HeadlessHost(platform: server.Device());
        UserDataManager.SetLanguage((int)(shots.IsRussian ? Language.Russian : Language.English));
        Ui.CreateCamera();
        UserLoginPopupTemplate.Create(Ui.CreateCanvas()).Init(_ => { });
        shots.Save(host, nameof(UserLoginPopup));

        host.TypeInto("LoginPnl/Email", HeadlessAccounts.EmailOf("Pilot"));
        host.TypeInto("LoginPnl/Password", HeadlessAccounts.Password);
        host.Click("LoginOkBttn");
        shots.Save(host, nameof(UserLoginPopup) + ".Refused");

        host.Click("RegisterTab");
        host.Click("RegisterOkBttn");
        shots.Save(host, nameof(UserLoginPopup) + ".Register");
    }
}
