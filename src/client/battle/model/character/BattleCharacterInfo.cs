using GameEnum;

namespace Game;

/// <summary>
/// The working object of one battle character. It writes every running change straight into its record, so that
/// saving the running state saves the character.
/// </summary>
public sealed partial class BattleCharacterInfo
{
    readonly BattleCharacterData _data;
    readonly List<BattleRewardInfo> _rewards;
    Dictionary<WeaponType, float>? _weaponCoefficients;
    Dictionary<Team, float>? _teamCoefficients;

    public BattleCharacterInfo(BattleCharacterData data)
    {
        _data = data;
        modelPartsInfo = new BattleCharacterModelPartsInfo(data.modelPartsData);
        specialModelPartsInfo = new BattleCharacterModelPartsInfo(data.specialModelPartsData);
        mainParameter = new BattleCharacterParameterInfo(data.mainParameter);
        subParameters = Utility.ConvertList<BattleCharacterParameterData, BattleCharacterParameterInfo>(data.subParameters, sub => new(sub)).AsReadOnly();
        skills = CreateSkills(data.skills);
        passiveSkills = CreateSkills(data.passiveSkills);
        leaderSkills = CreateSkills(data.leaderSkills);
        chargeSkillHolder = new BattleCharacterChargeSkillHolderInfo(data.chargeSkillHolder, this);
        _attachEffects = CreateAttachEffects(data);
        speciality = new BattleCharacterSpecialityInfo(data.speciality);
        ai = data.ai == null ? null : new BattleCharacterAIInfo(data.ai);
        voice = new BattleCharacterVoiceListInfo(data.voices);
        bigBossReference = new BattleCharacterBigBossReferenceInfo(data.bigBossReference);
        bigBossChildReference = new BattleCharacterBigBossChildReferenceInfo(data.bigBossChildReference);
        _rewards = Utility.ConvertList<BattleRewardData, BattleRewardInfo>(data.rewards, reward => new(reward));
        _InitializeTotalParameter();
    }

    public int index => _data.index;
    public int positionIndex => _data.positionIndex;
    public int playerIndex => GetPlayerIndex(_data.index);
    public bool isUser => IsUserCharacter(_data.index);

    /// <summary>The place within the side; the leader has 0.</summary>
    public int indexEachPlayer => _data.index % BattleDefine.PLAYER_INDEX_DISTANCE;
    public bool isLeader => indexEachPlayer == 0;
    public string name => _data.name;

    /// <summary>The given name, which follows the family name after a space.</summary>
    public string firstName => name.Split(' ') is { Length: >= 2 } pieces ? pieces[1] : name;
    public int level => _data.level;
    public int rarity => _data.rarity;
    public CardType cardType => _data.cardType;
    public Team team => _data.team;
    public WeaponType weaponType => _data.weaponType;
    public int height => _data.height;
    public bool isBoss => _data.isBoss;
    public string resourceIcon => _data.resourceIcon;
    public string characterSetId => _data.characterSetId;
    public string characterFaceId => _data.characterFaceId;
    public string motionSetId => _data.motionSetId;
    public int modelIndex => _data.modelPartsData.modelIndex;
    public BattleCharacterModelPartsInfo modelPartsInfo { get; }
    public BattleCharacterModelPartsInfo specialModelPartsInfo { get; }

    public BattleCharacterParameterInfo mainParameter { get; }
    public IReadOnlyList<BattleCharacterParameterInfo> subParameters { get; }
    public GameEnum.Attribute mainAttribute => _data.mainParameter.attribute;
    public int mainSpeed => _data.mainParameter.speed;
    public int mainDexterity => _data.mainParameter.dexterity;
    public int mainEvasion => _data.mainParameter.evasion;
    public float mainCriticalProbability => _data.mainParameter.criticalProbability;

    /// <summary>Read afresh each time, since raising health raises it.</summary>
    public int totalHealth => _data.totalHealth;

    /// <summary>Worked out once, when the character is made.</summary>
    public int totalAttack { get; private set; }

    /// <inheritdoc cref="totalAttack"/>
    public int totalDefense { get; private set; }
    public BattleCharacterSpecialityInfo speciality { get; }
    public BattleCharacterAIInfo? ai { get; }
    public BattleCharacterVoiceListInfo voice { get; }
    public IReadOnlyList<BattleCharacterInherenceData> inherences => (_data.inherences ?? []).AsReadOnly();

    /// <summary>By the attacker's weapon: how much more its attack does to this character. Of two entries for one weapon the first counts.</summary>
    public IReadOnlyDictionary<WeaponType, float> weaponCoefficients => _weaponCoefficients ??= FirstByKey(_data.weaponCoefficients, entry => entry.type, entry => entry.value);

    /// <inheritdoc cref="weaponCoefficients"/>
    public IReadOnlyDictionary<Team, float> teamCoefficients => _teamCoefficients ??= FirstByKey(_data.teamCoefficients, entry => entry.team, entry => entry.value);

    /// <summary>The parts of the normal model that can be shown; null when it names none.</summary>
    public IReadOnlyList<string>? GetModelPartIds() => modelPartsInfo.resourceIds;

    /// <summary>The parts of the model shown while the special skill plays; null when it names none.</summary>
    public IReadOnlyList<string>? GetSpecialSkillModelPartIds() => specialModelPartsInfo.resourceIds;

    public static int GetPlayerIndex(int characterIndex) => Math.Min(characterIndex / BattleDefine.PLAYER_INDEX_DISTANCE, 1);

    public static bool IsUserCharacter(int characterIndex) => GetPlayerIndex(characterIndex) == 0;

    /// <summary>Whether the first innate effect of that type exists, and when asked, whether it raises or lowers.</summary>
    public bool HasInherence(AttachEffect.AttachEffectType type, bool? isPositive = null)
    {
        var first = inherences.FirstOrDefault(inherence => inherence != null && inherence.type == type);
        if (first == null)
            return false;
        return isPositive switch
        {
            null => true,
            true => first.value >= 0,
            false => first.value < 0,
        };
    }

    public override string ToString() => $"[BattleCharacterInfo: index={index}, name={name}, currentHp={currentHp}/{totalHealth}]";

    void _InitializeTotalParameter()
    {
        totalAttack = _data.mainParameter.attack + subParameters.Sum(sub => sub.attack);
        totalDefense = _data.mainParameter.defense + subParameters.Sum(sub => sub.defense);
    }

    static Dictionary<TKey, float> FirstByKey<TEntry, TKey>(List<TEntry>? entries, Func<TEntry, TKey> key, Func<TEntry, float> value)
        where TEntry : class where TKey : notnull
    {
        Dictionary<TKey, float> map = [];
        foreach (var entry in (entries ?? []).OfType<TEntry>())
            map.TryAdd(key(entry), value(entry));
        return map;
    }
}
