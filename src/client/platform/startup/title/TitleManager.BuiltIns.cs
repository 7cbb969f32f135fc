namespace Title;

public sealed partial class TitleManager
{
    // The title's painting, logo, music and tap sound lie among the built-in assets: the title shows and plays them before anything has
    // been downloaded.
    public const string BACKDROP_PATH = "Textures/Title/img_bg_title";
    public const string BGM_PATH = "Sound/" + ZunaResourceDefine.BGM.Top.TOP;
    public const string TAP_SE_PATH = "Sound/se_top";
    public const string LOGO_PATH = "Prefabs/Spine/title_logo";
}
