/*
 * Opens the login popup on a server that starts empty, so signing in as Pilot is refused, and
 * saves the popup after each step.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

/// <summary>Both tabs of the login popup, empty and refused.</summary>
public sealed class LoginTour : IScreenTour
{
    public void Walk(Shots shots)
    {
        using var server = new HeadlessServer(isEmpty: true);
        using var game = shots.NewGame(server.Device());
        game.OpenScene("MainMenu");
        game.Click("EmailLoginBttn");
        shots.Save(game, nameof(UserLoginPopup));

        game.TypeInto("LoginPnl/Email", HeadlessAccounts.EmailOf("Pilot"));
        game.TypeInto("LoginPnl/Password", HeadlessAccounts.Password);
        game.Click("LoginOkBttn");
        shots.Save(game, nameof(UserLoginPopup) + ".Refused");

        // Nothing is typed on this tab before OK, so the form is sent in unfilled.
        game.Click("RegisterTab");
        game.Click("RegisterOkBttn");
        shots.Save(game, nameof(UserLoginPopup) + ".Register");
    }
}
