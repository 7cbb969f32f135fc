/*
 * Shows one SupportPTInfo in a body built from a template. Create builds it dormant, gives it the
 * parent's layer, wakes it under the parent and then fills the labels. The picture comes by its
 * own load, begun in OnCreated, so the texts do not wait for it.
 */
using Halden;
using Network;

namespace Home;

/// <summary>The body of the support point window: how often the card was borrowed, the points it earned, and a warning at the cap.</summary>
public sealed partial class SupportPTContent : ComponentExtend
{
    public const string _PREFAB_PATH = "Prefabs/Window/SupportPT/SupportPTContent";

    [Filled] public Label _gainCountLbl = null!;
    [Filled] public Label _gainPointLbl = null!;
    [Filled] public Label _alertLbl = null!;
    [Filled] public Picture _supportPTTex = null!;

    protected override void OnCreated()
    {
        Owner.Add<AssetLoader>().LoadMainAsset<Texture>(ZunaResourceDefine.Image.GetSupportPTIcon(), (success, texture) =>
        {
            // The load may end after the picture is gone, so the field is checked again here.
            if (success && texture != null && _supportPTTex != null)
                _supportPTTex.Texture = texture;
        });
    }

    protected override void OnDestroyed()
    {
        if (_supportPTTex != null)
            _supportPTTex.Texture = null;
    }

    public static SupportPTContent Create(SceneObject parent, SupportPTInfo info)
    {
        var go = Templates.Find(_PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<SupportPTContent>()!;
        go.Wake(parent.Placement);
        content._Initialize(info);
        return content;
    }

    void _Initialize(SupportPTInfo info)
    {
        _gainCountLbl.Text = Localize.Get("support_pt.gain_count", info.count);
        _gainPointLbl.Text = _GenerateGainPointMessage(info);
        _alertLbl.Owner.Active = info.isOverflow;
    }

    /// <summary>
    /// At the cap, a gain of 0 names just the current points, while a gain of 5 names both numbers;
    /// below the cap both are named, even for a gain of 0.
    /// </summary>
    public static string _GenerateGainPointMessage(SupportPTInfo info) => (info.isOverflow, info.gainPoint) switch
    {
        (true, < 1) => Localize.Get("support_pt.max.gain_point", info.currentPoint),
        (true, _) => Localize.Get("support_pt.over_flow.gain_point", info.currentPoint, info.gainPoint),
        _ => Localize.Get("support_pt.default.gain_point", info.currentPoint, info.gainPoint),
    };
}
