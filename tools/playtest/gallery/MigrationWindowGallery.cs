using Halden;
using Home;
using Migration;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The transfer windows that a walk on one device does not reach (the ends of a device link, the restore and link windows), each
/// behind a button, reached after a real login so that the platform's answers are the services' own.
/// </summary>
sealed class MigrationWindowGallery : Component
{
    const string SceneName = "MigrationWindowGallery";

    Label status = null!;
    SceneObject board = null!;
    int row;

    [Scene(SceneName)]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        root.Owner.Add<MigrationWindowGallery>().LayOut();
    }

    [Verb("migration-gallery", "After the home start: a board of buttons that open the account transfer windows.")]
    public static void Open(Player player)
    {
        player.WaitUntil(() => Scenes.Current == "HomeScene" && Scenes.Find<HomeSceneManager>() is { isStarted: true }
            ? null : "the home has not started");
        Scenes.Load(SceneName);
        player.WaitUntil(() => Scenes.Current == SceneName ? null : "the gallery is not loaded");
    }

    void LayOut()
    {
        var backdrop = Make("Backdrop", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        backdrop.Placement.SetParent(Placement, keepWorld: false);
        board = backdrop.Owner;
        status = Text(TextStyle.Name, "Ready", width: 600, align: TextAlign.Centre, name: "Status").At(0, -520);
        status.Placement.SetParent(Placement, keepWorld: false);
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

    void Add(string text, Action open)
    {
        // Two columns of buttons, filled row by row.
        var sprite = Button(ButtonStyle.Secondary, ButtonSize.Normal, text, width: 280, name: text.Replace(" ", ""))
            .At(row % 2 == 0 ? -150 : 150, 440 - 100 * (row / 2));
        row++;
        sprite.Placement.SetParent(board.Placement, keepWorld: false);
        sprite.Owner.Add<ZunaButtonBase>().onClick = () =>
        {
            status.Text = text;
            open();
        };
    }
}
