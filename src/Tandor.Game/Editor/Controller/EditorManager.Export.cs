namespace Tandor.Game.Editor;

public sealed partial class EditorManager
{
    /// <summary>Added to the variant of a laser that starts off and of a door that starts open.</summary>
    private const int StartsInactive = 4;


    /// <summary>
    /// Stores the board as the test level, makes that the current level and returns its record. On a full disk the record is
    /// still returned, and the player is told.
    /// </summary>
    public PlumoLevel ExportLevel()
    {
        Levels.SetLevel(PlumoLevel.TestLevelId);
        hints.ForEach(hint => hint.InitHint());
        var exported = new PlumoLevel
        {
            LevelId = PlumoLevel.TestLevelId,
            PlumoPackId = PlumoPack.NoPackId,
            LevelGoals = LevelGoalsCollection.Sum(goal => (int)goal),
            FiguresJSON = ModelHelpers.FiguresToJSON(figures.Where(IsWithinBounds).Select(ToRecord)),
            LevelHints = hints.Count > 0 ? ModelHelpers.HintsToString(hints) : null,
            LevelDialogues = ModelHelpers.DialoguesToJson(DialoguesInUse()),
        };

        TestingLevelManager.instance?.dialogues = dialogues;
        Levels.SaveLevel(exported);
        return exported;
    }

    /// <summary>Stores a copy of an exported record among the player's own levels, under the edited level's id.</summary>
    /// <returns>False when it could not be stored; nothing of it is then.</returns>
    public bool SaveOwnLevel(PlumoLevel exported)
    {
        // A level that could not be read is kept until something is drawn in its place.
        if (Levels.editLevelId is not { Length: > 0 } id || (isLevelDamaged && figures.Count == 0))
            return true;

        var copy = new PlumoLevel();
        ObjectCloner.CopyClass(exported, copy);
        copy.LevelId = id;
        bool isSaved = OwnLevelSteps.Add(copy, () => Levels.SaveLevel(copy, update: true, UserDataManager.GetMyLevels().Count));

        if (isSaved && figures.Count == 0)
            ForgetPicture(id);
        return isSaved;
    }

    /// <summary>The picture of a test play would show what is no longer there. One that cannot be removed is only stale.</summary>
    private static void ForgetPicture(string id)
    {
        string picture = Path.Combine(IOHelpers.LevelImagesFolder, id + ZipHelpers.ImageExtension);
        try
        {
            if (File.Exists(picture))
                File.Delete(picture);
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The picture of an emptied level could not be removed.", trouble);
        }
    }

    /// <summary>Stores the dialogues alone. An administrator's are stored only once the server has taken them.</summary>
    public void SaveDialoguesToServer()
    {
        string text = ModelHelpers.DialoguesToJson(DialoguesInUse());
        if (Levels.editLevelId is not { Length: > 0 } id)
            return;

        if (!AppSettings.IsAdmin)
        {
            Levels.UpdateDialogues(id, text);
            return;
        }

        var loading = Levels.ShowLoadingPopup();
        StartRoutine(EditorWebMethods.UpdateDialoguesToServer(id, text, reply =>
        {
            loading.Destroy();
            if (reply == "Ok")
                Levels.UpdateDialogues(id, text);
            else
                Levels.ShowMessagePopup(reply, _ => { });
        }));
    }

    /// <summary>One column and one row beyond the grid still count.</summary>
    private bool IsWithinBounds(Figure figure) =>
        figure.GridX >= 0 && figure.GridY >= 0 && figure.GridX <= widestGrid && figure.GridY <= widestGrid;

    private static PlumoFigure ToRecord(Figure figure)
    {
        string id = Guid.NewGuid().ToString();
        foreach (var action in figure.FigureActions)
            action.PlumoFigureId = id;

        bool isInactive = figure is Laser { StartsOff: true } or Door { IsOpened: true };
        return new PlumoFigure
        {
            PlumoFigureId = id,
            LevelId = PlumoLevel.TestLevelId,
            GridX = figure.GridX,
            GridY = figure.GridY,
            Type = figure.Type,
            FigureSpecialType = figure.FigureType + (isInactive ? StartsInactive : 0),
            FigureActions = [.. figure.FigureActions],
        };
    }

    /// <summary>The dialogues that have turns and a marker. Each takes its marker's cell.</summary>
    private List<Dialogue> DialoguesInUse()
    {
        var used = new List<Dialogue>();
        foreach (var dialogue in dialogues)
        {
            if (dialogueTriggers.Find(trigger => trigger.FigureType == dialogue.Type) is not { } marker)
                continue;

            (dialogue.GridX, dialogue.GridY) = (marker.GridX, marker.GridY);
            if (dialogue.Items.Count > 0)
                used.Add(dialogue);
        }

        return used;
    }
}
