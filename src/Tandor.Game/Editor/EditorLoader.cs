namespace Tandor.Game.Editor;

/// <summary>Gives the editor scene its controller, and clears away what the game screen has left.</summary>
public sealed class EditorLoader : Component
{
    public required Func<EditorManager> editorManager;

    protected override void OnCreate()
    {
        foreach (var controller in Scenes.FindTagged(GameManager.ControllerTag))
            controller.Destroy();

        if (EditorManager.instance is { } editor)
            editor.InitEditor();
        else
            editorManager();
    }

    protected override void OnStart() => BackgroundManager.instance?.DestroyBackground();
}
