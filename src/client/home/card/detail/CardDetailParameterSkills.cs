/*
 * Puts a skill icon on each slot in skillRoots and turns a hold or a tap on it into an action for
 * its index. Setup is the way in: its first call makes the icons through Initialize, and each call
 * then binds skills and levels to them. A hold ends in OnLongPressSkill, which reads the lists
 * Setup left behind; a tap ends in OnClickSkill, which runs the owner's entry in
 * skillClickActions. The handlers take index 0 as the leader skill and 1 to 3 as the others.
 */
using Halden;
using Home.Quest;
using Network;

namespace Home.CardDetail;

/// <summary>The four skill icons of a card with their levels: on the parameter page a hold explains one; on the skill page a tap chooses one.</summary>
public sealed class CardDetailParameterSkills : ComponentExtend
{
    public QuestSkillDetailPopup? skillPopup;
    [Filled] public List<SceneObject> skillRoots = [];

    bool initialized;
    List<SkillInfo?> skillInfos = [];
    readonly List<int> skillLevels = [];
    readonly List<ZunaThumbnailController> skillThumbs = [];
    /// <summary>
    /// In slot order, leader first; a slot beyond the end of the list ignores taps.
    /// </summary>
    public List<Action> skillClickActions = [];
    /// <summary>
    /// Read only while the icons are made, so it must be set before the first Setup; a later change
    /// leaves the hold time as it was.
    /// </summary>
    public CardDetailUIMode mode = CardDetailUIMode.PARAMETER;

    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        for (int i = 0; i < skillRoots.Count; i++)
        {
            var icon = ZunaThumbnailController.Create(skillRoots[i], 70);
            icon.button.onLongPress = GetLongPressAction(i);
            if (mode == CardDetailUIMode.PARAMETER)
                icon.button.longPressThresholdTime = GameDefine.SKILL_ICON_LONG_PRESS_TIME;
            icon.button.onClick = GetClickAction(i);
            icon.SetDepth(3);
            skillThumbs.Add(icon);
        }
    }

    /// <summary>
    /// Index 1, and anything outside 0 to 3, ends at skill 1.
    /// </summary>
    public Action GetLongPressAction(int index) => index switch
    {
        0 => OnLongPressSkillLeader,
        2 => OnLongPressSkill2,
        3 => OnLongPressSkill3,
        _ => OnLongPressSkill1,
    };

    public Action GetClickAction(int index) => index switch
    {
        0 => OnClickkillLeader,
        2 => OnClickSkill2,
        3 => OnClickSkill3,
        _ => OnClickSkill1,
    };

    public void Setup(SkillsInfo skills, List<int>? userCardSkillLevels)
    {
        Initialize();
        skillInfos = skills.GetSkillList();
        skillLevels.Clear();
        var levels = userCardSkillLevels ?? [1, 1, 1, 1];
        for (int i = 0; i < skillThumbs.Count; i++)
        {
            if (skillInfos.ElementAtOrDefault(i) is { } skill)
            {
                // A short level list is filled up with 1: levels [3, 2] for four skills show 3, 2,
                // 1, 1.
                int level = i < levels.Count ? levels[i] : 1;
                skillThumbs[i].Owner.Active = true;
                skillThumbs[i].UpdateSkill(skill, level);
                skillLevels.Add(level);
            }
            else
            {
                skillThumbs[i].Owner.Active = false;
                // An empty slot still takes an entry, so that each level keeps the index of its
                // icon for OnLongPressSkill.
                skillLevels.Add(1);
            }
        }
    }

    public void OnLongPressSkill(int index)
    {
        // Without a popup or a skill in the slot, a hold does nothing, not even the sound.
        if (skillPopup == null || skillInfos.ElementAtOrDefault(index) is not { } skill)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.POPUP);
        skillPopup.Show(skill, skillLevels[index], skillThumbs[index]);
    }

    public void OnClickSkill(int index)
    {
        if (index < skillClickActions.Count)
            skillClickActions[index]();
    }

    public void OnLongPressSkillLeader() => OnLongPressSkill(0);

    public void OnLongPressSkill1() => OnLongPressSkill(1);

    public void OnLongPressSkill2() => OnLongPressSkill(2);

    public void OnLongPressSkill3() => OnLongPressSkill(3);

    public void OnClickkillLeader() => OnClickSkill(0);

    public void OnClickSkill1() => OnClickSkill(1);

    public void OnClickSkill2() => OnClickSkill(2);

    public void OnClickSkill3() => OnClickSkill(3);
}
