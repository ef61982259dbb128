namespace Tandor.Game.Figures;

public static class BombTemplate
{
    public static Bomb Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Bomb, parent);
        root.Tag = "Bomb";
        var armed = root.Child("Armed").SetActive(false);

        return root.Add(new Bomb
        {
            bombIdle = root.Child("Idle"),
            bombActivePulse = armed,
            activeState = armed.Child("Glow"),
            Timer = root.Child("Timer").SetActive(false),
            bombBangs = root.Child("Bang").SetActive(false),
            bombActivatedSCh = SoundChannel.Fourth,
        });
    }
}
