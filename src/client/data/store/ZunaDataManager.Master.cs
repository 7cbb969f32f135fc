using Halden;
using Network;
using Zuna.Api;

// What the handshake brings: the master data with its files, the settings, the server's clock and a pending battle start.
public sealed partial class ZunaDataManager
{
    /// <summary>The file of each table that the device keeps.</summary>
    public static readonly IReadOnlyDictionary<Type, string> MASTER_FILE_PATH = new Dictionary<Type, string>
    {
        [typeof(AbilityParameterMasterResponseDto)] = GameDefine.MASTER_ABILITY_PARAMETER_PATH,
        [typeof(AbilitySettingMasterResponseDto)] = GameDefine.MASTER_ABILITY_ENHANCE_PATH,
        [typeof(AreaMasterResponseDto)] = GameDefine.MASTER_AREA_PATH,
        [typeof(BgmMasterResponseDto)] = GameDefine.MASTER_BGM_PATH,
        [typeof(CampaignMasterResponseDto)] = GameDefine.MASTER_CAMPAIGN_PATH,
        [typeof(CardMasterResponseDto)] = GameDefine.MASTER_CARD_PATH,
        [typeof(CardEvolutionMasterResponseDto)] = GameDefine.MASTER_CARDEVOLUTION_PATH,
        [typeof(CardExpMasterResponseDto)] = GameDefine.MASTER_CARDEXP_PATH,
        [typeof(CardMaterialMasterResponseDto)] = GameDefine.MASTER_CARDMATERIAL_PATH,
        [typeof(CardParameterMasterResponseDto)] = GameDefine.MASTER_CARDPARAMETER_PATH,
        [typeof(CardStoryMasterResponseDto)] = GameDefine.MASTER_CARDSTORY_PATH,
        [typeof(CharacterMasterResponseDto)] = GameDefine.MASTER_CHARACTER_PATH,
        [typeof(CharacterStoryMasterResponseDto)] = GameDefine.MASTER_CHARASTORY_PATH,
        [typeof(ChargeBonusMasterResponseDto)] = GameDefine.MASTER_CHARGE_BONUS_PATH,
        [typeof(DressMasterResponseDto)] = GameDefine.MASTER_DRESS_PATH,
        [typeof(DressStageModelMasterResponseDto)] = GameDefine.MASTER_DRESS_STAGE_MODEL_PATH,
        [typeof(EcMasterResponseDto)] = GameDefine.MASTER_EC_PATH,
        [typeof(EcMissionMasterResponseDto)] = GameDefine.MASTER_EC_MISSION_PATH,
        [typeof(EcStageMasterResponseDto)] = GameDefine.MASTER_EC_STAGE_PATH,
        [typeof(EcStoryMasterResponseDto)] = GameDefine.MASTER_EC_STORY_PATH,
        [typeof(ExchangeMasterResponseDto)] = GameDefine.MASTER_EXCHANGE_PATH,
        [typeof(ExchangeMaterialMasterResponseDto)] = GameDefine.MASTER_EXCHANGE_MATERIAL_PATH,
        [typeof(GachaMasterResponseDto)] = GameDefine.MASTER_GACHA_PATH,
        [typeof(GachaSeriesMasterResponseDto)] = GameDefine.MASTER_GACHASERIES_PATH,
        [typeof(GradeMasterResponseDto)] = GameDefine.MASTER_GRADE_PATH,
        [typeof(InherenceMasterResponseDto)] = GameDefine.MASTER_INHERENCE_REWARD_PATH,
        [typeof(IntimacyExpMasterResponseDto)] = GameDefine.MASTER_INTIMACYEXP_PATH,
        [typeof(IntimacyRewardsMasterResponseDto)] = GameDefine.MASTER_INTIMACY_REWARD_PATH,
        [typeof(ItemMasterResponseDto)] = GameDefine.MASTER_ITEM_PATH,
        [typeof(KeyItemMasterResponseDto)] = GameDefine.MASTER_KEYITEM_PATH,
        [typeof(LocalizationMasterResponseDto)] = GameDefine.MASTER_LOCALIZATION_PATH,
        [typeof(MissionMasterResponseDto)] = GameDefine.MASTER_MISSION_PATH,
        [typeof(MissionEventMasterResponseDto)] = GameDefine.MASTER_MISSIONEVENT_PATH,
        [typeof(MypageBackgroundMasterResponseDto)] = GameDefine.MASTER_MYPAGE_BACKGROUND_PATH,
        [typeof(MypageIdleMotionMasterResponseDto)] = GameDefine.MASTER_MYPAGE_IDLEMOTION_PATH,
        [typeof(MypageIdleVoiceMasterResponseDto)] = GameDefine.MASTER_MYPAGE_IDLEVOICE_PATH,
        [typeof(MypageLoginMotionMasterResponseDto)] = GameDefine.MASTER_MYPAGE_LOGINMOTION_PATH,
        [typeof(MypageReactionMotionMasterResponseDto)] = GameDefine.MASTER_MYPAGE_REACTIONMOTION_PATH,
        [typeof(MypageSubCharacterMotionMasterResponseDto)] = GameDefine.MASTER_MYPAGE_SUB_CHARACTER_MOTION_PATH,
        [typeof(PremiumGiftMasterResponseDto)] = GameDefine.MASTER_PREMIUMGIFT_PATH,
        [typeof(RankMasterResponseDto)] = GameDefine.MASTER_RANK_PATH,
        [typeof(ShopItemMasterResponseDto)] = GameDefine.MASTER_SHOPITEM_PATH,
        [typeof(SkillMasterResponseDto)] = GameDefine.MASTER_SKILL_PATH,
        [typeof(SkillEffectMasterResponseDto)] = GameDefine.MASTER_SKILL_EFFECT_PATH,
        [typeof(StageMasterResponseDto)] = GameDefine.MASTER_STAGE_PATH,
        [typeof(TickerMasterResponseDto)] = GameDefine.MASTER_TICKER_PATH,
        [typeof(TipMasterResponseDto)] = GameDefine.MASTER_TIP_PATH,
        [typeof(TowerMasterResponseDto)] = GameDefine.MASTER_TOWER_PATH,
        [typeof(TrainingMotionMasterResponseDto)] = GameDefine.MASTER_TRAINING_MOTION_PATH,
        [typeof(VoiceMasterResponseDto)] = GameDefine.MASTER_VOICE_PATH,
        [typeof(VrKaraokeMasterResponseDto)] = GameDefine.MASTER_VRKARAOKE_PATH,
    };

    readonly TimeInfo _timeInfo = new();
    readonly MasterVersionInfo _masterVersionInfo = new();
    MasterInfo? _masterInfo;
    SettingsMasterInfo? _settings;
    ApicachekeyGetInfo? _apicachekeyGetInfo;

    /// <summary>The server's tunables; null, which reads as all defaults, before the first handshake.</summary>
    public static SettingsMasterInfo? Settings => Instance._settings;

    /// <summary>Null before the first handshake, which only the title screen and the transport need to allow for.</summary>
    public static IMasterInfo GetMaster() => Instance._masterInfo!;

    public static TimeInfo GetTimeInfo() => Instance._timeInfo;

    public static MasterVersionInfo GetMasterVersion() => Instance._masterVersionInfo;

    public static ApicachekeyGetInfo? GetApicachekey() => Instance._apicachekeyGetInfo;

    public static void UpdateApicachekeyInfo(ApicachekeyGetResponseDto? dto) =>
        Instance._apicachekeyGetInfo = dto == null ? null : new ApicachekeyGetInfo(dto);

    /// <summary>The stored table, or an empty one without a hash when its file cannot be read. Usable from any thread.</summary>
    public static T LoadMasterData<T>() where T : ResponseMasterDtoBase, new() =>
        MASTER_FILE_PATH.TryGetValue(typeof(T), out string? file) && LocalSaveManager.Load(file, out T? table) ? table : new T();

    public SettingsMasterResponseDto? GetSettingMaster() => _settings?.dto;

    public void UpdateSettingMaster(SettingsMasterResponseDto dto)
    {
        _settings = new SettingsMasterInfo(dto);
        GameDefine.SetSettingsMaster(_settings);
        Game.BattleDefine.SetSettingsMaster(_settings);
    }

    /// <summary>Has a worker write the tables that are not on the device yet, and puts all of them to use.</summary>
    public void UpdateMaster(MasterTableSet tables)
    {
        foreach (var table in tables.Tables.Where(table => !table.saved))
            SaveMasterDataAsync(table);
        InstallMaster(tables);
    }

    internal void InstallMaster(MasterTableSet tables)
    {
        _masterInfo = new MasterInfo(tables);
        UpdateLocalization(tables.Get<LocalizationMasterResponseDto>());
    }

    static void SaveMasterDataAsync(ResponseMasterDtoBase table)
    {
        table.saved = true;
        if (MASTER_FILE_PATH.TryGetValue(table.GetType(), out string? file))
            LocalSaveManager.SaveAsync<object>(file, table);
        else
            EngineLog.Error("Not Define MASTER_PATH:" + table.GetType().FullName);
    }
}
