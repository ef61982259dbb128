/*
 * Shows both copies of the data after one fetch and offers two corrections, a new editor field
 * size and the deletion of a figure. Both write to the device first and call Send only if that
 * write succeeds. Send passes on just the changed part and then reloads the tool, so the labels
 * and rows are never updated in place. Figures are compared in the form that Identify gives them.
 */
namespace Tandor.Game.Net;

/// <summary>Compares the player's purse, editor field and figures on the device and on the server, and corrects them.</summary>
public sealed class AdminUserData : AdminTool
{
    /// <summary>The editor draws every cell of the field, so a mistyped size could keep it from opening.</summary>
    private const int LargestField = 100;

    private readonly UserDataService userDb = new();

    public required Label coinsServerText { get; init; }

    public required Label coinsLocalText { get; init; }

    public required Label crystalsServerText { get; init; }

    public required Label crystalsLocalText { get; init; }

    public required Label editorServerText { get; init; }

    public required Label editorLocalText { get; init; }

    public required InputField editorInput { get; init; }

    public required Bttn editorSaveBttn { get; init; }

    public required SceneObject figureTableRT { get; init; }

    /// <summary>Sends all that is left, so the server also loses the figures that only it had.</summary>
    public void DeleteFigure(int kind, int? variant)
    {
        var figures = userDb.GetMyFigures();
        // A figure without a variant may be stored with null or with NoVariant, and its row shows
        // null for both. So null is tried first, and NoVariant only if that removed nothing.
        if (Remove(variant) == 0 && variant == null)
            Remove(ModelHelpers.NoVariant);

        if (!DiskTrouble.Survive(() => userDb.SetUserFigures(figures)))
            return;

        Send(null, ModelHelpers.MyFiguresToString(figures));

        int Remove(int? stored) => figures.RemoveAll(figure => figure.FigureType == kind && figure.FigureSpecialType == stored);
    }

    public void SaveEditorData(string text)
    {
        // Text that isn't a number, 0 and 101 are all dropped without a message; 1 to 100 pass and
        // are bound to size.
        if (NumberText.TryReadInt(text) is not (> 0 and <= LargestField and var size))
            return;

        if (DiskTrouble.Survive(() => userDb.SetEditorFieldSize(size)))
            Send(size, null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        FetchMyData(data =>
        {
            ShowPurse(data, userDb.GetUserLevelData());
            var onServer = ModelHelpers.MyFiguresParse(data.MyFigures);
            ShowFigures(userDb.GetMyFigures().ConvertAll(Identify), onServer.ConvertAll(Identify));
            // Wired only once the server's data are here, so the size can't be saved before the
            // fetch has succeeded.
            editorSaveBttn.SetAction(() => SaveEditorData(editorInput.Text));
        });
    }

    /// <summary>
    /// Brings both spellings of "no variant" to null; otherwise one figure stored differently on
    /// the two sides would take two rows.
    /// </summary>
    private static (int Kind, int? Variant) Identify(UserFigures figure) =>
        (figure.FigureType, figure.FigureSpecialType == ModelHelpers.NoVariant ? null : figure.FigureSpecialType);

    /// <summary>
    /// The device keeps the purse encrypted, while the server's amounts arrive as plain numbers. A
    /// missing value reads as "0".
    /// </summary>
    private static string? Decipher(string? stored) =>
        stored == null ? "0" : CryptoHelpers.TryDecrypt(stored, CryptoHelpers.GetMyKey());

    private void ShowPurse(UserDataDTO server, UserData? profile)
    {
        coinsServerText.Text = NumberText.Write(server.MyCoins);
        crystalsServerText.Text = NumberText.Write(server.MyCrystals);
        editorServerText.Text = NumberText.Write(server.MyEditorField);
        coinsLocalText.Text = Decipher(profile?.MyCoins);
        crystalsLocalText.Text = Decipher(profile?.MyCrystals);
        editorLocalText.Text = profile is { } row ? NumberText.Write(row.ShownEditorField) : "";
    }

    private void ShowFigures(List<(int Kind, int? Variant)> local, List<(int Kind, int? Variant)> server)
    {
        // The device's figures come first, then those that only the server has. With A on the
        // device and A and B on the server, the rows are A with YES twice, then B with NO and YES.
        foreach (var figure in local.Concat(server.Where(figure => !local.Contains(figure))))
        {
            var (kind, variant) = figure;
            string name = variant == null ? $"{(FigureTypes)kind}" : $"{(FigureTypes)kind} ({variant})";
            AdminUserDataTemplate.CreateRow(figureTableRT)
                .Init(name, local.Contains(figure), server.Contains(figure), () => DeleteFigure(kind, variant));
        }
    }

    /// <summary>The change stands on the device whatever the server answers.</summary>
    private void Send(int? editorSize, string? figures)
    {
        BeginRequest();
        StartRoutine(UserDataHttpServices.SaveMyPurseData(null, null, editorSize, figures, null, isSaved =>
        {
            // Ends without a failure even if the save was refused, because this tool is about to
            // be replaced; ReloadScene carries the failure over to the fresh one.
            EndRequest();
            ReloadScene(hasFailed: !isSaved);
        }, isCorrection: true));
    }
}
