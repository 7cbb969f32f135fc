using Halden;
using static ZunaWindowButton;

namespace Title;

public sealed partial class TitleManager
{
    /// <summary>Opens the window that moves an account to this device; once it has, the title loads afresh for that account.</summary>
    void OnClickMigration() => StartRoutine(_GetCommonSettingsWithoutLogin(settings =>
    {
        Action onSceneChange = () => SceneManager.RequestScene(ProjectScene.TitleScene);
        Migration.MigrationHelper.ShowMigrationRestoreWindow(onSceneChange, GameDefine.isAppReview && settings.review);
    }));

    /// <summary>
    /// Tells the player that the record of the account that played on this device could not be read, so that this device starts as a
    /// new Warden unless the account is brought back with a transfer password or a device link, and calls back whether the player
    /// chose the transfer. Starting anew is answered once the new device is set up; the transfer opens the title's restore window
    /// once the device is registered, since its requests are signed by the device, and the device's own user is made only when the
    /// player plays on without one. The notice comes again at each start until the player has started anew, played on, or a
    /// transfer has brought an account to this device (<see cref="Migration.MigrationHelper.ClearLocalData"/>).
    /// </summary>
    IEnumerator TellRecordLost(Action<bool> onChosen)
    {
        bool transfer = false;
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.isShowCloseButton = false;
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("top.record_lost.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("top.record_lost.message"))
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, 300)
            .AddButton<ZunaCommonWindowBase>(ButtonSide.DOUBLE_LEFT, ButtonColor.GRAY, Localize.Get("top.record_lost.new"), window.Close,
                attachKeyBinding: false)
            .AddButton<ZunaCommonWindowBase>(ButtonSide.DOUBLE_RIGHT, ButtonColor.ORANGE, Localize.Get("top.record_lost.transfer"), () =>
            {
                transfer = true;
                window.Close();
            }, attachKeyBinding: false)
            .Open();
        while (window != null && window.IsAlive)
            yield return null;
        onChosen(transfer);
    }
}
