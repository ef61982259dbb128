/*
 * Builds the trial scene: a camera that carries both the shake and the TestScene component, a row
 * of bombs, and a bar with a button for each of that component's actions.
 */
namespace Tandor.Game.Editor;

public static class TestSceneTemplate
{
    public static void Build()
    {
        var camera = Ui.CreateCamera().Owner;
        camera.Add<CameraShake>();
        // Five bombs, at -4, -2, 0, 2 and 4; the tag is what TestScene finds them by.
        for (int x = -4; x <= 4; x += 2)
            BombTemplate.Create().Owner.At(x, 0).Tag = TestScene.BombTag;

        var scene = camera.Add<TestScene>();
        (string Name, string Icon, Action Action)[] buttons =
        [
            ("SetBack", "refresh", scene.SetBack),
            ("ZoomIn", "plus", scene.ZoomIn),
            ("ZoomOut", "minus", scene.ZoomOut),
            ("BombActivate", "clock", scene.BombActivate),
            ("BombBangs", "flame", scene.BombBangs),
        ];

        var canvas = Ui.CreateCanvas();
        DeveloperBackBttn.AddTo(canvas);
        var bar = canvas.Child("Buttons").BottomRow(Theme.Margin, Theme.ControlHeight, Theme.Margin);
        foreach (var (index, (name, icon, action)) in buttons.Index())
        {
            // Equal shares of the bar: of five buttons, the one at index 1 spans 0.2 to 0.4. The
            // cast prevents an integer division, which would give 0 for every left edge.
            bar.Child(name).Span((float)index / buttons.Length, 0, (index + 1f) / buttons.Length, 1, inset: 2)
                .AddBttn(icon, "developer_" + name, action);
        }
    }
}
