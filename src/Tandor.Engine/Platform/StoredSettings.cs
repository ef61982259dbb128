/*
 * Defines a store of whole numbers by key, and a form that keeps them only as long as the object
 * lives.
 */
namespace Tandor.Engine;

/// <summary>Numbers that the device keeps between starts.</summary>
public interface IStoredSettings
{
    int? GetInt(string key);

    void SetInt(string key, int value);
}

public sealed class MemoryStoredSettings : IStoredSettings
{
    private readonly Dictionary<string, int> values = [];

    /// <summary>
    /// Null means never set, which keeps it apart from a stored 0.
    /// </summary>
    public int? GetInt(string key) => values.TryGetValue(key, out int value) ? value : null;

    public void SetInt(string key, int value) => values[key] = value;
}
