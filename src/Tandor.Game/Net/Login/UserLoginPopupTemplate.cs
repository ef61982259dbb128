/*
 * Lays out the login popup and returns it with its controls set; the caller still has to call
 * Init, which puts buttons in the close and OK places and makes the tabs work. Both pages fill the
 * same area, so they overlap until Init opens one of them. Controls stand in numbered rows,
 * RowStep apart, and shared helpers keep the two pages aligned.
 */
namespace Tandor.Game.Net;

public static class UserLoginPopupTemplate
{
    private const float Sides = 20;
    private const float TabWidth = 140;
    /// <summary>
    /// Leaves a gap of 4 between rows: row 3 starts at three control heights plus 12.
    /// </summary>
    private const float RowStep = Theme.ControlHeight + 4;
    /// <summary>
    /// Both pages use this limit, so an address that fits the registration also fits the login.
    /// </summary>
    private const int LongestEmail = 254;
    private const int LongestNickName = 32;

    /// <param name="parent">The scene's canvas when null.</param>
    public static UserLoginPopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(UserLoginPopup), 356, 316, parent);
        var login = frame.Panel.Child("LoginPnl").Fill(Sides, 56, Sides, Theme.Margin);
        var register = frame.Panel.Child("RegisterPnl").Fill(Sides, 56, Sides, Theme.Margin);

        login.Child("Glow").Place(Anchor.Top, 0, 22, 112, 112).AddGlow(Theme.Accent.WithAlpha(0.3f));
        login.Child("Avatar").Place(Anchor.Top, 0, -2, 64, 64).AddImage("Ui/avatar");
        // The login page leaves rows 0 and 1 to the avatar and starts its text in row 2; the
        // registration needs rows 0 to 4. The fields of both end in row 4, right above the error
        // line.
        AddAbout(login, 2, "pu_login_about_login");
        AddAbout(register, 0, "pu_login_about_register");

        return frame.Owner.Add(new UserLoginPopup
        {
            LoginTab = AddTab(frame.Panel, "LoginTab", 0, "pu_login_tab_login"),
            RegisterTab = AddTab(frame.Panel, "RegisterTab", 1, "pu_login_tab_register"),
            closeBttnRT = frame.Panel.Child("Close").Place(Anchor.TopRight, -12, -15, 28, 28),
            loginPnl = login,
            lEmailField = AddField(login, "Email", 3, "mail", "pu_login_email", LongestEmail),
            lPasswordField = AddPassword(login, "Password", 4, "pu_login_password"),
            lErrorText = AddErrorLine(login),
            loginOkBttnRT = AddOkPlace(login),
            registerPnl = register,
            rEmailField = AddField(register, "Email", 1, "mail", "pu_login_email", LongestEmail),
            rPasswordField = AddPassword(register, "Password", 2, "pu_login_newpassword"),
            rConfirmPasswordField = AddPassword(register, "ConfirmPassword", 3, "pu_login_confirm"),
            rNickNameField = AddField(register, "NickName", 4, "user", "pu_login_nickname", LongestNickName),
            rErrorText = AddErrorLine(register),
            registerOkBttnRT = AddOkPlace(register),
        });
    }

    /// <summary>
    /// With sides of 20 and a width of 140, the first tab starts at 20 and the second at 20 + 144 =
    /// 164.
    /// </summary>
    private static Button AddTab(SceneObject panel, string name, int index, string key) =>
        panel.Child(name).Place(Anchor.TopLeft, Sides + index * (TabWidth + 4), -14, TabWidth, 30).AddTab(key);

    private static SceneObject Row(SceneObject page, string name, int row) =>
        page.Child(name).TopRow(row * RowStep, Theme.ControlHeight);

    private static void AddAbout(SceneObject page, int row, string key) =>
        Row(page, "About", row).AddText(key, Theme.SmallSize + 1, Theme.SecondText);

    private static InputField AddField(SceneObject page, string name, int row, string icon, string key, int maxLength)
    {
        var item = Row(page, name, row);
        var field = item.AddInput(key);
        field.MaxLength = maxLength;
        // The text starts at 34 to clear the icon, which covers 10 to 26.
        item.Find("View")?.Fill(34, 4, 10, 4);
        item.Child("Icon").Place(Anchor.Left, 10, 0, 16, 16).AddIcon(icon, Theme.SecondText);
        return field;
    }

    private static InputField AddPassword(SceneObject page, string name, int row, string key)
    {
        var field = AddField(page, name, row, "lock", key, maxLength: 0);
        field.IsPassword = true;

        // The English font's dots are too small to count.
        field.TextLabel.Font = Theme.RussianFont;
        return field;
    }

    /// <summary>
    /// Row 5 is the first one free on both pages. The colour is the danger colour, moved 30% of the
    /// way to that of the text.
    /// </summary>
    private static Label AddErrorLine(SceneObject page) =>
        page.Child("Error").TopRow(5 * RowStep, 28)
            .AddLabel(size: Theme.SmallSize + 1, color: Color.Lerp(Theme.Danger, Theme.Text, 0.3f));

    /// <summary>
    /// Reserves only the place; CreateOkBttn puts the button there.
    /// </summary>
    private static SceneObject AddOkPlace(SceneObject page) =>
        page.Child("Ok").Place(Anchor.Bottom, 0, 0, 148, Theme.ControlHeight);
}
