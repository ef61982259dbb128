namespace Tandor.Game.Core;

/// <summary>Dresses a placed object as one of the theme's widgets.</summary>
public static partial class Ui
{
    /// <summary>One of the white line icons.</summary>
    public static Sprite Icon(string name) => Sprite.Load("Icons/" + name);

    /// <summary>The main camera of a scene.</summary>
    public static Camera CreateCamera() =>
        new SceneObject("Main Camera").At(0, 0, -10).Add(new Camera { Background = Theme.Space });

    public static SceneObject CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        Font.Default ??= Theme.EnglishFont;
        return new SceneObject(name).Add(new Canvas { SortOrder = sortOrder }).Owner;
    }

    public static SceneObject AddGlass(this SceneObject item)
    {
        item.Add(new Panel { Color = Theme.Glass, Rim = Theme.Rim, Radius = Theme.PanelRadius });
        return item;
    }

    public static SceneObject AddCard(this SceneObject item)
    {
        item.Add(new Panel { Color = Theme.Raised, Rim = Theme.Rim.WithAlpha(0.2f), Radius = Theme.ControlRadius });
        return item;
    }

    public static SceneObject AddWell(this SceneObject item)
    {
        item.Add(new Panel { Color = Theme.Well, Rim = Theme.Rim.WithAlpha(0.25f), Radius = Theme.ControlRadius });
        return item;
    }

    /// <summary>A flat shape that lets the pointer through: a divider, a meter, a dot.</summary>
    public static Panel AddFill(this SceneObject item, Color color, float radius = 0) =>
        item.Add(new Panel { Color = color, Radius = radius, BlocksPointer = false });

    public static Image AddImage(this SceneObject item, string sprite) => item.Add(new Image { Sprite = Sprite.Load(sprite) });

    public static Image AddIcon(this SceneObject item, string icon, Color? color = null) =>
        item.Add(new Image { Sprite = Icon(icon), Color = color ?? Theme.Text });

    public static Image AddGlow(this SceneObject item, Color color) =>
        item.Add(new Image { Sprite = Sprite.Load("Ui/glow"), Color = color, IsAdditive = true, KeepsAspect = false });

    /// <summary>A label whose text the code sets.</summary>
    public static Label AddLabel(
        this SceneObject item, string? text = null, float size = Theme.BodySize, Color? color = null,
        Vector2? alignment = null) =>
        item.Add(new Label { Text = text, FontSize = size, Color = color ?? Theme.Text, Alignment = alignment ?? Anchor.Center });

    /// <summary>A label that shows a key of the text table and follows the language.</summary>
    public static Label AddText(
        this SceneObject item, string key, float size = Theme.BodySize, Color? color = null, Vector2? alignment = null)
    {
        var label = item.AddLabel(null, size, color, alignment);
        item.Add<LocalizedText>().SetLocalizedKey(key);
        return label;
    }

    /// <summary>A button with an icon, the text of a key, or both. Its size variant follows from its shape.</summary>
    public static Bttn AddBttn(
        this SceneObject item, string? icon, string? key, Action? action, BttnStyle style = BttnStyle.Normal)
    {
        var bttn = BttnTemplate.Dress(item, style);
        var type = key == null ? BttnType.bttn128 : (item.Rect.Width / item.Rect.Height) switch
        {
            < 2.75f => BttnType.bttn256,
            < 3.5f => BttnType.bttn320,
            < 4.75f => BttnType.bttn384,
            _ => BttnType.bttn512,
        };

        bttn.InitBttn(type, icon == null ? null : Icon(icon), key, action);
        if (icon == null && key != null)
            bttn.HideIcon();
        if (key != null)
            bttn.SetLocalizedKey(key, change: true);
        return bttn;
    }

    /// <summary>Makes any object a plain button that swells under the pointer and gives way when pressed.</summary>
    public static Button AddButton(this SceneObject item, Action? action = null)
    {
        var button = item.Add<Button>();
        button.Clicked += action;
        item.Add(new PressFeedback { Control = button });
        return button;
    }
}
