using GameEnum;
using Home.BattleSetting;
using Network;

namespace Home.Event;

/// <summary>
/// The event list of the event setting display: the areas of the events that run now, in the order of the event list, each only
/// while its area has an event option of the panel's kind. Its back leads to the quest top.
/// </summary>
public class SelectEventContent : BattleSelectArea
{
    public override SelectState selectState => SelectState.AREA;

    public override string commonTitle => Localize.Get("ui.header_title.event_area");

    public override string commonHelp => "quest_help";

    public override AreaType currentAreaType => AreaType.EVENT;

    public override Action? OnClickBackButton => _OnClickBackButton;

    public override void SetupAreaInfo() => areas = new(EventAreas(EventHelper.GetActiveEvents(), currentAreaEventType));

    /// <summary>The areas of the events, in their order, that exist and carry an event option of the kind.</summary>
    public static List<AreaInfo> EventAreas(IEnumerable<EventSummaryInfo> events, AreaEventDisplayType kind)
    {
        var master = ZunaDataManager.GetMaster();
        return [.. events.Select(summary => master.GetAreaInfo(summary.areaId))
            .OfType<AreaInfo>()
            .Where(area => area.eventOption is { } option && option.displayType == kind)];
    }

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ReturnToQuestTop();
    }
}
