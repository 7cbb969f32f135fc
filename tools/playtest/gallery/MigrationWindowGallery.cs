using Migration;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The transfer windows that a walk on one device does not reach (the ends of a device link, the restore and link windows), each
/// behind a button, reached after a real login so that the platform's answers are the services' own.
/// </summary>
sealed class MigrationWindowGallery : ButtonBoardGallery
{
    const string SceneName = "MigrationWindowGallery";

    [Scene(SceneName)]
    public static void Build() => BuildBoard<MigrationWindowGallery>();

    [Verb("migration-gallery", "After the home start: a board of buttons that open the account transfer windows.")]
    public static void Open(Player player) => OpenAfterHome(player, SceneName);

    protected override void AddButtons()
    {
        Add("Linked", () => MigrationHelper.ShowConfirmDeviceLinkForMigrationSuccessAllResult(Owner, Restarted));
        Add("No link", () => MigrationHelper.ShowConfirmDeviceLinkForMigrationNoDeviceResult(Owner, Restarted));
        Add("Check failed", () => MigrationHelper.ShowConfirmDeviceLinkForMigrationFailureCheckMigrationResult(Owner, Restarted));
        Add("Join failed", () => MigrationHelper.ShowConfirmDeviceLinkForMigrationFailureCreateMigrationResult(Owner, Restarted));
        Add("Link error", () => MigrationHelper.ShowConfirmDeviceLinkForMigrationErrorResult(Owner, Restarted));
        Add("Link password", () => MigrationHelper.ShowConfirmDeviceLinkTokenGenerationWindow(Owner));
        Add("Before restore", () => MigrationHelper.ShowBeforeAccountRestoreWindow(Owner, () => status.Text = "Restore"));
        Add("Restore", () => MigrationHelper.ShowMigrationRestoreWindow(() => status.Text = "Moved", false));
        Add("Game services", () => MigrationHelper.ShowMigrationAccountSyncWindow(null));
    }

    void Restarted() => status.Text = "Restarted";
}
