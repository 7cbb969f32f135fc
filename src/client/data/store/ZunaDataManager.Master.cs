using Halden;
using Network;
using Zuna.Api;

// What the handshake brings: the master data with its files, the settings, the server's clock and a pending battle start.
public sealed partial class ZunaDataManager
{
    /// <summary>The file of each table that the device keeps, in the order in which a handshake writes them.</summary>
    public static readonly IReadOnlyDictionary<Type, string> MASTER_FILE_PATH = new Dictionary<Type, string>
    {
        [typeof(AreaMasterResponseDto)] = GameDefine.MASTER_AREA_PATH,
        [typeof(CharacterMasterResponseDto)] = GameDefine.MASTER_CHARACTER_PATH,
        [typeof(CardMasterResponseDto)] = GameDefine.MASTER_CARD_PATH,
        [typeof(CardExpMasterResponseDto)] = GameDefine.MASTER_CARDEXP_PATH,
        [typeof(CardParameterMasterResponseDto)] = GameDefine.MASTER_CARDPARAMETER_PATH,
        [typeof(CardMaterialMasterResponseDto)] = GameDefine.MASTER_CARDMATERIAL_PATH,
        [typeof(CardEvolutionMasterResponseDto)] = GameDefine.MASTER_CARDEVOLUTION_PATH,
        [typeof(CharacterStoryMasterResponseDto)] = GameDefine.MASTER_CHARASTORY_PATH,
        [typeof(CardStoryMasterResponseDto)] = GameDefine.MASTER_CARDSTORY_PATH,
        [typeof(CampaignMasterResponseDto)] = GameDefine.MASTER_CAMPAIGN_PATH,
        [typeof(DressMasterResponseDto)] = GameDefine.MASTER_DRESS_PATH,
        [typeof(DressStageModelMasterResponseDto)] = GameDefine.MASTER_DRESS_STAGE_MODEL_PATH,
        [typeof(MissionMasterResponseDto)] = GameDefine.MASTER_MISSION_PATH,
        [typeof(MissionEventMasterResponseDto)] = GameDefine.MASTER_MISSIONEVENT_PATH,
        [typeof(SkillMasterResponseDto)] = GameDefine.MASTER_SKILL_PATH,
        [typeof(SkillEffectMasterResponseDto)] = GameDefine.MASTER_SKILL_EFFECT_PATH,
        [typeof(StageMasterResponseDto)] = GameDefine.MASTER_STAGE_PATH,
        [typeof(ShopItemMasterResponseDto)] = GameDefine.MASTER_SHOPITEM_PATH,
        [typeof(TickerMasterResponseDto)] = GameDefine.MASTER_TICKER_PATH,
        [typeof(TipMasterResponseDto)] = GameDefine.MASTER_TIP_PATH,
        [typeof(ExchangeMasterResponseDto)] = GameDefine.MASTER_EXCHANGE_PATH,
        [typeof(ExchangeMaterialMasterResponseDto)] = GameDefine.MASTER_EXCHANGE_MATERIAL_PATH,
        [typeof(GradeMasterResponseDto)] = GameDefine.MASTER_GRADE_PATH,
        [typeof(ItemMasterResponseDto)] = GameDefine.MASTER_ITEM_PATH,
        [typeof(GachaSeriesMasterResponseDto)] = GameDefine.MASTER_GACHASERIES_PATH,
        [typeof(GachaMasterResponseDto)] = GameDefine.MASTER_GACHA_PATH,
        [typeof(AbilityParameterMasterResponseDto)] = GameDefine.MASTER_ABILITY_PARAMETER_PATH,
        [typeof(AbilitySettingMasterResponseDto)] = GameDefine.MASTER_ABILITY_ENHANCE_PATH,
        [typeof(MypageIdleMotionMasterResponseDto)] = GameDefine.MASTER_MYPAGE_IDLEMOTION_PATH,
        [typeof(MypageReactionMotionMasterResponseDto)] = GameDefine.MASTER_MYPAGE_REACTIONMOTION_PATH,
        [typeof(MypageIdleVoiceMasterResponseDto)] = GameDefine.MASTER_MYPAGE_IDLEVOICE_PATH,
        [typeof(MypageBackgroundMasterResponseDto)] = GameDefine.MASTER_MYPAGE_BACKGROUND_PATH,
        [typeof(MypageSubCharacterMotionMasterResponseDto)] = GameDefine.MASTER_MYPAGE_SUB_CHARACTER_MOTION_PATH,
        [typeof(ChargeBonusMasterResponseDto)] = GameDefine.MASTER_CHARGE_BONUS_PATH,
        [typeof(VoiceMasterResponseDto)] = GameDefine.MASTER_VOICE_PATH,
        [typeof(IntimacyRewardsMasterResponseDto)] = GameDefine.MASTER_INTIMACY_REWARD_PATH,
        [typeof(InherenceMasterResponseDto)] = GameDefine.MASTER_INHERENCE_REWARD_PATH,
        [typeof(IntimacyExpMasterResponseDto)] = GameDefine.MASTER_INTIMACYEXP_PATH,
        [typeof(RankMasterResponseDto)] = GameDefine.MASTER_RANK_PATH,
        [typeof(TowerMasterResponseDto)] = GameDefine.MASTER_TOWER_PATH,
        [typeof(EcMasterResponseDto)] = GameDefine.MASTER_EC_PATH,
        [typeof(EcMissionMasterResponseDto)] = GameDefine.MASTER_EC_MISSION_PATH,
        [typeof(EcStageMasterResponseDto)] = GameDefine.MASTER_EC_STAGE_PATH,
        [typeof(EcStoryMasterResponseDto)] = GameDefine.MASTER_EC_STORY_PATH,
        [typeof(MypageLoginMotionMasterResponseDto)] = GameDefine.MASTER_MYPAGE_LOGINMOTION_PATH,
        [typeof(TrainingMotionMasterResponseDto)] = GameDefine.MASTER_TRAINING_MOTION_PATH,
        [typeof(KeyItemMasterResponseDto)] = GameDefine.MASTER_KEYITEM_PATH,
        [typeof(VrKaraokeMasterResponseDto)] = GameDefine.MASTER_VRKARAOKE_PATH,
        [typeof(LocalizationMasterResponseDto)] = GameDefine.MASTER_LOCALIZATION_PATH,
        [typeof(PremiumGiftMasterResponseDto)] = GameDefine.MASTER_PREMIUMGIFT_PATH,
        [typeof(BgmMasterResponseDto)] = GameDefine.MASTER_BGM_PATH,
    };

    HaldenLocalSaveSettings? _masterSaves;

    /// <summary>
    /// The format of the master tables, the same as every save's and with the keys of this run; a table that a full disk keeps off
    /// the device keeps its old file and hash, so that the next start fetches it again, and play goes on with the table in memory.
    /// </summary>
    internal static HaldenLocalSaveSettings MasterSaves => Instance._masterSaves ??= new() { IsFetchedAgain = true };

    readonly TimeInfo _timeInfo = new();
    readonly MasterVersionInfo _masterVersionInfo = new();
    MasterInfo? _masterInfo;
    SettingsMasterInfo? _settings;
    ApicachekeyGetInfo? _apicachekeyGetInfo;
    SettingsMasterResponseDto? settingMaster;

    /// <summary>The server's tunables; null, which reads as all defaults, before the first handshake.</summary>
    public static SettingsMasterInfo? Settings => Instance._settings;

    /// <summary>Null before the first handshake, which only the title screen and the transport need to allow for.</summary>
    public static IMasterInfo GetMaster() => Instance._masterInfo!;

    /// <summary>Whether the master store exists, which it does from the first handshake on.</summary>
    public static bool HasMaster() => Instance._masterInfo != null;

    public static TimeInfo GetTimeInfo() => Instance._timeInfo;

    public static MasterVersionInfo GetMasterVersion() => Instance._masterVersionInfo;

    public static ApicachekeyGetInfo? GetApicachekey() => Instance._apicachekeyGetInfo;

    public static void UpdateApicachekeyInfo(ApicachekeyGetResponseDto? dto) =>
        Instance._apicachekeyGetInfo = dto == null ? null : new ApicachekeyGetInfo(dto);

    /// <summary>The stored table, or an empty one without a hash when its file cannot be read. Usable from any thread.</summary>
    public static T LoadMasterData<T>() where T : ResponseMasterDtoBase, new() => Instance._LoadMasterData<T>();

    /// <inheritdoc cref="_LoadMasterDataAsync"/>
    public static bool LoadMasterDataAsync<T>(Action<T?> onLoad) where T : ResponseMasterDtoBase, new() =>
        Instance._LoadMasterDataAsync(onLoad);

    internal T _LoadMasterData<T>() where T : ResponseMasterDtoBase, new() =>
        MASTER_FILE_PATH.TryGetValue(typeof(T), out string? file) && LocalSaveManager.Load(file, out T? table) ? table : new T();

    /// <summary>
    /// Reads the stored table on a worker, which then gets it, or null when the file cannot be read. A table without a file gets an
    /// empty one at once, with an empty hash.
    /// </summary>
    internal bool _LoadMasterDataAsync<T>(Action<T?> onLoad) where T : ResponseMasterDtoBase, new()
    {
        if (MASTER_FILE_PATH.TryGetValue(typeof(T), out string? file))
            return LocalSaveManager.LoadAsync(file, onLoad);
        onLoad(new T { hash = "" });
        return true;
    }

    /// <summary>Writes a table now unless it was handed to a save before; null stands for the stored table.</summary>
    internal bool _SaveMasterData<T>(T? record) where T : ResponseMasterDtoBase, new()
    {
        record ??= _LoadMasterData<T>();
        if (record.saved)
            return true;
        record.saved = true;
        return MasterFile(typeof(T)) is { } file && LocalSaveManager.Save(file, record, MasterSaves);
    }

    /// <summary>
    /// Has a worker write a table unless it was handed to a save before. Null stands for the stored table, which is read on a worker
    /// first and then saved the same way.
    /// </summary>
    internal bool _SaveMasterDataAsync<T>(T? record) where T : ResponseMasterDtoBase, new()
    {
        if (record == null)
        {
            _LoadMasterDataAsync<T>(stored =>
            {
                if (stored != null)
                    _SaveMasterDataAsync(stored);
            });
            return true;
        }
        return SaveMasterTableAsync(record);
    }

    static bool SaveMasterTableAsync(ResponseMasterDtoBase record)
    {
        if (record.saved)
            return true;
        record.saved = true;
        return MasterFile(record.GetType()) is { } file && LocalSaveManager.SaveAsync<object>(file, record, MasterSaves);
    }

    static string? MasterFile(Type type)
    {
        if (MASTER_FILE_PATH.TryGetValue(type, out string? file))
            return file;
        EngineLog.Error("Not Define MASTER_PATH:" + type.FullName);
        return null;
    }

    public SettingsMasterResponseDto? GetSettingMaster() => settingMaster;

    /// <summary>Keeps the settings table of the handshake, and hands one reading of it to the game's and the battle's tunables.</summary>
    public void UpdateSettingMaster(SettingsMasterResponseDto dto)
    {
        settingMaster = dto;
        _settings = new SettingsMasterInfo(dto);
        GameDefine.SetSettingsMaster(_settings);
        Game.BattleDefine.SetSettingsMaster(_settings);
    }

    /// <summary>
    /// Has a worker write each table that is not on the device yet, in file order, and puts all of them to use. A table that is
    /// absent is stored empty.
    /// </summary>
    public void UpdateMaster(
        AreaMasterResponseDto? area,
        CharacterMasterResponseDto? character,
        CardMasterResponseDto? card,
        CardExpMasterResponseDto? cardExp,
        CardParameterMasterResponseDto? cardParameter,
        CardMaterialMasterResponseDto? cardMaterial,
        CharacterStoryMasterResponseDto? characterStory,
        CardStoryMasterResponseDto? cardStory,
        CardEvolutionMasterResponseDto? cardEvolution,
        CampaignMasterResponseDto? campaign,
        DressMasterResponseDto? dress,
        DressStageModelMasterResponseDto? dressStageModel,
        MissionMasterResponseDto? mission,
        MissionEventMasterResponseDto? missionEvent,
        SkillMasterResponseDto? skill,
        SkillEffectMasterResponseDto? skillEffect,
        StageMasterResponseDto? stage,
        ShopItemMasterResponseDto? shopItem,
        TickerMasterResponseDto? ticker,
        TipMasterResponseDto? tip,
        ExchangeMasterResponseDto? exchange,
        ExchangeMaterialMasterResponseDto? exchangeMaterial,
        GradeMasterResponseDto? grade,
        ItemMasterResponseDto? item,
        GachaSeriesMasterResponseDto? gachaSeries,
        GachaMasterResponseDto? gacha,
        AbilityParameterMasterResponseDto? abilityParameter,
        AbilitySettingMasterResponseDto? abilitySetting,
        MypageIdleMotionMasterResponseDto? mypageIdleMotion,
        MypageReactionMotionMasterResponseDto? mypageReactionMotion,
        MypageIdleVoiceMasterResponseDto? mypageIdleVoice,
        MypageBackgroundMasterResponseDto? mypageBackground,
        MypageSubCharacterMotionMasterResponseDto? mypageSubCharacterMotion,
        ChargeBonusMasterResponseDto? chargeBonus,
        VoiceMasterResponseDto? voice,
        IntimacyRewardsMasterResponseDto? intimacyRewards,
        InherenceMasterResponseDto? inherence,
        IntimacyExpMasterResponseDto? intimacyExp,
        RankMasterResponseDto? rank,
        TowerMasterResponseDto? tower,
        EcMasterResponseDto? ec,
        EcMissionMasterResponseDto? ecMission,
        EcStageMasterResponseDto? ecStage,
        EcStoryMasterResponseDto? ecStory,
        MypageLoginMotionMasterResponseDto? mypageLoginMotion,
        TrainingMotionMasterResponseDto? trainingMotion,
        KeyItemMasterResponseDto? keyItem,
        VrKaraokeMasterResponseDto? vrKaraoke,
        LocalizationMasterResponseDto? localization,
        PremiumGiftMasterResponseDto? premiumGift,
        BgmMasterResponseDto? bgm)
    {
        var tables = new MasterTableSet();
        foreach (var table in new ResponseMasterDtoBase?[]
        {
            area, character, card, cardExp, cardParameter, cardMaterial, characterStory, cardStory,
            cardEvolution, campaign, dress, dressStageModel, mission, missionEvent, skill, skillEffect,
            stage, shopItem, ticker, tip, exchange, exchangeMaterial, grade, item,
            gachaSeries, gacha, abilityParameter, abilitySetting, mypageIdleMotion, mypageReactionMotion, mypageIdleVoice, mypageBackground,
            mypageSubCharacterMotion, chargeBonus, voice, intimacyRewards, inherence, intimacyExp, rank, tower,
            ec, ecMission, ecStage, ecStory, mypageLoginMotion, trainingMotion, keyItem, vrKaraoke,
            localization, premiumGift, bgm,
        })
        {
            if (table != null)
                tables.Set(table);
        }
        foreach (var type in MASTER_FILE_PATH.Keys)
        {
            if (!tables.Tables.Any(table => table.GetType() == type))
                tables.Set((ResponseMasterDtoBase)Activator.CreateInstance(type)!);
            SaveMasterTableAsync(tables.Tables.First(table => table.GetType() == type));
        }
        InstallMaster(tables);
    }

    internal void InstallMaster(MasterTableSet tables)
    {
        _masterInfo = new MasterInfo(
            tables.Get<AreaMasterResponseDto>(),
            tables.Get<CharacterMasterResponseDto>(),
            tables.Get<CardMasterResponseDto>(),
            tables.Get<CardExpMasterResponseDto>(),
            tables.Get<CardParameterMasterResponseDto>(),
            tables.Get<CardMaterialMasterResponseDto>(),
            tables.Get<CharacterStoryMasterResponseDto>(),
            tables.Get<CardStoryMasterResponseDto>(),
            tables.Get<CardEvolutionMasterResponseDto>(),
            tables.Get<CampaignMasterResponseDto>(),
            tables.Get<DressMasterResponseDto>(),
            tables.Get<DressStageModelMasterResponseDto>(),
            tables.Get<MissionMasterResponseDto>(),
            tables.Get<MissionEventMasterResponseDto>(),
            tables.Get<SkillMasterResponseDto>(),
            tables.Get<SkillEffectMasterResponseDto>(),
            tables.Get<StageMasterResponseDto>(),
            tables.Get<ShopItemMasterResponseDto>(),
            tables.Get<TickerMasterResponseDto>(),
            tables.Get<TipMasterResponseDto>(),
            tables.Get<ExchangeMasterResponseDto>(),
            tables.Get<ExchangeMaterialMasterResponseDto>(),
            tables.Get<GradeMasterResponseDto>(),
            tables.Get<ItemMasterResponseDto>(),
            tables.Get<GachaSeriesMasterResponseDto>(),
            tables.Get<GachaMasterResponseDto>(),
            tables.Get<AbilityParameterMasterResponseDto>(),
            tables.Get<AbilitySettingMasterResponseDto>(),
            tables.Get<MypageIdleMotionMasterResponseDto>(),
            tables.Get<MypageReactionMotionMasterResponseDto>(),
            tables.Get<MypageIdleVoiceMasterResponseDto>(),
            tables.Get<MypageBackgroundMasterResponseDto>(),
            tables.Get<MypageSubCharacterMotionMasterResponseDto>(),
            tables.Get<ChargeBonusMasterResponseDto>(),
            tables.Get<VoiceMasterResponseDto>(),
            tables.Get<IntimacyRewardsMasterResponseDto>(),
            tables.Get<InherenceMasterResponseDto>(),
            tables.Get<IntimacyExpMasterResponseDto>(),
            tables.Get<RankMasterResponseDto>(),
            tables.Get<TowerMasterResponseDto>(),
            tables.Get<EcMasterResponseDto>(),
            tables.Get<EcMissionMasterResponseDto>(),
            tables.Get<EcStageMasterResponseDto>(),
            tables.Get<EcStoryMasterResponseDto>(),
            tables.Get<MypageLoginMotionMasterResponseDto>(),
            tables.Get<TrainingMotionMasterResponseDto>(),
            tables.Get<KeyItemMasterResponseDto>(),
            tables.Get<VrKaraokeMasterResponseDto>(),
            tables.Get<PremiumGiftMasterResponseDto>(),
            tables.Get<BgmMasterResponseDto>());
        UpdateLocalization(tables.Get<LocalizationMasterResponseDto>());
    }
}
