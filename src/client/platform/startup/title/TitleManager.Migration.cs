using Halden;

namespace Title;

public sealed partial class TitleManager
{
    /// <summary>Opens the window that moves an account to this device; once it has, the title loads afresh for that account.</summary>
    void OnClickMigration() => StartRoutine(_GetCommonSettingsWithoutLogin(settings =>
        Migration.MigrationHelper.ShowMigrationRestoreWindow(() => SceneManager.RequestScene(ProjectScene.TitleScene), GameDefine.isAppReview && settings.review)));
}
