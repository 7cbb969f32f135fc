using System.Text.Json.Serialization;
using GameEnum;

namespace Game;

/// <summary>One battle character as it is saved: who it is, what it can do, and everything that has happened to it.</summary>
public sealed class BattleCharacterData
{
    /// <summary>0 to 9 on the user's side, from 10 in each wave of enemies.</summary>
    public int index;
    public int positionIndex;
    public BattleCharacterModelPartsData modelPartsData = new();
    public BattleCharacterModelPartsData specialModelPartsData = new();
    public string resourceIcon = "";
    public string characterSetId = "";
    public string characterFaceId = "";
    public string motionSetId = "";
    public string name = "";
    public int height;
    public int rarity;
    public CardType cardType;
    public int level;
    public WeaponType weaponType;
    public Team team;
    public BattleCharacterParameterData mainParameter = new();
    public List<BattleCharacterParameterData>? subParameters;
    public List<BattleCharacterInherenceData>? inherences = [];
    public BattleCharacterSpecialityData speciality = new();
    public BattleCharacterAIData? ai = new();
    public List<BattleCharacterWeaponCoefficientData>? weaponCoefficients;
    public List<BattleCharacterTeamCoefficientData>? teamCoefficients;
    public List<BattleCharacterVoiceListData> voices = [];
    public bool isBoss;
    public BattleCharacterBigBossReferenceData bigBossReference = new();
    public BattleCharacterBigBossChildReferenceData bigBossChildReference = new();
    public int attackGauge;
    public int currentHp;
    public List<BattleRewardData>? rewards;

    /// <summary>The active skills; the first is the default attack.</summary>
    public List<BattleCharacterSkillData>? skills;
    public List<BattleCharacterSkillData>? passiveSkills;
    public List<BattleCharacterSkillData>? leaderSkills;
    public BattleCharacterChargeSkillHolderData chargeSkillHolder = new();
    public List<AttachEffectData>? attachEffects;
    public int attachCount;

    [JsonIgnore] public GameEnum.Attribute mainAttribute => mainParameter.attribute;
    /// <summary>The health of all cards together; no more than the largest int.</summary>
    [JsonIgnore]
    public int totalHealth => (int)Math.Min(int.MaxValue, mainParameter.health + (subParameters?.OfType<BattleCharacterParameterData>().Sum(sub => (long)sub.health) ?? 0));

    /// <summary>Gives the character its index, an empty gauge and full health.</summary>
    public void Setup(int index)
    {
        this.index = index;
        attackGauge = 0;
        currentHp = totalHealth;
    }

    public void DropReward() => rewards?.Clear();
}

/// <summary>A character's parameters as they were built, from which each wave rolls its speed afresh.</summary>
public sealed class BattleCharacterBaseData
{
    public int characterIndex;
    public BattleCharacterParameterData mainParameter = new();
    public List<BattleCharacterParameterData> subParameters = [];

    public static BattleCharacterBaseData CreateFromCharacterData(BattleCharacterData source) => new()
    {
        characterIndex = source.index,
        mainParameter = source.mainParameter.Clone(),
        subParameters = source.subParameters.ConvertPresent(sub => sub.Clone()),
    };
}
