using Halden;
using Network;

namespace Home.CardDetail;

/// <summary>The second page of the card detail: the skill row, and under it the description of the skill last tapped.</summary>
public sealed partial class CardDetailSkillContainer : CardDetailUIContainerBase
{
    [Filled] public CardDetailParameterSkills skills = null!;
    [Filled] public CardDetailSkillScrollView scrollView = null!;

    CardDetailModuleParameter? param;

    protected override void OnCreated()
    {
        skills.skillClickActions = [OnClickkillLeader, OnClickSkill1, OnClickSkill2, OnClickSkill3];
        skills.mode = CardDetailUIMode.SKILL;
    }

    public override TweenSequence GetSwitchOutSequence() => SlideOutTo(ScreenManager.ScreenSize.X);

    public void Setup(CardDetailModuleParameter param)
    {
        this.param = param;
        skills.Setup(param.card.skills, param.skillLevels);
        scrollView.Setup(param.card, param.card.skills.skill1Info, Level(1));
    }

    // A parameter without levels, or with fewer than four, shows level 1; a negative level is passed on, where it marks every level reached.
    int Level(int slot) => param?.skillLevels is { } levels && slot < levels.Count ? levels[slot] : 1;

    public void OnClickkillLeader() => Show(ZunaDataManager.GetMaster().GetSkillInfo(param?.card.skills.leader), 0);

    public void OnClickSkill1() => Show(param?.card.skills.skill1Info, 1);

    public void OnClickSkill2() => Show(param?.card.skills.skill2Info, 2);

    public void OnClickSkill3() => Show(param?.card.skills.skill3Info, 3);

    void Show(SkillInfo? skill, int slot)
    {
        if (param != null)
            scrollView.Setup(param.card, skill, Level(slot));
    }
}
