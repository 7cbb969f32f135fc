using GameEnum;

namespace Network;

/// <summary>
/// The master data as the game reads it. An unknown id gives null, and lists are in row order unless they say otherwise.
/// Records and lists may be the store's own: read them, never change them.
/// </summary>
public interface IMasterInfo
{
    ShopItemInfo? GetShopInfo(ShopType type);
    IReadOnlyList<CardInfo> cards { get; }

    /// <summary>The totals at which the player's ranks begin.</summary>
    List<int> GetRankExpTable();

    RankInfo? GetRankMaster(int rank);
    int GetMaxRank();
    CardInfo? GetCardInfo(string? id);

    /// <summary>The totals at which the levels of a rarity begin.</summary>
    List<int>? GetCardExpTable(int rarity);

    /// <summary>The card's growth curve; a missing one is logged.</summary>
    MasterParameterInfo? GetCardParameter(CardInfo card);

    /// <summary>An unknown id is logged, an empty one is not.</summary>
    CardMaterialInfo? GetCardMaterial(string? cardMaterialId);

    IReadOnlyList<CardMaterialInfo> GetCardMaterials();
    CardEvolutionInfo? GetCardEvolution(string? cardEvolutionId);
    CardEvolutionInfo? GetCardEvolutionByCardId(string? cardId);

    /// <summary>The card and its direct neighbours in a chain of evolutions.</summary>
    List<string> GetRelationalCardEvolution(string? cardId);

    /// <summary>Whether another card evolves into this one.</summary>
    bool IsEvolutionCard(string? cardId);

    /// <summary>The areas of a type that can be entered now, by sequence. Event areas need their display type.</summary>
    IReadOnlyList<AreaInfo> GetAreas(AreaType type, AreaEventDisplayType? displayType = null);

    /// <summary>Every area of these types, by sequence.</summary>
    IReadOnlyList<AreaInfo> GetAreas(AreaType[] types);

    /// <summary>Every area, by sequence.</summary>
    IReadOnlyList<AreaInfo> GetAreas();

    AreaInfo? GetAreaInfo(string? id);
    StageInfo? GetStageInfo(string? id);

    /// <summary>By sequence.</summary>
    List<StageInfo> GetStages(string? areaId, Difficulty difficulty);

    CharacterInfo? GetCharacterInfo(string? id);

    /// <summary>By sequence.</summary>
    IReadOnlyList<CharacterInfo> characterList { get; }

    SkillInfo? GetSkillInfo(string? skillId);
    SkillEffectInfo? GetSkillEffectInfo(string? skillEffectId);
    MissionInfo? GetMissionInfo(string? id);
    List<MissionInfo> GetMissionInfo(MissionCategory category);
    MissionEventInfo? GetMissionEventInfo(string? missionEventId);

    /// <summary>The running campaigns that bear on the quests of an area.</summary>
    List<CampaignInfo> GetCampaignInfo(string? areaId);

    /// <summary>The running campaigns of a type.</summary>
    List<CampaignInfo> GetCampaignInfo(CampaignType type);

    /// <summary>One available tip. Each kind of tip is equally likely, however many it has.</summary>
    TipInfo? GetRandomTip(TipType? type = null);

    /// <summary>The levels of an ability; effect and rarity are member names.</summary>
    AbilityParameterInfo? GetAbilityParameterInfo(string effectType, string rarity, int baseValue);

    /// <summary>The most tries that one enhancement can take; 1 when the table does not say.</summary>
    int GetAbilityEnhanceTryCount(AbilityRarity rarity, int level);

    /// <summary>An unknown id is logged.</summary>
    CharaStoryInfo? GetCharaStoryInfo(string? storyId);

    /// <summary>An unknown id is logged.</summary>
    CardStoryInfo? GetCardStoryInfo(string? storyId);

    CardStoryInfo? GetCardStoryInfo(CardInfo cardInfo);
    DressInfo? GetDressInfo(string? id);

    /// <summary>The first dress with this resource: the character's, when one is given.</summary>
    DressInfo? GetDressInfoByResourceId(string? resourceId, string? characterId = null);

    List<DressInfo> GetDressInfos();

    /// <summary>The dresses that come with this part.</summary>
    List<DressInfo> GetAttachedBaseDressIds(string? attachedDressId);

    /// <summary>The backdrops available now, by sequence.</summary>
    List<DressStageModelInfo> GetDressStageModels();

    VoiceInfo? GetVoiceInfo(string? id);

    /// <summary>The character's first line for a situation, whatever its conditions; a missing one is logged.</summary>
    VoiceInfo? GetVoiceInfo(string? characterId, VoiceSituationType situation);

    /// <summary>Everybody's lines for a situation that are available now.</summary>
    List<VoiceInfo> GetVoiceInfoList(VoiceSituationType situation);

    VoiceInfo? GetMostPriorityVoiceInfo(VoiceSituationType situation);

    /// <summary>The asset name of a character's line for a situation; without a character, the system voice speaks.</summary>
    string? GetSituationVoice(VoiceSituationType situation, string? characterId = null);

    /// <summary>The ticker lines available now.</summary>
    List<TickerInfo> GetTickerInfoList();

    List<ExchangeInfo> GetExchangeInfoList();
    ExchangeInfo? GetExchangeInfo(string? exchangeId);
    List<ExchangeMaterialInfo> GetMaterialInfoList();
    ExchangeMaterialInfo? GetMaterialInfo(string? exchangeMaterialId);
    GradeInfo? GetGradeInfo(string? gradeId);

    /// <summary>By sequence.</summary>
    List<GradeInfo> GetGradeInfoList();

    GradeInfo? GetNextGrade(GradeInfo? grade);
    List<ItemInfo> GetItemInfoList();
    List<ItemInfo> GetItemInfoList(ItemCategory target);
    ItemInfo? GetItemInfo(string? itemId);

    /// <summary>An unknown id is logged.</summary>
    GachaSeriesInfo? GetGachaSeriesInfo(string? gachaSeriesId);

    /// <summary>An unknown id is logged.</summary>
    GachaSlotInfo? GetGachaSlotInfo(string? gachaId);

    /// <summary>Whether every id names a lottery series.</summary>
    bool CheckGachaSeriesKeys(List<string> keyList);

    /// <summary>By level. A character without rewards is logged.</summary>
    List<IntimacyRewardInfo>? GetIntimacyRewardList(string? charaId);

    /// <summary>The rewards of all levels above the given one.</summary>
    List<IntimacyRewardInfo>? GetIntimacyRewards(string? charaId, int beforeLv);

    /// <summary>The intimacy level that opens a story, or -1.</summary>
    int GetStoryIntimacyLevel(string storyId);

    /// <summary>The totals at which the intimacy levels begin.</summary>
    List<int> GetIntimacyExpTable();

    InherenceInfo? GetInherence(string? id);

    /// <summary>The character's first idle motion for a place and view, whatever its conditions.</summary>
    MypageIdleMotionInfo? GetMypageIdleMotion(string? characterId, MypagePlaceType placeType, bool vr);

    /// <summary>The reactions available now; null when the table has none for this motion and touch.</summary>
    List<MypageReactionMotionInfo>? GetMypageReactionMotionList(
        string idleMotionId, MypageReactionType reactionType, string? characterId = null);

    HashSet<string>? GetMypageReactionMotionIds(string? idleMotionId);

    /// <summary>The character's voices for a reaction, repeats kept; null for an unknown reaction.</summary>
    List<string>? GetMypageReactionMotionVoiceIds(string reactionMotionId, string characterId);

    MypageLoginMotionList? GetMypageLoginMotionList(string characterId, MypageSituationType type);

    /// <summary>The ids of the idle lines available now; null when the table has none for this pair.</summary>
    List<string>? GetMypageIdleVoiceInfoList(string? characterId, string? idleMotionId);

    /// <summary>Of the rooms available now, the one with the highest sequence.</summary>
    MypageBackgroundInfo? GetCurrentMypageBackgroundInfo();

    /// <summary>The purchase bonuses that the player can have now.</summary>
    List<ChargeBonusInfo> GetCurrentChargeBonusesInfo();

    /// <summary>The current purchase bonuses by product id.</summary>
    Dictionary<string, List<(ChargeBonusInfo bonus, ChargeBonusValueInfo value)>> GetChargeBonusValues();

    /// <summary>The asset name of one of the mascot's available motions; a default one only when there is no other.</summary>
    string? GetRandomSubCharacterMotion(string? subCharacterId);

    TowerInfo? GetTowerInfo(string? towerId);

    /// <summary>The area's tower that is open or showing its results; empty when there is none.</summary>
    string GetTowerIdByAreaId(string? areaId);

    List<TowerInfo> GetTowersInPeriod(TowerPeriodType target);
    bool ExistTowerInPeriod(TowerPeriodType target);
    List<EndContentInfo> GetEndContents();
    EndContentInfo? GetEndContentInfo(string? ecId);
    EndContentStageInfo? GetEndContentStageInfo(string? ecStageId);

    /// <summary>By sequence.</summary>
    List<EndContentStageInfo> GetEndContentStages(string? ecId);

    EndContentMissionInfo? GetEndContentMissionInfo(string? ecMissionId);

    /// <summary>A stage's missions by sequence; without a stage, all missions in row order.</summary>
    List<EndContentMissionInfo> GetEndContentMissions(string? ecStageId = null);

    EndContentStoryInfo? GetEndContentStory(string? ecStoryId);
    List<EndContentStoryInfo> GetEndContentStories();

    /// <summary>The motions available now; null when the table has none for this pair.</summary>
    List<TrainingMotionInfo>? GetTrainingMotions(string characterId, string trainingId);

    KeyItemInfo? GetKeyItem(string? keyId);
    List<VRKaraokeInfo> GetVRKaraokeList();
    PremiumGiftInfo? GetPremiumGiftInfo(string? premiumGiftId);
    PremiumGiftInfo? GetPremiumGiftInfoByProductId(string? productId);
    List<PremiumGiftInfo> GetPremiumGiftInfoList();
    List<string> GetPremiumGiftProductIds();
    bool HavePremiumGiftMaster();
    BGMInfo? GetBGMInfo(string? bgmId);
    List<BGMInfo> GetBGMInfoList();
}
