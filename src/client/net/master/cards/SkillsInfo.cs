using Zuna.Api;

namespace Network;

/// <summary>The skill ids in a card's slots; an empty id is an empty slot.</summary>
public sealed class SkillsInfo(CardSkillsResponseData dto)
{
    public string leader => dto.leader;
    public string skill1 => dto.skill1;
    public string skill2 => dto.skill2;
    public string skill3 => dto.skill3;

    /// <summary>The plain attack, which has no level.</summary>
    public string skill0 => dto.skill0;

    public SkillInfo? skill0Info => Find(skill0);
    public SkillInfo? skill1Info => Find(skill1);
    public SkillInfo? skill2Info => Find(skill2);

    /// <summary>The skill of slot 3, which holds the card's special attack when it has one.</summary>
    public SkillInfo? skill3Info => Find(skill3);

    /// <summary>The leader skill and slots 1 to 3, with null for an empty one.</summary>
    public List<SkillInfo?> GetSkillList() => [Find(leader), skill1Info, skill2Info, skill3Info];

    public List<int> GetMaxSkillLevelList() => GetSkillList().ConvertAll(skill => skill?.maxLevel ?? 1);

    public List<int> GetFirstSkillLevelList() => GetSkillList().ConvertAll(_ => 1);

    /// <summary>Whether no skill that is held can still grow, given the levels in the order of the skill list.</summary>
    public bool AreAtMaximum(IEnumerable<int> levels) =>
        levels.Zip(GetMaxSkillLevelList(), (level, max) => level <= 0 || level >= max).Skip(1).All(done => done);

    static SkillInfo? Find(string id) => string.IsNullOrEmpty(id) ? null : ZunaDataManager.GetMaster().GetSkillInfo(id);
}
