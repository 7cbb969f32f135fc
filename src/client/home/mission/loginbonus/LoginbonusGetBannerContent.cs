/*
 * Builds a popup body around one picture, whose texture a routine loads. Create is the way in: it
 * builds the template dormant, wakes it under the parent and then starts the load, so the body can
 * be on screen before its picture. The loaded texture belongs to this component, which releases it
 * when another replaces it or the body is destroyed.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Loginbonus;

/// <summary>The body of the popup that announces the beginners' next bonus: one banner picture from the static host.</summary>
public sealed class LoginbonusGetBannerContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Loginbonus/LoginbonusGetBannerContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.L;

    [Filled] public Picture _bannerUITex = null!;
    Texture? _tex;

    public static LoginbonusGetBannerContent Create(Template template, SceneObject parent)
    {
        var go = template.BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<LoginbonusGetBannerContent>()!;
        go.Wake(parent.Placement);
        content.LoadBanner();
        return content;
    }

    void LoadBanner()
    {
        string url = GameDefine.LOGINBONUS_BANNER_URL;
        if (url == "")
        {
            DestroyImmediateAndReleaseReference(ref _tex);
            _bannerUITex.Texture = null;
            return;
        }
        StartRoutine(ZunaBannerUtility.LoadImage(url, (texture, _) =>
        {
            // Releasing comes before the assignment: the other way round, it would release the
            // texture just loaded and lose the old one.
            DestroyImmediateAndReleaseReference(ref _tex);
            _tex = texture;
            _bannerUITex.Texture = texture;
        }));
    }

    protected override void OnDestroyed() => DestroyImmediateAndReleaseReference(ref _tex);

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(LoginbonusGetBannerContent c)
    {
        c._bannerUITex = Make("Banner", new Picture { Width = Width, Height = 560 });
        return Box(Width, 600, "LoginbonusGetBannerContent").Holding(c._bannerUITex).Owner;
    }
}
