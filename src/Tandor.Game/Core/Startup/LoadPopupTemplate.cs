/*
 * Builds the popup that covers a canvas during a load: a dimmed backdrop, a pulsing figure ringed
 * by sparks, and a text box and back button that start hidden. Create starts the animations and
 * hands the widgets to LoadPopup, whose ShowText and LeaveWith reveal the last two.
 */
namespace Tandor.Game.Core;

public static class LoadPopupTemplate
{
    private const int Sparks = 8;
    private const float OrbitRadius = 32;
    private const float BackTop = 10;

    /// <param name="parent">The scene's "Canvas" when null.</param>
    public static LoadPopup Create(SceneObject? parent = null)
    {
        var root = (parent ?? Scenes.Find("Canvas") ?? Ui.CreateCanvas()).Child("LoadPopup").Fill();
        root.Add(new Panel { Color = Theme.Dim.WithAlpha(0.8f) });
        root.Child("Glow").Centered(140, 140).AddGlow(Theme.Peach.WithAlpha(0.2f));
        var hero = root.Child("Plumo").Centered(44, 44).AddImage("Figures/plumo").Owner;
        var orbit = CreateOrbit(root);

        var textBox = root.Child("TextBox").Place(Anchor.Center, 0, -72, 340, 40).AddGlass().SetActive(false);
        var text = textBox.Child("Text").Fill(12, 4, 12, 4).AddLabel();

        // Where the back button of a menu screen stands.
        var back = root.Child("BackBttn").Place(Anchor.TopLeft, Theme.Margin, -BackTop, 36, 36);
        // The button is made before the popup exists, so its handler captures this variable, which
        // the return statement fills.
        LoadPopup? popup = null;
        back.AddBttn("back", null, () => popup?.Leave());
        back.SetActive(false);

        // It fades in, so a load that takes no time does not flash.
        var fade = root.Add<Animator>();
        fade.State("Appear", 0.2f).Tween(value => root.Opacity = value, 0, 1);
        orbit.Add<Animator>().State("Turn", 1.2f).Looping().Animate(t =>
        {
            orbit.LocalRotation = -360 * t;
            hero.Scaled(1 + 0.04f * Maths.Wave(t), 1 - 0.04f * Maths.Wave(t));
        });
        return popup = root.Add(new LoadPopup { loadTextBox = textBox, loadText = text, backBttn = back });
    }

    private static SceneObject CreateOrbit(SceneObject root)
    {
        var orbit = root.Child("Orbit").Centered(2 * OrbitRadius, 2 * OrbitRadius);
        for (int i = 0; i < Sparks; i++)
        {
            // Strength falls from 1 to 0.125 over the eight sparks, and size from 6 to 2.5, which
            // tapers them into a tail.
            float strength = 1 - (float)i / Sparks;
            float size = 2 + 4 * strength;
            // SinCos returns the sine first, hence y before x. Steps of 0.4 radians spread the
            // sparks over 2.8, just under half the circle.
            var (y, x) = MathF.SinCos(i * 0.4f);
            orbit.Child("Spark").Place(Anchor.Center, x * OrbitRadius, y * OrbitRadius, size, size)
                .AddFill(Theme.Accent.WithAlpha(strength), size / 2);
        }

        return orbit;
    }
}
