/*
 * Sets out tabs, checks, a slider, gauges, tags, counters, a banner and a sample header on one
 * page. ControlPage builds each group and places it through Top, while HeaderSample assembles the
 * header apart because the screen page shows the same one. Values such as 70, 41 of 62 or 1,260
 * are fixed samples, and no handlers are attached here.
 */
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

sealed partial class ThemeGallery
{
    static Widget ControlPage()
    {
        var page = Page("Controls");
        var tabs = Tabs(560, 0, "Daily", "Weekly", "Event");
        // Child 1 is the second tab, Weekly, as the tabs are children in the order of their
        // captions. The badge hangs from the tab's own sprite, so its offset counts from that tab
        // and not from the strip.
        tabs.Placement.Children[1].Owner.Get<Sprite>()!.Holding(Badge("2", out _).At(80, 20));
        var paper = Panel(Surface.Paper, 600, 196).Holding(
            Heading("Section heading", 548).At(0, 62),
            Check(true, "On").At(-254, 14),
            Check(false, "Off").At(-134, 14),
            Check(true, "Newest", radio: true).At(6, 14),
            Check(false, "Level", radio: true).At(166, 14),
            Text(TextStyle.Label, "Music").Pivoted(Pivot.Left).At(-270, -48),
            Slider(400, .7f).Named("Volume").At(10, -48),
            Text(TextStyle.Gain, "70").Pivoted(Pivot.Right).At(270, -48));
        page.Holding(Top(paper, 320, 242), Top(tabs, 320, 134));

        (string Name, GaugeStyle Style)[] gauges =
            [("Stamina", GaugeStyle.Stamina), ("Progress", GaugeStyle.Progress), ("Ally", GaugeStyle.Ally), ("Foe", GaugeStyle.Foe)];
        foreach (var (i, (name, style)) in gauges.Index())
        {
            // Two gauges to a row: i % 2 picks the column and the whole-number i / 2 the row. For
            // i = 3 that gives x 330, y 412 and a value of .8 - .36 = .44.
            float x = 20 + i % 2 * 310, y = 372 + i / 2 * 40;
            page.Holding(
                Top(Note(name).Pivoted(Pivot.Left), x, y),
                Top(Gauge(style, 210, 18, .8f - i * .12f).Pivoted(Pivot.Left), x + 80, y));
        }

        var tags = Row(Space.M, Tag(ButtonStyle.Danger, "NEW"), Tag(ButtonStyle.Secondary, "CLEAR"), Tag(ButtonStyle.Primary, "6 days left"),
            Tag(ButtonStyle.Utility, "Bonus"), Tag(ButtonStyle.Cancel, "Closed"), Badge("3", out _), Badge("!", out _));
        page.Holding(
            Top(tags, 320, 470),
            Top(Counter("luna", "128,450", 180, out _), 110, 520),
            Top(Counter("coin", "40", 150, out _), 305, 520),
            Top(Dots(5, 1), 510, 520));

        page.Holding(Top(HeaderSample(), 320, 600));
        page.Holding(Top(Banner("STAGE CLEAR"), 320, 740), Top(Wordmark().Scaled(.75f), 320, 950));
        return page;
    }

    /// <summary>The header as the home screen assembles it from the kit, placed by the centres of its parts.</summary>
    static Widget HeaderSample()
    {
        var header = Bar(SpriteNames.HeaderBar, Places.HeaderHeight);
        // The header's left edge as seen from its centre; the parts placed below add their
        // distance from that edge to it.
        float left = -Places.ScreenWidth / 2f;
        // The f matters: 41 / 62 in whole numbers would be 0 and leave the gauge empty, where this
        // gives about .66.
        var stamina = Gauge(GaugeStyle.Stamina, 216, 26, 41 / 62f);
        stamina.Holding(
            Icon("stamina", IconSize.M).At(-106, 0),
            Text(TextStyle.Small, "/62").Pivoted(Pivot.Right).At(95, -2),
            Text(TextStyle.Outlined(20), "41").Pivoted(Pivot.Right).At(66, 0));
        var points = Well(Surface.Night, 216, 26, "Points");
        points.Holding(Text(TextStyle.Caption, "BP").Pivoted(Pivot.Left).At(-92, 0));
        // Five marks 31 apart, from x -40 to 84, the first three lit. Each is 25 wide, so 6 stays
        // free between neighbours.
        for (int i = 0; i < 5; i++)
            points.Holding(Image(i < 3 ? SpriteNames.BattlePointOn : SpriteNames.BattlePointOff, 25, 25).At(-40 + i * 31, 0));
        var quartz = Counter("quartz", "1,260", 208, out var quartzLabel);
        // The counter is 208 wide, so 104 is its right edge and the label is set 42 in from there.
        // That keeps it off the plus button, whose centre at 541 is 89 to the right of the
        // counter's own at 452.
        quartzLabel.At(104 - 42, 0);
        return header.Holding(
            RankMedallion("RANK", "27", out _).At(left + 46, 0),
            stamina.At(left + 216, 17),
            points.At(left + 216, -15),
            Counter("luna", "128,450", 208, out _).At(left + 452, 17),
            quartz.At(left + 452, -15),
            IconButton("plus", ButtonStyle.Primary, ButtonSize.Small).Scaled(30f / 44).At(left + 541, -15),
            IconButton("menu").At(left + 598, 1));
    }
}
