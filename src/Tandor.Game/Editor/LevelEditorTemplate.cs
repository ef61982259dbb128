namespace Tandor.Game.Editor;

public static class LevelEditorTemplate
{
    public const string SceneName = "LevelEditor";

    public static void Build()
    {
        Ui.CreateCamera();

        // The controller starts first, so that the panel finds the level drawn and the camera fitted.
        new SceneObject("EditorLoader").Add(new EditorLoader { editorManager = CreateController });
        EditorPanelTemplate.Create(Ui.CreateCanvas());
    }

    private static EditorManager CreateController()
    {
        var root = new SceneObject("EditorManager");
        return root.Add(new EditorManager { boardScript = root.Add<EditorBoard>() });
    }
}
