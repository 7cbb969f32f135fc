/*
 * Runs the supporter step of the battle setup as coroutines over a display that keeps the
 * supporters and takes the choice. SetupStart fetches them if none are kept and fills the list,
 * SetupComplete shows the bonus mark and sets what the skill popup does on hiding, and
 * EndTaskStart empties the list and drops the display's supporters and tap action. The list pairs
 * a fixed pool of real rows with one virtual cell per supporter, and UpdateSupporters rebuilds
 * both after a new fetch. The choice goes back through SelectSupporter, with null for going on
 * without one.
 */
using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// The supporter panel: the other players whose lead card may join, in the display's order. A tap on one goes on with them, a tap
/// on the party's supporter slot goes on without; holding a card opens its detail and holding a skill its popup. The list comes
/// from the display, fetched when the panel is set up with none kept, and forgotten when it is left.
/// </summary>
public partial class BattleSelectSupport : BattleSettingContentBase
{
    public const int LIST_TOP_MARGIN = 449;
    public const int LIST_BOTTOM_MARGIN = 230;
    /// <summary>
    /// The number of pooled rows, not a limit on supporters: 50 supporters make 50 virtual cells
    /// but still only ten real rows.
    /// </summary>
    public const int CELL_COUNT = 10;

    [Filled] public BattleSupporterRealCell cellPrefab = null!;
    [Filled] public ZunaButtonBase updateButton = null!;

    // Each may be absent.
    public Label? announceMessage;
    public Sprite? noSupportNoti;

    List<ListVirtualCellBase> virtualSuppoters = [];

    public bool hasNoSupportBonus { get; private set; }

    public IReadOnlyList<ListVirtualCellBase> VirtualSuppoters => virtualSuppoters;

    public override SelectState selectState => SelectState.SUPPORT;

    public override string commonTitle => Localize.Get("ui.header_title.quest_supporter");

    public override string commonHelp => "quest_support";

    public override void OnStart() => updateButton.onClick = OnClickUpdateButton;

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        var display = battleSettingDisplay;
        var master = ZunaDataManager.GetMaster();
        var area = master.GetAreaInfo(display.selectedAreaId);
        var stage = master.GetStageInfo(display.selectedStageId);
        // Both the area and the stage must grant the bonus. A factor of exactly 1.0 is no bonus,
        // and a missing area or stage compares as false.
        hasNoSupportBonus = area?.noSupportBonus > 1.0f && stage?.hasNoSupportBonus == true;
        if (announceMessage != null)
            announceMessage.Text = Localize.Get(hasNoSupportBonus ? "home.no_support_bonus.announce" : "home.quest_support.announce");
        display.SetSupporterCellAction(OnClickDeckMemberCell);
        new ListAreaSizeChanger(LIST_TOP_MARGIN, LIST_BOTTOM_MARGIN).ApplyTo(listArea);
        // Supporters that the display still holds are shown without a fetch. An earlier fetch that
        // found nobody also counts as zero and is repeated.
        if (display.supporters.Count == 0)
        {
            bool loaded = false;
            // The callback sets the captured flag that the loop polls once a frame; if it runs at
            // once, no frame is lost.
            display.UpdateSupporters(() => loaded = true);
            while (!loaded)
                yield return null;
        }
        yield return StartRoutine(SetSuppoterList());
    }

    /// <summary>
    /// An iterator although it waits for nothing, so its body runs only when the result is started
    /// as a routine, not on the bare call.
    /// </summary>
    public IEnumerator SetSuppoterList()
    {
        // Clearing comes first because SetSupporterCells adds ten rows each time; without it a
        // refresh would leave twenty.
        listArea.ListClear();
        battleSettingDisplay.GetNotiController().Hide();
        SetSupporterCells(battleSettingDisplay.supporters);
        listArea.SetVirtualCellList(virtualSuppoters);
        listArea.SortUpdate();
        listArea.SetInitialize();
        yield break;
    }

    public virtual void SetSupporterCells(List<SupporterInfo> supporters)
    {
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(BattleSupporterRealCell.Create(cellPrefab, OnClickHelperCell, LongPressHelper, ShowSkillPopup));
        string? areaId = battleSettingDisplay.selectedAreaId;
        // Each virtual cell keeps the area chosen now, from which its row later works out the
        // support points.
        virtualSuppoters = [.. supporters.Select((supporter, i) => (ListVirtualCellBase)new BattleSupporterVirtualCell(i, supporter, areaId))];
    }

    public override TweenSequence GetContentShowSequence() => BattleSettingLayout.ListShowSequence(this, virtualSuppoters.Count == 0);

    public override void SetupComplete()
    {
        if (noSupportNoti != null)
            noSupportNoti.Owner.Active = hasNoSupportBonus;
        // This releases the busy state that ShowSkillPopup sets, so the panel takes actions again
        // once the popup is hidden.
        battleSettingDisplay.skillPopup.OnHideAction = () => SetBusy(false);
    }

    public override void EndTaskStart()
    {
        SetBusy(true);
        if (noSupportNoti != null)
            noSupportNoti.Owner.Active = false;
        battleSettingDisplay.SetSupporterCellAction(null);
        // With the kept supporters dropped, the next SetupStart finds none and fetches afresh
        // unless the display has been filled meanwhile.
        battleSettingDisplay.ClearSupporters(null);
        listArea.ListClear();
        battleSettingDisplay.GetNotiController().Hide();
        // A new list, not a Clear, so that a reader still holding the old one through
        // VirtualSuppoters keeps its items.
        virtualSuppoters = [];
    }

    public void OnClickUpdateButton()
    {
        if (IsActionEnabled)
            StartRoutine(UpdateSupporters());
    }

    /// <summary>
    /// Unlike SetupStart, this fetches even when the display holds supporters, then rebuilds the
    /// list and slides its rows in.
    /// </summary>
    public virtual IEnumerator UpdateSupporters()
    {
        SetBusy(true);
        bool loaded = false;
        battleSettingDisplay.UpdateSupporters(() => loaded = true);
        while (!loaded)
            yield return null;
        yield return StartRoutine(SetSuppoterList());
        // The rebuilt list gets one frame before its widgets are gathered for the animation.
        yield return null;
        // The lambda counts the supporters when the slide-in ends, not when the sequence is made.
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetCellWidgets(), false)
            .ThenCall(() => BattleSettingLayout.ListShown(this, virtualSuppoters.Count == 0));
        sequence.Play();
        yield return sequence;
    }

    // Taps on the rows are guarded by the display's switch, not by the panel's flags.
    public void OnClickHelperCell(SupporterInfo supporter)
    {
        SetBusy(true);
        battleSettingDisplay.SelectSupporter(supporter);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    /// <summary>
    /// Reached through the action that SetupStart hands to the display and EndTaskStart takes back.
    /// </summary>
    public void OnClickDeckMemberCell()
    {
        SetBusy(true);
        battleSettingDisplay.SelectSupporter(null);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    /// <summary>Card 0 is the main card, card k the k-th sub card; one past the supporter's sub cards opens nothing.</summary>
    public void LongPressHelper(SupporterInfo supporter, int index)
    {
        // Index 2 reads subCards[1]; past the end ElementAtOrDefault gives null where an indexer
        // would throw.
        var card = index == 0 ? supporter.mainCard : supporter.subCards.ElementAtOrDefault(index - 1);
        if (card == null)
            return;
        battleSettingDisplay.SelectCardDetail(card, true, ReturnType.SUPPORTER_CARD_DETAIL);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.MOVE);
    }

    public void ShowSkillPopup(SkillInfo skill, int level, ZunaThumbnailController thumb)
    {
        // The check must come before SetBusy, so that a refused press does not leave the panel
        // busy with no popup whose hiding would free it.
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.skillPopup.Show(skill, level, thumb);
    }
}
