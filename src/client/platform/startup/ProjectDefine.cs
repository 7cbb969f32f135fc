/// <summary>Constants of this build.</summary>
public static class ProjectDefine
{
    /// <summary>
    /// A const is copied into assemblies that use it when they are compiled, so they need
    /// rebuilding after a change.
    /// </summary>
    public const string BUNDLE_VERSION = "1.10.1";
}

/// <summary>The rendering layers and their masks.</summary>
public static class LayerDefine
{
    /// <summary>
    /// Layer numbers are bit positions for the masks below, so they must be distinct and stay
    /// within 0 to 31: an int shift wraps, and 1 &lt;&lt; 32 would give 1, the mask of Default. The
    /// numbers 3, 6, 7 and 11 have no name here.
    /// </summary>
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int MenuItems = 8;
    public const int Environment = 9;
    public const int Game = 10;
    public const int Main = 12;
    public const int MainSub = 13;
    public const int UISub = 14;
    public const int CurtainRainbow = 15;

    /// <summary>
    /// Each mask has one bit set, so masks combine with |: Mask_UI | Mask_UISub is 32 + 16384 =
    /// 16416. Layer 0 still has the mask 1, not 0.
    /// </summary>
    public const int Mask_Default = 1 << Default;
    public const int Mask_TransparentFX = 1 << TransparentFX;
    public const int Mask_IgnoreRaycast = 1 << IgnoreRaycast;
    public const int Mask_Water = 1 << Water;
    public const int Mask_UI = 1 << UI;
    public const int Mask_MenuItems = 1 << MenuItems;
    public const int Mask_Environment = 1 << Environment;
    public const int Mask_Game = 1 << Game;
    public const int Mask_Main = 1 << Main;
    public const int Mask_MainSub = 1 << MainSub;
    public const int Mask_UISub = 1 << UISub;
    public const int Mask_CurtainRainbow = 1 << CurtainRainbow;
}

/// <summary>The tags of scene objects.</summary>
public static class TagDefine
{
    /// <summary>
    /// nameof makes each tag's text its constant's own name, so renaming a constant changes the
    /// tag.
    /// </summary>
    public const string Untagged = nameof(Untagged);
    public const string Respawn = nameof(Respawn);
    public const string Finish = nameof(Finish);
    public const string EditorOnly = nameof(EditorOnly);
    public const string MainCamera = nameof(MainCamera);
    public const string Player = nameof(Player);
    public const string GameController = nameof(GameController);
    public const string Item = nameof(Item);
    public const string Dangerous = nameof(Dangerous);
    public const string Smelly = nameof(Smelly);
    public const string Fire = nameof(Fire);
    public const string FxTemporaire = nameof(FxTemporaire);
    public const string Enemy = nameof(Enemy);
    public const string Wall = nameof(Wall);
    public const string Point = nameof(Point);
    /// <summary>
    /// Here nameof binds to this constant, not to the class of the same name.
    /// </summary>
    public const string GameCameraController = nameof(GameCameraController);
}
