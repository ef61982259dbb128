using System.Reflection;
using System.Runtime.CompilerServices;
using Tandor.Game.Results;
using Tandor.Game.Storage;

namespace Tandor.Desktop;

/// <summary>
/// The first use of a library costs far more than any later one. While the window opens, other cores get that over with.
/// </summary>
public static class WarmUp
{
    /// <summary>Each row has a thread, and begins with what the main menu needs.</summary>
    private static readonly string[][] SpriteFolders =
    [
        ["Ui", "GameScreen", "Icons", "Figures", "Hints", "Cast", "Story", "Editor"],
        ["Sky"],
    ];

    public static void Begin()
    {
        foreach (string[] folders in SpriteFolders)
            Start(() => Array.ForEach(folders, Sprite.ReadAhead));

        // Storage is the first thing that a start needs, and with the results it is all that runs in the frame of a win.
        Start(() => Array.ForEach([typeof(DataService), typeof(WinLevelPopup)], CompileNamespaceOf));

        // The first frame builds the main menu over a new sky and draws it, with the engine's code run for the first time.
        Start(() => Array.ForEach([typeof(Tandor.Game.Menus.MainMenu), typeof(Tandor.Game.Visuals.BackgroundManager)], CompileNamespaceOf));
        Start(() => CompileNamespaceOf(typeof(Tandor.Engine.FrameRenderer)));
    }

    private static void CompileNamespaceOf(Type member)
    {
        var methods = member.Assembly.GetTypes().Where(type => type.Namespace == member.Namespace)
            .SelectMany(type => type.GetTypeInfo().DeclaredMethods)
            .Where(method => method is { IsAbstract: false, ContainsGenericParameters: false });
        foreach (var method in methods.Where(method => method.MethodImplementationFlags == MethodImplAttributes.IL))
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    /// <summary>Nobody waits for the work or asks how it went: whatever fails here fails again where it is needed.</summary>
    private static void Start(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
