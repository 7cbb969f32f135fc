/*
 * Builds the widget tree for the first page of the card detail and hands the widgets to the
 * components that fill them later. Build makes an outer anchor with the page inside, puts the
 * container on the anchor's owner, and calls Overview, Params and Inherences, which put their
 * components on the page's owner. Value labels start blank; the container's Setup writes the
 * card's values into them, so Build has to finish first. Positions count from the page's centre
 * with y upwards, so top, half the height, is the upper edge.
 */
using Theme;
using static Theme.Kit;

namespace Home.CardDetail;

public sealed partial class CardDetailParameterContainer
{
    /// <summary>
    /// The left edges of the two columns: at 270 wide they span -290 to -20 and 20 to 290. The
    /// width given to Build does not move them, so the page needs at least 580.
    /// </summary>
    const float LeftX = -290, RightX = 20;

    /// <summary>
    /// The overview down the left (level, experience and its gauge, limit breaks, weapon), the battle values down the right, the traits
    /// in two columns under both, and the skill row along the foot.
    /// </summary>
    internal static CardDetailParameterContainer Build(Widget root, int width, int height, float y)
    {
        // The vertical offset goes on the anchor alone; the page stays at the anchor's origin, so
        // the positions below do not depend on y.
        var anchor = Box(width, height, "ParameterPage").At(0, y);
        var page = Box(width, height, "ParameterWidget");
        anchor.Holding(page);
        root.Holding(anchor);
        var c = anchor.Owner.Add<CardDetailParameterContainer>();
        (c.containerAnchor, c.widget) = (anchor, page);
        float top = height / 2f;
        c.overview = Overview(page, top);
        c.parameters = Params(page, top);
        // The 196 leaves room for the overview: the weapon icon, centred at top - 156, ends at top
        // - 173, and the 24-high title begins at top - 184.
        c.inherences = Inherences(page, top - 196);
        c.skills = page.Owner.Add<CardDetailParameterSkills>();
        c.skills.skillRoots = [.. Enumerable.Range(0, 4).Select(i =>
        {
            // Steps of 82 from -123 give -123, -41, 41 and 123, which centres the row on the page.
            var slot = Box(70, 70, $"Skill{i}").At(-123 + 82 * i, -top + 48);
            page.Holding(slot);
            return slot.Owner;
        })];
        return c;
    }

    static CardDetailParameterOverview Overview(Widget page, float top)
    {
        var o = page.Owner.Add<CardDetailParameterOverview>();
        o.userCurrentLevel = Text(TextStyle.Title, "", name: "CurrentLevel").Pivoted(Pivot.Left).At(LeftX, top - 26);
        // Just a starting place: SetupLevel moves this label behind the current level once that
        // text has a width, and gives it the same y.
        o.userMaxLevel = Text(TextStyle.Label, "", name: "MaxLevel").Pivoted(Pivot.Left).At(LeftX + 90, top - 30);
        // The album pair lies over the user pair. SetupLevel switches one pair on and the other
        // off, so both can use this corner.
        o.albumMaxText = Text(TextStyle.Label, Localize.Get("home.card_detail.album_max"), 130, name: "AlbumMaxText").Pivoted(Pivot.Left).At(LeftX, top - 28);
        o.albumMaxLevel = Text(TextStyle.Title, "", 120, name: "AlbumMaxLevel").Pivoted(Pivot.Left).At(LeftX + 130, top - 26);
        o.expRemainLabel = Text(TextStyle.Footnote, Localize.Get("home.card_detail.next_exp"), 120, name: "ExpRemain").Pivoted(Pivot.Left).At(LeftX, top - 62);
        o.expLabel = Text(TextStyle.Label.WithColor(Palette.Navy), "", 130, align: TextAlign.Right, name: "Exp").Pivoted(Pivot.Right).At(LeftX + 270, top - 62);
        // SetupExpGauge takes this frame's width as the bar's full length, and replaces the
        // gauge's own width and x.
        var frame = Well(Surface.Paper, 270, 14, "GaugeFrame").Pivoted(Pivot.Left).At(LeftX, top - 84);
        o.gaugeContainer = frame;
        o.gauge = Image(SpriteNames.GaugeFill(GaugeStyle.Progress), 270, 10, "Gauge");
        frame.Holding(o.gauge);
        o.limitBreakBase = Image(SpriteNames.Tag(ButtonStyle.Cancel), 270, 34, "LimitBreakBase").Pivoted(Pivot.Left).At(LeftX, top - 118);
        // Inside the strip x counts from its left edge. The 120-wide text ending at 262 reaches
        // back to 142, over both icons, which works because SetupLimitBreak shows either the icons
        // or the text.
        var lbCaption = Text(TextStyle.Small, Localize.Get("home.card_detail.limit_break"), 130, name: "LimitBreakCaption").Pivoted(Pivot.Left).At(12, 0);
        o.limitBreakIcon1 = Image(CardDetailParameterOverview.LBICON_INACTIVE, 28, 28, "LimitBreak1").At(200, 0);
        o.limitBreakIcon2 = Image(CardDetailParameterOverview.LBICON_INACTIVE, 28, 28, "LimitBreak2").At(236, 0);
        o.limitBreakNonText = Text(TextStyle.Small, Localize.Get("home.card_detail.no_limit_break"), 120, align: TextAlign.Right, name: "NoLimitBreak")
            .Pivoted(Pivot.Right).At(262, 0);
        o.limitBreakBase.Holding(lbCaption, o.limitBreakIcon1, o.limitBreakIcon2, o.limitBreakNonText);
        o.weaponIcon = Image("weapon_sword_s", 34, 34, "Weapon").At(LeftX + 17, top - 156);
        o.weaponLabel = Text(TextStyle.Label, "", 200, name: "WeaponLabel").Pivoted(Pivot.Left).At(LeftX + 42, top - 156);
        // The gauge and the limit-break widgets are not listed because they already hang under the
        // frame and the strip.
        page.Holding(o.userCurrentLevel, o.userMaxLevel, o.albumMaxText, o.albumMaxLevel, o.expRemainLabel, o.expLabel, frame, o.limitBreakBase,
            o.weaponIcon, o.weaponLabel);
        return o;
    }

    static CardDetailParameterParams Params(Widget page, float top)
    {
        var p = page.Owner.Add<CardDetailParameterParams>();
        // Adds a caption and a blank value to the page and returns the value alone, since the
        // caption's text is final here. Rows step down by 24, so index 6 lies at top - 162.
        Label Row(string key, int i)
        {
            float y = top - 18 - 24 * i;
            page.Holding(Text(TextStyle.Footnote, Localize.Get(key), 150, name: "Caption").Pivoted(Pivot.Left).At(RightX, y));
            var value = Text(TextStyle.Label.WithColor(Palette.Navy), "", 110, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right).At(RightX + 266, y);
            page.Holding(value);
            return value;
        }
        p.health = Row("home.card_detail.health", 0);
        p.attack = Row("home.card_detail.attack", 1);
        p.defense = Row("home.card_detail.defense", 2);
        p.speed = Row("home.card_detail.speed", 3);
        p.accuracy = Row("home.card_detail.accuracy", 4);
        p.agility = Row("home.card_detail.agility", 5);
        p.criticalRate = Row("home.card_detail.critical_rate", 6);
        return p;
    }

    static CardDetailParameterInherences Inherences(Widget page, float y)
    {
        var h = page.Owner.Add<CardDetailParameterInherences>();
        h.titleBase = Image(SpriteNames.Tag(ButtonStyle.Secondary), 120, 24, "InherenceTitle").Pivoted(Pivot.Left).At(LeftX, y);
        h.titleBase.Holding(Text(TextStyle.Small, Localize.Get("home.card_detail.inherence"), 100, align: TextAlign.Centre, name: "InherenceCaption").At(60, 1));
        page.Holding(h.titleBase);
        for (int i = 0; i < 4; i++)
        {
            // Rows fill left to right, then down: index 3 is odd, so it goes right, and 3 / 2 is 1
            // in whole numbers, so it lies at y - 58.
            float x = i % 2 == 0 ? LeftX : RightX, rowY = y - 30 - 28 * (i / 2);
            var row = Box(270, 26, $"Inherence{i}").Pivoted(Pivot.Left).At(x, rowY);
            row.Owner.Add<HitBox>();
            var icon = Image(CardDetailParameterInherences.ACTIVE_SPRITE, 24, 24, "Icon").At(12, 0);
            var label = Text(TextStyle.Label.WithColor(Palette.Navy), "", 240, name: "Name").Pivoted(Pivot.Left).At(28, 0);
            // The label runs from 28 to 268 in a row of 270, so a long name has to shrink to stay
            // inside.
            label.Fit = TextFit.Shrink;
            row.Holding(icon, label);
            page.Holding(row);
            // These three lists are parallel: Setup uses one index for label, icon and button, so
            // a row must add to all three.
            h.inherenceIcons.Add(icon);
            h.inherenceLabels.Add(label);
            h.inherenceButton.Add(row.Owner.Add<ZunaButtonBase>());
        }
        var popup = Panel(Surface.Night, 300, 56, "InherencePopup");
        var popupText = Text(TextStyle.Label.WithColor(Palette.White), "", 280, lines: 2, align: TextAlign.Centre, name: "InherencePopupText");
        popupText.Fit = TextFit.Shrink;
        popup.Holding(popupText);
        // The popup component sits on this holder and the panel hangs below it: Show and Hide
        // switch the holder, while Show moves the panel in the holder's coordinates.
        var holder = Box(1, 1, "InherencePopupHolder");
        holder.Holding(popup);
        page.Holding(holder);
        h.inherencePopup = holder.Owner.Add<CardDetailParameterInherencePopup>();
        (h.inherencePopup.baseSprite, h.inherencePopup.label) = (popup, popupText);
        holder.Owner.Active = false;
        return h;
    }
}
