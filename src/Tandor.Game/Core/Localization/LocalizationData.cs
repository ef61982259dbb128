namespace Tandor.Game.Core;

/// <summary>The root of a text table file.</summary>
public sealed class LocalizationData
{
    public LocalizationItem[] items = [];
}

public sealed class LocalizationItem
{
    public string key = "";
    public string value = "";
}
