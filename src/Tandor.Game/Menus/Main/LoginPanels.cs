/*
 * Builds three panels in the same place and switches between them. The constructor creates them
 * all and ends by hiding them; after that, Show picks one, and ShowAvatar sets the player's
 * picture in the logged-in panel. Show also clears the picture, so a caller that wants one calls
 * ShowAvatar after Show. The name, the star count and the buttons are exposed for the caller to
 * fill and wire, and Show leaves their contents as they are.
 */
namespace Tandor.Game.Menus;

/// <summary>The foot of the main menu: one of three panels, or none until the server has been asked.</summary>
public sealed class LoginPanels
{
    private const float Height = 40;
    private const float AvatarSize = 30;

    public LoginPanels(SceneObject place)
    {
        NoServerConnectionPanel = place.Child("NoServerConnectionPanel").Centered(340, Height).AddGlass();
        NoServerConnectionPanel.Child("Icon").Place(Anchor.Left, 12, 0, 20, 20).AddIcon("no-connection", Theme.Amber);
        NoServerConnectionPanel.Child("Title").Fill(44, 5, 12, 20)
            .AddText("mm_noConnection", Theme.SmallSize + 1, alignment: Anchor.Left);
        NoServerConnectionPanel.Child("Advice").Fill(44, 21, 12, 5)
            .AddText("mm_noConnection_advice", Theme.SmallSize - 1, Theme.SecondText, Anchor.Left);

        // Two columns of 160 in a width of 328 leave 8 between the buttons.
        DialogLoggedOut = place.Child("DialogLoggedOut").Centered(328, Height);
        fbLoginBttn = AddLoginBttn(DialogLoggedOut.Child("FbLoginBttn").LeftColumn(0, 160, 2), "user", "mm_fbbttn");
        emailLoginBttn = AddLoginBttn(DialogLoggedOut.Child("EmailLoginBttn").RightColumn(0, 160, 2), "mail", "mm_emailbttn");

        DialogLoggedIn = place.Child("DialogLoggedIn").Centered(340, Height).AddGlass();
        var avatar = DialogLoggedIn.Child("Avatar").Place(Anchor.Left, 6, 0, AvatarSize, AvatarSize)
            .AddMedallion("user", Theme.Accent);
        // Lies over the medallion, whose user icon is seen while the picture is hidden. A radius
        // of half the size, 15, makes it round.
        DialogProfilePic = avatar.Child("DialogProfilePic").Fill().Add(new Image { Covers = true, Radius = AvatarSize / 2 });
        // The right margin of 128 keeps a long name clear of the star, which reaches 120 in from
        // the right edge (100 + 20).
        DialogUsername = DialogLoggedIn.Child("DialogUsername").Fill(44, 4, 128, 4).AddLabel(alignment: Anchor.Left);
        DialogLoggedIn.Child("Star").Place(Anchor.Right, -100, 0, 20, 20).AddImage("Ui/star");
        StarsText = DialogLoggedIn.Child("StarsText").RightColumn(44, 52, 8).AddNumber(color: Theme.Gold, alignment: Anchor.Left);
        logoutBttn = DialogLoggedIn.Child("LogoutBttn").Place(Anchor.Right, -4, 0, 32, 32)
            .AddBttn("logout", null, null, BttnStyle.Quiet);
        // Has to come last, since Show uses the three panels and the profile picture made above.
        Show(null);
    }

    public SceneObject NoServerConnectionPanel { get; }

    public SceneObject DialogLoggedOut { get; }

    public SceneObject DialogLoggedIn { get; }

    public Label DialogUsername { get; }

    public Image DialogProfilePic { get; }

    public Label StarsText { get; }

    public Bttn fbLoginBttn { get; }

    public Bttn emailLoginBttn { get; }

    public Bttn logoutBttn { get; }

    /// <summary>Shows one panel alone, without the last player's picture.</summary>
    public void Show(SceneObject? shown)
    {
        // Compared by reference, so null, or an object that is none of the three, hides them all.
        foreach (var panel in new[] { NoServerConnectionPanel, DialogLoggedOut, DialogLoggedIn })
            panel.SetActive(panel == shown);
        ShowAvatar(null);
    }

    /// <summary>
    /// Null hides the picture's object as well as emptying its sprite, so that no blank image
    /// covers the medallion.
    /// </summary>
    public void ShowAvatar(Sprite? picture)
    {
        DialogProfilePic.Sprite = picture;
        DialogProfilePic.Owner.SetActive(picture != null);
    }

    private static Bttn AddLoginBttn(SceneObject place, string icon, string key)
    {
        var bttn = place.AddBttn(icon, key, null);
        bttn.SetTextStyle(10, wraps: true, bestFit: true);
        return bttn;
    }
}
