namespace Tandor.Game.Menus;

// PENDING: the handlers of the game screen's buttons.
public sealed class MenuButtons : Component
{
    public void AdminInfo() { }

    public void SaveAdminLevel() { }
}
