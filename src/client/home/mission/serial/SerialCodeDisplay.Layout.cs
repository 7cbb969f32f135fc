/*
 * Builds the campaign page and its rows, and fills the fields that the page, its list container
 * and each row use at run time. The page's template places the scrolling list and the no-campaign
 * notice on the same spot, since only one of them is shown at a time.
 */
using Theme;
using static Theme.Kit;

namespace Home.SerialCode;

public sealed partial class SerialCodeDisplay
{
    const int ListHeight = Places.ContentBottom - Places.ContentTop;
    const int ItemHeight = 120;

    /// <summary>The campaigns in a list between the title and the footer, or a line that says there are none.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "SerialCodeDisplay")]
    internal static SceneObject Layout(SerialCodeDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "SerialCodeDisplay");
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.COMMON;
        var area = Box(Places.RowWidth, ListHeight, "CampaignList");
        c.container = area.Owner.Add<SerialCodeCampaignListContainer>();
        var holder = new SceneObject("Scroll", area.Placement);
        c.container.scrollView = holder.Attach(new ScrollView { Padding = 8 });
        c.container.scrollView.Panel.Clips = true;
        // The window is 20 wider than a row, so a row's sides are not cut; its height is the
        // list's own.
        c.container.scrollView.Panel.ClipTo(Places.RowWidth + 20, ListHeight);
        // One step of the grid is a row and its gap, so ItemHeight has to match the height the
        // row's own template uses.
        c.container.grid = holder.Attach(new Grid { Axis = Axis.Vertical, CellHeight = ItemHeight + Places.RowGap });
        var none = Well(Surface.Paper, 480, 80, "NoCampaign").Holding(Text(TextStyle.Label, Localize.Get("serial.no_campaign"), 440, align: TextAlign.Centre));
        c.noCampaign = none.Owner;
        // Places measures down from the screen's top, while At measures up from its middle. On a
        // screen 1000 high with content from 100 to 800, the centre is 500 - 450 = 50 above the
        // middle.
        float centre = Places.ScreenHeight / 2f - (Places.ContentTop + Places.ContentBottom) / 2f;
        return screen.Holding(area.At(0, centre), none.At(0, centre)).Owner;
    }
}

public sealed partial class SerialCodeCampaignItem
{
    /// <summary>A paper row with the campaign's name, its end in a balloon, and the button to type the code.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(SerialCodeCampaignItem c)
    {
        var row = Cell(Places.RowWidth, 120, name: "SerialCampaign");
        c.campaignTitle = Text(TextStyle.Section, width: 360, lines: 2, name: "CampaignTitle").Pivoted(Pivot.Left);
        c.termLimit = Text(TextStyle.Footnote, width: 300, name: "TermLimit").Pivoted(Pivot.Left);
        var balloon = Box(340, 24, "TermBalloon").Holding(Text(TextStyle.Footnote, Localize.Get("serial.term_caption"), name: "TermCaption").Pivoted(Pivot.Left).At(-170, 0),
            c.termLimit.At(-100, 0));
        c.termBalloon = balloon.Owner;
        var button = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("serial.enter_code"), width: 170, name: "EnterCode");
        c.button = button.Owner.Add<ZunaButtonBase>();
        // The balloon is 340 wide and placed by its middle, so 194 - 170 = 24 puts its left edge
        // under the title's.
        return row.Holding(c.campaignTitle.At(-Places.RowWidth / 2f + 24, 14), balloon.At(-Places.RowWidth / 2f + 194, -32),
            button.At(Places.RowWidth / 2f - 104, 0)).Owner;
    }
}
