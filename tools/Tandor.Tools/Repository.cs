/*
 * Finds the checkout by climbing from the running program's folder to the nearest one holding
 * Tandor.slnx, and bases the asset and content paths on it. The search runs once, when the type is
 * initialized.
 */
namespace Tandor.Tools;

/// <summary>The checkout that the tools were built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tandor.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tools run only from inside a checkout of Tandor.");
    }
}
