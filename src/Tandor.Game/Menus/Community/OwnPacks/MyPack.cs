namespace Tandor.Game.Menus;

/// <summary>The screen of one own pack. No scene uses it, since nothing adds levels to such a pack.</summary>
public sealed class MyPack : MenuScene
{
    protected override BackgroundScenes Sky => BackgroundScenes.MyPack;
}
