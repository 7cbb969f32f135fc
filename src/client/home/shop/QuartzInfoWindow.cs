/*
 * Shows two amounts of quartz, paid and free, in a small common window. OnAwake builds the body
 * from its template and hangs it under the window's base sprite; SetQuartzInfo then writes the
 * amounts into that body's labels.
 */
using Halden;

/// <summary>The player's quartz: bought and earned.</summary>
public sealed class QuartzInfoWindow : ZunaCommonWindowBase
{
    QuartzInfoContent _content = null!;

    public static QuartzInfoWindow Create(SceneObject parent) => Create<QuartzInfoWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        _content = Templates.Instantiate<QuartzInfoContent>(QuartzInfoContent.TEMPLATE_PATH);
        _content.Owner.Placement.SetParent(baseSprite.Placement, keepWorld: false);
        _content.Owner.SetLayerDeep(baseSprite.Owner.Layer);
        SetWindowSize<QuartzInfoWindow>(WindowSize.SIZE_S);
        SetTitle<QuartzInfoWindow>(Localize.Get("shop.quartz_status.title"));
        SetContentsAnchor<QuartzInfoWindow>(_content.Owner);
    }

    /// <summary>
    /// Writes to the labels of _content, so OnAwake has to have run first. Returns this window so
    /// that further calls can be chained.
    /// </summary>
    public QuartzInfoWindow SetQuartzInfo(int paidQuartzNum, int freeQuartzNum)
    {
        _content._paidQuartzCount.Text = Localize.Get("common_coin.quantity", paidQuartzNum);
        _content._freeQuartzCount.Text = Localize.Get("common_coin.quantity", freeQuartzNum);
        return this;
    }
}

public sealed partial class QuartzInfoContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/QuartzInfoContent";

    [Filled] public Label _paidQuartzCount = null!;
    [Filled] public Label _freeQuartzCount = null!;
}
