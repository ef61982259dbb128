using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

/// <summary>Where one walk's pictures go, and the language and size that they are wanted in.</summary>
/// <param name="languageCode">"en" or "ru"; null for pictures without words.</param>
public sealed class Shots(string folder, string? languageCode, int width, int height)
{
    /// <summary>What the device of a game on this walk should report as its language.</summary>
    public string LanguageCode => languageCode ?? "en";

    public bool IsRussian => languageCode == "ru";

    public string Folder => folder;

    public int Width => width;

    public int Height => height;

    /// <summary>The labels that did not fit and the pictures cut by their frames, each with the shot that it was seen on.</summary>
    public List<string> Overflows { get; } = [];

    /// <summary>A fresh game in this walk's language and size.</summary>
    public HeadlessGame NewGame(PlatformServices? platform = null)
    {
        var game = new HeadlessGame(platform);
        game.Resize(width, height);
        UserDataManager.SetLanguage((int)(IsRussian ? Language.Russian : Language.English));
        return game;
    }

    /// <summary>Lets the opening animations play out, and saves the frame.</summary>
    public void Save(HeadlessHost host, string name, float afterSeconds = 1)
    {
        host.Resize(width, height);
        host.TickSeconds(afterSeconds);

        // Boards that are shown larger than their pictures are drawn afresh on a worker.
        SharpBoards.Idle.Wait();
        host.Tick();
        host.SavePicture(PathOf(name));
        Overflows.AddRange(Scenes.FindAll<Label>()
            .Where(label => label.Overflows)
            .Select(label => $"{Path.GetFileName(PathOf(name))}: \"{label.Text}\" does not fit {label.Owner}"));
        Overflows.AddRange(CutPictures.Find().Concat(CrowdedWidgets.Find()).Select(fault => $"{Path.GetFileName(PathOf(name))}: {fault}"));
    }

    public void Save(Picture picture, string name) => File.WriteAllBytes(PathOf(name), picture.ToPng());

    private string PathOf(string name) => Path.Combine(folder, languageCode == null ? $"{name}.png" : $"{name}.{languageCode}.png");
}
