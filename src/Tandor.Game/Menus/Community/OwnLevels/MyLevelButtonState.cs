namespace Tandor.Game.Menus;

public enum MyLevelButtonState
{
    NewLevel = 1,
    LocalNotFinished = 2,

    /// <summary>Its maker has solved it, so it may be uploaded.</summary>
    LocalFinished = 3,
    Uploaded = 4,
}
