namespace Title;

public sealed partial class TitleManager
{
    // The migration windows are not in this build yet: until they are, the button is shown locked.
    void OnClickMigration() => StartRoutine(_GetCommonSettingsWithoutLogin(settings => { }));

    static bool MigrationWindowsExist => false;
}
