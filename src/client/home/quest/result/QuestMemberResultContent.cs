/*
 * Drives the growth step of the battle result by handing each party member to the slot module at
 * the same index and running those modules in parallel. Setup fills the slots before the panel
 * shows; ExecuteMemberGrowth then starts one routine per filled slot and waits on a shared counter
 * that each routine lowers through its callback. SkipAnimation acts only between the start and the
 * end of that wait, guarded by isBusy and execSkip, and EndTask releases what the modules hold.
 */
using Halden;
using Network;

namespace Home.Quest;

/// <summary>The party's growth after a battle: one module per slot, all animating at once; a tap completes them all.</summary>
public sealed class QuestMemberResultContent : ComponentExtend
{
    [Filled] public Panel uiPanel = null!;
    [Filled] public BattleResultDisplayBase battleResultDisplay = null!;
    [Filled] public List<QuestMemberResultModule> members = [];
    bool isBusy;
    Action? execSkip;

    public Panel panel => uiPanel;

    public void Setup(List<BattleEndMemberInfo?> battleMembers)
    {
        for (int i = 0; i < members.Count; i++)
        {
            // Initialize hides the gauges and blanks the labels, and SetUp turns back on only what
            // this member needs, so the order matters. Slots beyond the end of the list get null
            // and show as empty.
            members[i].Initialize();
            members[i].SetUp(i < battleMembers.Count ? battleMembers[i] : null);
        }
    }

    /// <summary>Runs the growth of every slot that holds a member, with the count-up ticks when anybody grew, and waits for all.</summary>
    public IEnumerator ExecuteMemberGrowth(List<BattleEndMemberInfo?> battleMembers)
    {
        int running = 0;
        bool sounds = false;
        for (int i = 0; i < members.Count && i < battleMembers.Count; i++)
        {
            if (battleMembers[i] is not { } member)
                continue;
            // A supporter's slot plays no growth, so it must not start the ticks.
            if (!member.isSupporter && (member.expBefore?.current != member.expAfter?.current || member.intimacyBefore?.current != member.intimacyAfter?.current))
                sounds = true;
            // Counted before the routine starts, because a supporter's routine calls back without
            // any wait.
            running++;
            StartRoutine(members[i].Execute(member, () => running--));
        }
        if (sounds)
        {
            battleResultDisplay.PlayLoopSE(ZunaResourceDefine.SE.Common.FIGURE, BattleResultDisplayBase.FIGURE_SE_LAYER);
            battleResultDisplay.PlayLoopSE(ZunaResourceDefine.SE.Common.GAUGE, BattleResultDisplayBase.GAUGE_SE_LAYER);
        }
        execSkip = () => members.ForEach(module => module.SkipAnimation());
        isBusy = false;
        while (running > 0)
            yield return null;
        isBusy = true;
        execSkip = null;
        if (sounds)
        {
            battleResultDisplay.StopLoopSE(BattleResultDisplayBase.FIGURE_SE_LAYER);
            battleResultDisplay.StopLoopSE(BattleResultDisplayBase.GAUGE_SE_LAYER);
        }
    }

    /// <summary>One skip while the growth runs.</summary>
    public void SkipAnimation()
    {
        if (isBusy)
            return;
        isBusy = true;
        // Taken and cleared before it runs, so one growth is skipped at most once.
        var skip = execSkip;
        execSkip = null;
        skip?.Invoke();
    }

    public void Enable()
    {
        uiPanel.Alpha = 1;
        uiPanel.IsEnabled = true;
    }

    public void Disable()
    {
        uiPanel.Alpha = 0;
        uiPanel.IsEnabled = false;
    }

    public void EndTask() => members.ForEach(module => module.EndTask());
}
