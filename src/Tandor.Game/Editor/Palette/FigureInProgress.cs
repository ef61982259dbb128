namespace Tandor.Game.Editor;

/// <summary>Keeps players from a palette item whose figure is not ready for them.</summary>
public sealed class FigureInProgress : Component
{
    public Sprite WrenchHummerSprite = Ui.Icon("hammer");

    protected override void OnCreate()
    {
        if (AppSettings.IsAdmin)
            return;

        Owner.Require<Button>().IsEnabled = false;
        var cover = Owner.Child(Owner.Name + "-Locked").Fill().AddWell();
        cover.Child("Icon").Fill(Theme.Gap).Add(new Image { Sprite = WrenchHummerSprite, Color = Theme.Amber });
        cover.AddButton(() => LevelsManager.instance.ShowInProgressPopup());
    }
}
