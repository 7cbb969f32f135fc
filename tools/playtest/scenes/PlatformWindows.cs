using Network;

namespace Lumivane.Playtest;

/// <summary>
/// The maintenance window with a term; its title button opens a ban window with one, as the connections would, and the ban's a
/// warning.
/// </summary>
sealed class PlatformWindows : Component
{
    // 15 June 2030, 10:00 to 12:30 on the game's clock.
    const ulong Start = 1_907_722_800_000;
    const ulong End = Start + 9_000_000;

    [Scene("PlatformWindows")]
    internal static void Build() =>
        new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>().Owner.Add<PlatformWindows>();

    // The windows go under the interface root, which is found once the scene is awake.
    protected override void OnFirstFrame() =>
        MaintenanceWindow.Create(new ZunaConnectionError.MaintenanceInfo(false, Start, End), OpenBan, null)!.Open();

    static void OpenBan() =>
        BanWindow.Create(new ZunaConnectionError.BanInfo(true, "A lantern was lit where none may burn.", Start, End), OpenWarning)!.Open();

    // A warning has no term to show.
    static void OpenWarning() =>
        BanWindow.Create(new ZunaConnectionError.BanInfo(false, "Mind the lanterns after dusk.", Start, End), null)!.Open();
}
