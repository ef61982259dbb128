namespace Tandor.Game.Story;

// PENDING: the dialogue scene. This one shows nothing and closes on Escape.
public static class DialoguesTemplate
{
    public static void Build() => new SceneObject("Dialogues").Add<Closer>();

    private sealed class Closer : Component
    {
        protected override void OnStart() => GameManager.instance?.PopUpStackPush(Owner);

        protected override void OnFrame()
        {
            if (!Input.WentDown(Key.Escape))
                return;

            GameManager.instance?.DialogueHidedByTypeAdd(LevelsManager.instance.CurrentDialogue!.Type);
            GameManager.instance?.PopUpStackPop();
            Scenes.Unload("Dialogues");
        }
    }
}
