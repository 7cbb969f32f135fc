using Game;
using GameEnum;
using Halden;

/// <summary>The tutorial battle's progress, which the turns advance and the skill execution reads to bend its hits.</summary>
public sealed class BattleTutorial : ComponentExtend
{
    public TutorialProgress InGameTutorialProgress { get; private set; }

    public void InitTutorialProgress() => InGameTutorialProgress = TutorialProgress.NONE;

    /// <summary>The next check point; after FINISHED the count starts again.</summary>
    public void MoveForwardTutorialProgress() =>
        InGameTutorialProgress = InGameTutorialProgress == TutorialProgress.FINISHED ? TutorialProgress.NONE : InGameTutorialProgress + 1;

    /// <summary>
    /// Shows the last actor's skills until the player has moved on. The wave may take more turns than the lesson counts, so any point
    /// at or past the fourth ends the wait.
    /// </summary>
    public IEnumerator WaveOneTutorialEndCoroutine(IReadOnlyList<BattleCharacterSkillInfo> skills)
    {
        MoveForwardTutorialProgress();
        var ui = BattleUIManager.Live;
        ui?.ShowSkillButtons(skills, 1);
        while (InGameTutorialProgress < TutorialProgress.CHECK_POINT_4)
            yield return null;
        ui?.SetMainPanelAlpha(0);
    }
}
