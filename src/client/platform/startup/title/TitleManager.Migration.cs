using Halden;

namespace Title;

public sealed partial class TitleManager
{
    /// <summary>Opens the window that moves an account to this device; once it has, the title loads afresh for that account.</summary>
    void OnClickMigration() => StartRoutine(_GetCommonSettingsWithoutLogin(settings =>
    {
        Action onSceneChange = () => SceneManager.RequestScene(ProjectScene.TitleScene);
        Migration.MigrationHelper.ShowMigrationRestoreWindow(onSceneChange, GameDefine.isAppReview && settings.review);
    }));
}
