/*
 * Builds the supporter panel's widgets around a content object that the caller has made, filling
 * the fields that the panel's other methods read before BattleSettingLayout.Attach joins it to the
 * display.
 */
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleSelectSupport
{
    /// <summary>The announce beside the supporter slot, the bonus mark, the list's rules and the refresh button on the back button's line.</summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T content) where T : BattleSelectSupport
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "SupportPanel");
        var announce = Text(TextStyle.Body, "", 360, lines: 3, align: TextAlign.Centre, name: "Announce");
        var hint = Well(Surface.Paper, 390, 120, "AnnounceBase").Holding(announce);
        var bonus = Tag(ButtonStyle.Primary, Localize.Get("home.quest_support.no_support_bonus")).Named("NoSupportBonus");
        var update = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest_support.update"), width: 200, name: "Update");
        content.cellPrefab = Templates.Instantiate<BattleSupporterRealCell>(BattleSupporterRealCell.PREFAB_PATH);
        // This row is only a template: it stays hidden in the panel, and
        // BattleSupporterRealCell.Create clones it and switches the clone on.
        content.cellPrefab.Owner.Active = false;
        content.updateButton = update.Owner.Add<ZunaButtonBase>();
        content.announceMessage = announce;
        content.noSupportNoti = bonus;
        float top = Places.ScreenHeight / 2f;
        // The two rules stand 8 units outside the list's area: with a top margin of 449 the upper
        // one lies 441 below the screen's top edge, and the lower one 222 above its foot.
        root.Holding(hint.At(-PartyViewLayout.SlotPitch / 2f - 10, BattleSettingLayout.SupporterTargetY), bonus.At(-PartyViewLayout.SlotPitch / 2f - 10, 380),
            Divider(Places.RowWidth).Named("TopLine").At(0, top - LIST_TOP_MARGIN + 8),
            Divider(Places.RowWidth).Named("BottomLine").At(0, -top + LIST_BOTTOM_MARGIN - 8),
            update.Pivoted(Pivot.Right).At(290, BattleSettingLayout.ActionY), content.cellPrefab.Owner.Get<Widget>()!);
        screen.Holding(root);
        return BattleSettingLayout.Attach(display, root, content);
    }
}
