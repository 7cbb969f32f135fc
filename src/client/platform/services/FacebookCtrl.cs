using Rook.Bridge;

/// <summary>
/// Signs in to the social network and hands the account's id, or an error text, to the callback of the latest
/// <see cref="startProc"/>. On this computer the social sign-in cannot be set up, so every attempt ends in an error text.
/// </summary>
public sealed class FacebookCtrl : Component
{
    static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    public static BridgeCallback? callback;

    static FacebookCtrl() => EngineHost.Stopped += () => callback = null;

    public static void startProc(BridgeCallback? cb)
    {
        callback = cb;
        new SceneObject("FacebookObj").Add<FacebookCtrl>();
    }

    /// <summary>The end of the client's set-up.</summary>
    public void InitCallback()
    {
        if (!SignInService.Social.IsAvailable)
        {
            callback?.Invoke("", "The social sign-in could not be set up on this computer.");
            return;
        }
        Login();
    }

    /// <summary>While the client's own screen covers the game, the game stands still.</summary>
    public void OnHideEngine(bool isGameShown) => GameTime.Scale = isGameShown ? 1 : 0;

    public void AuthCallback(bool loggedIn)
    {
        if (!loggedIn)
            callback?.Invoke("", "User cancelled login");
        else
            callback?.Invoke(SignInService.Social.UserId, null);
    }

    protected override void OnCreated()
    {
        if (SignInService.Social.IsAvailable)
            Login();
        else
            SignInService.Social.SetUp(InitCallback, OnHideEngine);
    }

    /// <summary>Reports the app as activated, then signs in with the read permissions.</summary>
    void Login()
    {
        SignInService.Social.ActivateApp();
        SignInService.Social.SignIn(AuthCallback, ReadPermissions);
    }
}
