namespace Tandor.Tools;

internal static class Discovery
{
    /// <summary>One of each of the tools' classes of a kind whose name contains <paramref name="filter"/>, by name.</summary>
    public static List<T> CreateAll<T>(string? filter) =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .Where(type => type.Name.Contains(filter ?? "", StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
