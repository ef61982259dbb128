/*
 * Runs the administrator's panel of the main menu: its switches, and the installation of a packs
 * version in two steps. GetPacksFromServer asks for the list and OfferVersions puts it into the
 * drop-down; SyncToPack then turns the chosen index back into a version and downloads it.
 * BindAdminControls connects the panel at the start, but whether it is shown is decided in
 * FinishLogin, after the server has answered.
 */
using Newtonsoft.Json.Linq;

namespace Tandor.Game.Menus;

public sealed partial class MainMenu
{
    public required AdminPanel admin;

    /// <summary>In the order of the drop-down list.</summary>
    private readonly List<string> packVersions = [];

    public static void SetFirstTimePlaying() => UserDataManager.SetFirstPlay(true);

    /// <summary>
    /// Flips the setting instead of reading the toggle, so the two agree only if the toggle started
    /// from the stored value, as BindAdminControls arranges.
    /// </summary>
    public static void DisableScreenShake() => AppSettings.IsScreenShakeDisabled = !AppSettings.IsScreenShakeDisabled;

    public void ShowAllLevels() => LevelsManager.instance.ShowAllLevels(admin.showAllLevelsToggle.IsOn);

    /// <summary>
    /// Lasts until the next FinishLogin, which asks the server again and sets both the flag and the
    /// panel from its answer.
    /// </summary>
    public void DisableAdmin()
    {
        AppSettings.SetAdmin(false);
        admin.Root.SetActive(false);
    }

    public void GetPacksFromServer() => StartRoutine(LevelsManager.instance.GetPackListFromServer(reply =>
    {
        // Without a usable array nothing changes, and the button stays for another try. Elements
        // that are not objects are dropped.
        if (reply != null && ReplyJson.ToRecord<JArray>(reply) is { } versions)
            OfferVersions([.. versions.OfType<JObject>()]);
    }));

    public void SyncToPackAdmin() => SyncToPack(true);

    public void SyncToPackUsers() => SyncToPack(false);

    /// <summary>Installs the chosen packs version, with its unpublished levels or as players get it.</summary>
    public void SyncToPack(bool isAdmin)
    {
        // An index outside the list gives null instead of an exception, and a version that reads
        // as 0 ends the method before a popup opens.
        decimal version = NumberText.ReadDecimal(packVersions.ElementAtOrDefault(admin.packsDropdown.Value));
        if (version == 0)
            return;

        var loading = LevelsManager.instance.ShowLoadingPopup().Require<LoadPopup>();
        loading.ShowText(LocalizationManager.GetText("mm_connecting"));
        StartRoutine(LevelsManager.instance.GetLevelsFromServer(version, isAdmin, report =>
        {
            ReportIfFailed(report);
            // The callback carries progress as well as the outcome: "ok" and "error" end the wait,
            // and any other text is shown in the popup.
            if (report is "ok" or "error")
                loading.Owner.Destroy();
            else
                loading.ShowText(report);
        }));
    }

    private void OfferVersions(List<JObject> versions)
    {
        // Hiding the button keeps a second click from appending the same versions again.
        admin.getPacksFromServerButton.Owner.SetActive(false);
        admin.versionControls.SetActive(true);
        // The list and the drop-down must grow by the same versions in the same order, because
        // SyncToPack uses the drop-down's index to look up the version here.
        packVersions.AddRange(versions.Select(version => version.Text("Version")));
        admin.packsDropdown.Options = [.. admin.packsDropdown.Options, .. versions.Select(OptionText)];

        static string OptionText(JObject version) =>
            LocalizationManager.Format(version.Flag("IsPublished") ? "mm_published" : "mm_notPublished", version.Text("Version"));
    }

    private void BindAdminControls()
    {
        admin.showAllLevelsToggle.SetWithoutNotice(LevelsManager.instance.showAllLevels);
        admin.showAllLevelsToggle.Changed += _ => ShowAllLevels();
        admin.noShakeToggle.SetWithoutNotice(AppSettings.IsScreenShakeDisabled);
        admin.noShakeToggle.Changed += _ => DisableScreenShake();
        admin.firstPlayButton.SetAction(SetFirstTimePlaying);
        admin.disableAdminButton.SetAction(DisableAdmin);
        admin.getPacksFromServerButton.SetAction(GetPacksFromServer);
        admin.syncButton.SetAction(SyncToPackAdmin);
        admin.syncButtonUsers.SetAction(SyncToPackUsers);
    }
}
