namespace Tandor.Engine;

public partial class HeadlessHost
{
    /// <summary>How long a widget may take to appear and slide into reach.</summary>
    private const float SecondsToAppear = 10;

    /// <summary>The shown object of that name, or of that path of names, each at any depth below the one before.</summary>
    public SceneObject? Find(string path) => FindAll(path).LastOrDefault();

    /// <summary>The texts of all shown labels.</summary>
    public List<string> ShownTexts()
    {
        Run.MakeCurrent();
        return [.. Scenes.FindAll<Label>().Select(label => label.Text).Where(text => text != "")];
    }

    /// <summary>
    /// Waits until a widget of that name or path is in reach of the pointer and at rest, and clicks its middle.
    /// </summary>
    public void Click(string path) => ClickWhenInReach(() => FindAll(path), path);

    public void Click(SceneObject widget) => ClickWhenInReach(() => [widget], widget.ToString());

    /// <summary>Clicks an input field and replaces its text.</summary>
    public void TypeInto(string path, string text)
    {
        Click(path);
        Press(Key.Control, Key.A);
        Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Draws the current frame as the window would show it.</summary>
    public Picture TakePicture()
    {
        using var renderer = new FrameRenderer();
        var picture = Picture.Paint(Run.ScreenWidth, Run.ScreenHeight, surface => renderer.Draw(Run, surface));
        ThrowFault();
        return picture;
    }

    public void SavePicture(string pngPath)
    {
        using var picture = TakePicture();
        File.WriteAllBytes(pngPath, picture.ToPng());
    }

    private static bool IsInReach(SceneObject widget)
    {
        var middle = widget.Rect.OnScreen.Center;
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(middle))
            return false;

        for (var hit = Pointer.HitTest(middle); hit != null; hit = hit.Parent)
        {
            if (hit == widget)
                return true;
        }

        return false;
    }

    private List<SceneObject> FindAll(string path)
    {
        Run.MakeCurrent();
        string[] names = path.Split('/');
        var found = Scenes.All().Where(item => item.Name == names[0]);
        foreach (string name in names.Skip(1))
            found = found.SelectMany(above => above.Tree().Where(item => item != above && item.Name == name));
        return [.. found];
    }

    private void ClickWhenInReach(Func<List<SceneObject>> candidates, string name)
    {
        Vector2? place = null;
        TickUntil(IsAtRest, SecondsToAppear, $"\"{name}\" in reach of the pointer");
        ClickAt(place!.Value);

        bool IsAtRest()
        {
            var before = place;
            place = candidates().Find(IsInReach)?.Rect.OnScreen.Center;
            return place is { } now && before is { } earlier && Vector2.Distance(now, earlier) < 1;
        }
    }
}
