namespace Tandor.Game.Menus;

/// <summary>The controller for the screen of one own pack. No scene uses it yet, since nothing adds levels to such a pack.</summary>
public sealed class MyPack : MenuScene
{
    protected override BackgroundScenes Sky => BackgroundScenes.MyPack;
}
