namespace Game;

// Active, passive, leader and charge skills.
public sealed partial class BattleCharacterInfo
{
    public IReadOnlyList<BattleCharacterSkillInfo> skills { get; }
    public IReadOnlyList<BattleCharacterSkillInfo> passiveSkills { get; }
    public IReadOnlyList<BattleCharacterSkillInfo> leaderSkills { get; }
    public BattleCharacterChargeSkillHolderInfo chargeSkillHolder { get; }

    /// <summary>The first active skill, the default attack.</summary>
    public BattleCharacterSkillInfo? defaultActiveSkill => skills.Count > 0 ? skills[0] : null;
    public BattleCharacterChargeSkillInfo? currentChargeSkill => chargeSkillHolder.currentChargeSkill;
    public bool hasDisplayChargeSkill => currentChargeSkill?.isDisplay == true;

    public bool IsDefaultActiveSkill(BattleCharacterSkillInfo? skill) => skill != null && ReferenceEquals(skill, defaultActiveSkill);

    public bool IsOwnSkill(BattleCharacterSkillInfo? skill) => skill != null
        && (skills.Contains(skill) || passiveSkills.Contains(skill) || leaderSkills.Contains(skill) || chargeSkillHolder.ContainsSkill(skill));

    /// <summary>An index at or past the active skills stands for the current charge skill, which has a name only once charged.</summary>
    public string GetSkillName(int skillIndex)
    {
        if (skillIndex < skills.Count)
            return skills.GetSafe(skillIndex)?.name ?? "";
        return HasChargedSkill() ? currentChargeSkill?.skill.name ?? "" : "";
    }

    /// <summary>Brings every active skill one turn nearer to ready, when its owner's turn is prepared.</summary>
    public void CoolDownSkills()
    {
        foreach (var skill in skills)
            skill.CoolDown(1);
    }

    public bool HasChargedSkill() => chargeSkillHolder.HasChargedSkill();

    public bool CountUpSkillCharge() => chargeSkillHolder.CountUpSkillCharge();

    public void SwitchChargeSkill() => chargeSkillHolder.SwitchSkill();

    public void CancelChargeSkill() => chargeSkillHolder.CancelChargeSkill();

    IReadOnlyList<BattleCharacterSkillInfo> CreateSkills(List<BattleCharacterSkillData>? records) =>
        Utility.ConvertList<BattleCharacterSkillData, BattleCharacterSkillInfo>(records, skill => new(skill, this)).AsReadOnly();
}
