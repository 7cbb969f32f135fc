/*
 * Puts the card hub under a home scene manager with one campaign in the master data, lets the
 * engine take a step, then calls SetCampaign and compares the notice's width with that of its
 * text.
 */
using Halden;
using Home;

namespace Lumivane.Client.Tests.Home.Card;

/// <summary>The card hub's notice of a running enhancement campaign.</summary>
public sealed class CardTopCampaignTests : IDisposable
{
    readonly TestWorld world = new("'campaign':{'data':[{'campaign_id':'c1','start':0,'end':4102444800000,'values':[{'campaign_type':6,'magnification':3}]}]}");

    public void Dispose() => world.Dispose();

    // The notice hugs its line instead of spanning the card list's width.
    [Fact]
    public void The_campaign_notice_is_as_wide_as_its_line()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<CardTopDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(CardTopDisplay), manager.Placement);
        world.Engine.Step();

        display.SetCampaign();

        Assert.True(display.campaignNoti.Owner.Active);
        Assert.NotEqual("", display.campaignLabel.Text);
        // An infinite width limit rules out wrapping, so this is the text's length on a single
        // line, cut to whole units like the widget widths it is compared with. The notice adds 40
        // to it.
        int line = (int)display.campaignLabel.MeasureWrapped(float.PositiveInfinity).X;
        Assert.Equal(line, display.campaignLabel.Width);
        Assert.Equal(line + 40, display.campaignNoti.Width);
        Assert.True(display.campaignNoti.Width < 560);
    }
}
