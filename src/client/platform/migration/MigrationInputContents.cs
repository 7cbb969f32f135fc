using Halden;

namespace Migration;

/// <summary>
/// The player chooses a new password, twice: it must be at least 8 ASCII letters or digits, the same both times. After each change
/// it tells whether the two fields make a valid password.
/// </summary>
public sealed class MigrationPasswordGenerationContent : ComponentExtend
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationPasswordGenerationContent";
    public const string DEFAULT_PASSWORD = "migration.password_generation_default_message";
    const int MinimumLength = 8;

    [Filled] public Label _message1Txt = null!;
    [Filled] public Label _userId = null!;
    [Filled] public Label _passwordLabel = null!;
    [Filled] public TextField _passwordInput = null!;
    [Filled] public TextField _passwordConfirmInput = null!;
    string _id = "";

    public event Action<bool>? CheckOK;

    public string passwordInputValue => _passwordInput.Value;

    public static MigrationPasswordGenerationContent Create(SceneObject parent, string id)
    {
        var content = Templates.Instantiate<MigrationPasswordGenerationContent>(_PREFAB_PATH);
        content._id = id;
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content._Initialize();
        return content;
    }

    public void SetMessage(string message, bool isDeviceLink)
    {
        _message1Txt.Text = message;
        _passwordLabel.Text = Localize.Get(isDeviceLink ? "migration.devicelink_password" : "migration.account_migration_password");
    }

    /// <summary>The rule for a new password; the first test that fails decides.</summary>
    public bool isEnablePassword()
    {
        if (_passwordInput == null || _passwordConfirmInput == null)
            return false;
        string password = _passwordInput.Value, confirmation = _passwordConfirmInput.Value;
        if (string.IsNullOrEmpty(password) || string.IsNullOrEmpty(confirmation))
            return false;
        var placeholder = Localize.Get(DEFAULT_PASSWORD);
        if (password == placeholder || confirmation == placeholder)
            return false;
        if (password.Length < MinimumLength)
            return false;
        if (!string.Equals(password, confirmation, StringComparison.Ordinal))
            return false;
        return password.All(char.IsAsciiLetterOrDigit);
    }

    void _Initialize()
    {
        _UpdateMessage();
        _passwordInput.Changed += () => CheckOK?.Invoke(isEnablePassword());
        _passwordConfirmInput.Changed += () => CheckOK?.Invoke(isEnablePassword());
    }

    void _UpdateMessage()
    {
        _userId.Text = _id;
        _passwordInput.Placeholder = Localize.Get(DEFAULT_PASSWORD);
        _passwordConfirmInput.Placeholder = Localize.Get(DEFAULT_PASSWORD);
    }
}

/// <summary>The player types the id and the password issued on the other device. Every character is taken as typed.</summary>
public sealed class MigrationPasswordInputContent : ComponentExtend
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationPasswordInputContent";

    [Filled] public Label _message1Txt = null!;
    [Filled] public TextField _userIdInput = null!;
    [Filled] public TextField _passwordInput = null!;
    [Filled] public Label _message2Txt = null!;

    public string? UserIdInputVal => _userIdInput == null ? null : _userIdInput.Value;

    public string? PasswordInputVal => _passwordInput == null ? null : _passwordInput.Value;

    public static MigrationPasswordInputContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<MigrationPasswordInputContent>(_PREFAB_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content._Initialize();
        return content;
    }

    public void SetMessage1(string message) => _message1Txt.Text = message;

    public void SetMessage2(string message) => _message2Txt.Text = message;

    void _Initialize()
    {
        _userIdInput.Placeholder = Localize.Get("migration.userid_input");
        _passwordInput.Placeholder = Localize.Get("migration.password_input");
        _userIdInput.Validator = Utility.InputValidate;
        _passwordInput.Validator = Utility.InputValidate;
    }
}
