/*
 * Two verbs that each build shared card pieces from the player's own data, put them in a holder
 * and open it in a common window under the interface root. LimitBreakRows stacks its rows in a
 * column whose height depends on which phases the player's cards have. SkillIcons also makes a
 * skill popup beside the window and ties its life to the window's closing. Both stop with a
 * ScriptFailure when there is no interface root, and SkillIcons also when the player has no card.
 */
using Halden;
using Home.Card;
using Home.Gacha;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The card pieces that several screens share, in a popup over the home: the limit break's three rows for the player's cards at each
/// phase and for two given values, and a card's skill icons, whose held icon opens the lottery's skill popup.
/// </summary>
static class SharedCardPieces
{
    [Verb("limit-break-rows", "Opens a popup with the limit break's rows: no card, the player's cards by phase, and given values.")]
    public static void LimitBreakRows(Player player)
    {
        var parent = ScreenManager.GetUIRootObject() ?? throw new ScriptFailure("there is no interface root");
        var cards = ZunaDataManager.GetUser().GetUserCards();
        var column = Box(320, 10, "LimitBreakRows");
        // The place of the next row. Add lowers it by 50 each time, so after n rows it is -50n,
        // from which the column's offset and the holder's height are taken below.
        float y = 0;
        void Add(Widget row)
        {
            row.Placement.SetParent(column.Placement, keepWorld: false);
            row.Placement.LocalPosition = new(0, y, 0);
            y -= 50;
        }
        // These two are never given a card, so they show the rows as Build leaves them.
        var none = (CardLimitBreakMaxLvController.Build(), CardLimitBreakPhaseController.Build());
        Add(none.Item1.Owner.Get<Widget>()!);
        Add(none.Item2.Owner.Get<Widget>()!);
        foreach (int phase in new[] { 0, 1, 2 })
        {
            // A phase that none of the player's cards has is left out, so the popup holds between
            // 4 and 10 rows.
            if (cards.FirstOrDefault(card => card.phase == phase) is not { } card)
                continue;
            var maxLv = CardLimitBreakMaxLvController.Build();
            maxLv.Set(card);
            var phases = CardLimitBreakPhaseController.Build();
            phases.Set(card);
            Add(maxLv.Owner.Get<Widget>()!);
            Add(phases.Owner.Get<Widget>()!);
        }
        var given = CardLimitBreakMaxLvController.Build();
        given.Set(60, 70);
        Add(given.Owner.Get<Widget>()!);
        var rarity = CardLimitBreakRarityController.Build();
        rarity.Setup(3, 4);
        Add(rarity.Owner.Get<Widget>()!);
        // Centres the rows about the holder's middle: with 4 rows y is -200, the column moves up
        // by 75, and the rows lie at 75, 25, -25 and -75.
        column.Placement.LocalPosition = new(0, -y / 2 - 25, 0);
        var holder = Box(320, (int)-y, "Holder").Holding(column);
        var window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_L)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("home.card_top.limitbreak"))
            .AddContents<ZunaCommonWindowBase>(holder.Owner)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close)
            .Open();
    }

    [Verb("skill-icons", "Opens a popup with the skill icons of the player's first card; holding one shows the lottery's skill popup.")]
    public static void SkillIcons(Player player)
    {
        var parent = ScreenManager.GetUIRootObject() ?? throw new ScriptFailure("there is no interface root");
        var card = ZunaDataManager.GetUser().GetUserCards().FirstOrDefault() ?? throw new ScriptFailure("the player has no card");
        var row = SkillIconGroup.Build();
        var holder = Box(320, 90, "Holder").Holding(row.Owner.Get<Widget>()!);
        var window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(card.masterCard.name)
            .AddContents<ZunaCommonWindowBase>(holder.Owner)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close)
            .Open();
        var popup = SkillDetailPopup.Create(parent);
        // A display's popup lies over the display; here it must also lie over the window that holds the row.
        popup.Owner.Get<Lumivane.Engine.Widgets.Panel>()!.Depth = 2000;
        popup.EnableTrackIcon = true;
        // Set before the icons are filled, so that the handler is in place when SetupSkillIcons
        // runs.
        row.OnSkillLongpress = popup.OpenSkillPopup;
        row.SetupSkillIcons(card.masterCard);
        // The popup hangs under the interface root and not under the window, so it is destroyed
        // here by hand.
        window.OnCloseAction = () => Life.Destroy(popup.Owner);
    }
}
