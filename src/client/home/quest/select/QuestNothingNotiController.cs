namespace Home.Quest;

/// <summary>The quest selection's notice over an empty list; panels without a text of their own keep the last one.</summary>
public sealed class QuestNothingNotiController : NothingNoticeBase<SelectState>
{
    [Filled] public QuestSelectDisplay questSelectDisplay = null!;

    protected override float ListViewCentreY => questSelectDisplay.listArea.ViewRect.Center.Y;

    protected override string? TextKeyOf(SelectState state) => state switch
    {
        SelectState.AREA => "home.quest_disp.nothing_area",
        SelectState.STAGE => "home.quest_disp.nothing_stage",
        SelectState.SUPPORT => "home.quest_disp.nothing_supporter",
        _ => null,
    };
}
