/*
 * Saves a tested level for an administrator. SaveAdminLevel opens the popup, and its OK button
 * copies the results into plumoLevel and starts UploadAdminLevel on the popup. That routine sends
 * the picture, stores it locally, sends the level and fetches it back from the server, each step
 * waiting for the one before. It needs a picture in screenshotBytes and gives up without one.
 */
namespace Tandor.Game.Editor;

public sealed partial class TestingLevelManager
{
    /// <summary>Opens the popup from which an administrator saves the tested level into the edited pack.</summary>
    /// <param name="passageScores">The run with the best score.</param>
    /// <param name="passageSteps">The run with the fewest steps.</param>
    public void SaveAdminLevel(int? bestScore, int? bestSteps, float? bestTime, string? passageScores, string? passageSteps)
    {
        // An empty id means a new level; the popup then starts without a title and offers no
        // clone.
        var existing = string.IsNullOrEmpty(Levels.editLevelId) ? null : db.GetLocalLevel(Levels.editLevelId);
        var popup = SaveLevelPopupTemplate.Create();
        popup.Init(existing, Save);

        // Runs at each press of OK, so it reads the controls as they are then. A blank title only
        // brings a message and leaves the popup open for another try.
        void Save()
        {
            (plumoLevel.BestScore, plumoLevel.BestSteps, plumoLevel.BestTime) = (bestScore, bestSteps, bestTime);
            (plumoLevel.LevelPassage, plumoLevel.LevelPassageScores) = (passageSteps, passageScores);
            (plumoLevel.IsLevelHasStars, plumoLevel.IsPublished) = (true, popup.isPublishedToggle.IsOn);
            if (string.IsNullOrWhiteSpace(popup.levelNameInput.Text))
                ShowMessage("editor_needTitle");
            else
                popup.StartRoutine(UploadAdminLevel(popup, popup.cloneToggle.IsOn ? null : existing?.LevelId));
        }
    }

    private static void ShowMessage(string key) => Levels.ShowMessagePopup(LocalizationManager.GetText(key), _ => { });

    /// <param name="editedId">The level to overwrite; null saves a new one.</param>
    private IEnumerator<Wait> UploadAdminLevel(SaveLevelPopup popup, string? editedId)
    {
        if (screenshotBytes is not { } picture)
        {
            Fail("editor_noImage");
            yield break;
        }

        string id = editedId ?? GuidHelper.ShortGuid();
        string reply = "";
        var loading = Levels.ShowLoadingPopup();
        // The picture goes first, so a failed upload ends the routine before any level is sent.
        yield return Wait.For(EditorWebMethods.UploadImageToServer(picture, id + ".jpg", true, text => reply = text));
        if (!reply.Contains("Success"))
        {
            loading.Destroy();
            Fail("editor_uploadFailed");
            yield break;
        }

        yield return Wait.For(LevelImage.Save(picture, id));
        yield return Wait.For(EditorWebMethods.UploadToServerAdmin(
            plumoLevel, id, popup.levelNameInput.Text, Levels.editPackId, editedId != null, text => reply = text));
        yield return Wait.For(EditorWebMethods.GetLevelFromServer(id, Levels.editPackId, _ => { }));

        loading.Destroy();
        bool isSaved = reply == EditorWebMethods.LevelSaved;
        // After a failed save the server's reply is shown first, and Fail adds its own message
        // once that one is answered.
        Levels.ShowMessagePopup(isSaved ? LocalizationManager.GetText("editor_saved") : reply, _ =>
        {
            if (!isSaved)
            {
                Fail("editor_uploadFailed");
                return;
            }

            popup.Close();
            Levels.SetPack(Levels.editPackId, Levels.packUniqueId);
        });

        void Fail(string key)
        {
            popup.Close();
            ShowMessage(key);
        }
    }
}
