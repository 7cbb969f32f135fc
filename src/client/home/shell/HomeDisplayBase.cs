namespace Home;

/// <summary>The base of every home display: whether the chrome shows with it, and whether it is ready to be switched to.</summary>
public class HomeDisplayBase : DisplayBase
{
    public bool enableHeader = true;
    public bool enableFooter = true;
    public bool enableMenu = true;

    /// <summary>Set once the display's first start step has run; switches wait for it before they touch the display.</summary>
    public bool onStartReady { get; set; }

    private protected override void AfterFirstStart() => onStartReady = true;
}
