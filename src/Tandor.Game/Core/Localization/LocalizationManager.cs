using System.Text.Json;

namespace Tandor.Game.Core;

/// <summary>Holds the text table and the font of the current language.</summary>
public sealed class LocalizationManager : Component
{
    public const string EnglishTable = "localizedText_en.json";
    public const string RussianTable = "localizedText_ru.json";

    private static readonly PerRun<LocalizationManager?> _instance = new();
    private static readonly PerRun<bool> applicationIsQuitting = new();

    private Dictionary<string, string>? localizedText;
    private Font? font;

    /// <summary>Made on first use, with the English table; none once the run is ending.</summary>
    public static LocalizationManager? Instance
    {
        get
        {
            if (_instance.Value == null && !applicationIsQuitting.Value)
            {
                new SceneObject("LocalizationManager (singleton)").Add<LocalizationManager>();
                LoadLocalizedText(EnglishTable, null);
            }

            return _instance.Value;
        }
    }

    public static Font? CurrentFont => Instance?.font;

    public static void LoadLocalizedText(string fileName, Font? font)
    {
        if (Instance is not { } manager)
            return;

        manager.font = font;
        manager.localizedText = [];
        Font.Default = font ?? Theme.EnglishFont;

        if (Assets.ReadText(fileName) is not { Length: > 0 } dataAsJson)
        {
            Log.Debug("dataAsJson EMPTY!");
            return;
        }

        foreach (var item in Parse(dataAsJson).items)
            manager.localizedText[item.key] = item.value;
        manager.ChangeLanguage();
    }

    public static (string? Text, Font? Font) GetLocalizedValue(string key)
    {
        if (Instance is not { localizedText: { } table } manager)
        {
            Log.Debug("No localizedText");
            return (null, null);
        }

        if (table.TryGetValue(key, out string? text))
            return (text, manager.font);

        Log.Warning($"No text has the key \"{key}\".");
        return (null, null);
    }

    /// <summary>The key's text alone; empty when there is none.</summary>
    public static string GetText(string key) => GetLocalizedValue(key).Text ?? "";

    /// <summary>The text of a key that the table need not have.</summary>
    public static string? FindText(string key) => Instance?.localizedText?.GetValueOrDefault(key);

    /// <summary>The key's text with values in place of {0}, {1} and so on.</summary>
    public static string Format(string key, params object?[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, GetText(key), values);

    public void ChangeLanguage()
    {
        foreach (var text in Scenes.Active.Roots.SelectMany(root => root.GetAllBelow<LocalizedText>(includeHidden: true)))
            text.Init();
    }

    protected override void OnCreate()
    {
        if (_instance.Value != null)
        {
            Owner.Destroy();
            return;
        }

        _instance.Value = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (_instance.Value != this)
            return;

        _instance.Value = null;
        applicationIsQuitting.Value = true;
    }

    /// <summary>Read by hand: this runs before the first frame, and a serializer takes long to warm up.</summary>
    private static LocalizationData Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var items = document.RootElement.GetProperty("items").EnumerateArray().Select(item => new LocalizationItem
        {
            key = item.GetProperty("key").ToString(),
            value = item.GetProperty("value").ToString(),
        });
        return new LocalizationData { items = [.. items] };
    }
}
