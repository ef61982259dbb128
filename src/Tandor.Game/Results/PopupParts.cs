namespace Tandor.Game.Results;

/// <summary>The places and ornaments that the popups have in common.</summary>
public static class PopupParts
{
    /// <summary>The room that an emblem takes at the top of a panel.</summary>
    public const float EmblemHeight = 68;

    /// <summary>The room that a row of buttons takes at the bottom of a panel.</summary>
    public const float FooterHeight = 60;

    public static SceneObject ClosePlace(this PopupFrame frame, string name = "CloseBttn") =>
        frame.Panel.Child(name).Place(Anchor.TopRight, -8, -8, 28, 28);

    /// <param name="x">From the middle of the panel.</param>
    public static SceneObject FooterPlace(this PopupFrame frame, string name, float x = 0, float width = 96) =>
        frame.Panel.Child(name).Place(Anchor.Bottom, x, Theme.Margin, width, Theme.ControlHeight);

    public static Bttn AddCloseBttn(this SceneObject place, Action close) => place.AddBttn("close", null, close, BttnStyle.Quiet).TakingBackKeys();

    /// <summary>A lit medallion that tells at a glance what kind of popup this is.</summary>
    public static void AddEmblem(this SceneObject panel, string icon, Color color) =>
        panel.Child("Emblem").Place(Anchor.Top, 0, -Theme.Margin, 44, 44).AddMedallion(icon, color);

    /// <summary>A title under the emblem.</summary>
    public static void AddHeading(this SceneObject panel, string key) =>
        panel.Child("Heading").TopRow(EmblemHeight, 24, 24).AddText(key, Theme.HeadingSize);

    /// <summary>A title and an explanation between the emblem and the buttons.</summary>
    public static void AddNotice(this SceneObject panel, string headingKey, string key)
    {
        panel.AddHeading(headingKey);
        panel.Child("Notice").Fill(24, EmblemHeight + 28, 24, FooterHeight).AddText(key, Theme.SmallSize + 1, Theme.SecondText);
    }

    /// <summary>The head of a popup that sells something.</summary>
    public static CoinsPanel AddTitleAndPurse(this PopupFrame frame, string key)
    {
        frame.Panel.Child("Title").Place(Anchor.TopLeft, 20, -8, 180, 28)
            .AddText(key, Theme.HeadingSize, alignment: Anchor.Left);
        var purse = frame.Panel.Child("Purse")
            .Place(Anchor.TopRight, -44, -8, CoinsPanelTemplate.Width, CoinsPanelTemplate.Height);
        return CoinsPanelTemplate.Create(purse);
    }

    public static SceneObject AddMedallion(this SceneObject item, string icon, Color color)
    {
        item.Child("Glow").Span(-0.5f, -0.5f, 1.5f, 1.5f).AddGlow(color.WithAlpha(0.25f));
        var disc = item.Child("Disc").Fill().AddFill(Color.Lerp(Theme.Space, color, 0.28f), item.Rect.Height);
        (disc.BottomColor, disc.Rim) = (Color.Lerp(Theme.Space, color, 0.1f), color.WithAlpha(0.7f));
        item.Child("Icon").Span(0.22f, 0.22f, 0.78f, 0.78f).AddIcon(icon, color);
        return item;
    }

    /// <summary>Figures are set in the same type in both languages.</summary>
    public static Label AddNumber(
        this SceneObject item, int? value = null, float size = Theme.BodySize, Color? color = null, Vector2? alignment = null)
    {
        var label = item.AddLabel(FormattableString.Invariant($"{value}"), size, color, alignment);
        (label.Font, label.Wraps) = (Theme.EnglishFont, false);
        return label;
    }

    /// <summary>A coin or a crystal and an amount, side by side in the middle of the object.</summary>
    public static SceneObject AddPrice(this SceneObject item, ShopСurrency currency, int amount, Color? color = null)
    {
        const float iconSize = 18;
        var price = item.Child("Price");
        price.Child("Currency").LeftColumn(0, iconSize).AddImage(SpriteOf(currency));
        var label = price.Child("Amount").Fill(iconSize + 4, 0, 0, 0).AddNumber(amount, color: color, alignment: Anchor.Left);
        return price.Centered(iconSize + 5 + label.PreferredWidth, iconSize);
    }

    public static string SpriteOf(ShopСurrency currency) => currency == ShopСurrency.Coin ? "Ui/coin" : "Ui/crystal";
}
