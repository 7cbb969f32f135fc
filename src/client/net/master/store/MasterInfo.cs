/*
 * Turns the rows of the master tables into the collections that the lookups read. The public
 * constructor takes one response record per table, Tables gathers them into a MasterTableSet, and
 * the private constructor wraps the rows in info objects and files them by id, by group or in row
 * order. Some indexes are built from the values of others, so the order of the assignments
 * matters. Conditions and periods are not settled here: the lookups test them when they are
 * called.
 */
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>The master data, indexed. It is built whole after each handshake and never changes; its lookups are split by feature.</summary>
public sealed partial class MasterInfo : IMasterInfo
{
    readonly Dictionary<int, RankInfo> _masterRankList;
    readonly Dictionary<string, GradeInfo> _gradeList;
    /// <summary>
    /// Derived by ExpTable from the same rank rows that fill _masterRankList.
    /// </summary>
    readonly List<int> _rankExpList;

    readonly Dictionary<string, CardInfo> _cardList;
    /// <summary>
    /// The key is the card rarity, and each rarity has its own experience table.
    /// </summary>
    readonly Dictionary<int, List<int>> _cardExpList;
    readonly List<MasterParameterInfo> _cardParameterList;
    readonly Dictionary<string, CardMaterialInfo> _cardMaterial;
    readonly Dictionary<string, CardEvolutionInfo> _cardEvolution;
    readonly Dictionary<string, CardStoryInfo> _cardStoryIdList;
    /// <summary>
    /// Holds story objects taken from _cardStoryIdList, keyed by card id instead of story id.
    /// </summary>
    readonly Dictionary<string, CardStoryInfo> _cardStoryCardList;
    readonly Dictionary<string, InherenceInfo> _inherenceList;
    readonly Dictionary<string, SkillInfo> _skillList;
    readonly Dictionary<string, SkillEffectInfo> _skillEffectList;
    /// <summary>
    /// The key joins effect type, rarity and base value with underscores; a lookup must build it in
    /// the same order.
    /// </summary>
    readonly Dictionary<string, AbilityParameterMasterResponseData> _abilityParameterList;
    /// <summary>
    /// The key is rarity, an underscore and level.
    /// </summary>
    readonly Dictionary<string, AbilitySettingMasterResponseData> _abilityEnhanceList;

    readonly Dictionary<string, CharacterInfo> _characterList;
    readonly Dictionary<string, CharaStoryInfo> _charaStoryList;
    readonly List<int> _characterIntimacyList;
    readonly IntimacyRewardListInfo _intimacyRewardList;
    readonly Dictionary<string, DressInfo> _dressList;
    /// <summary>
    /// Several dresses can share one resource id, so each key leads to a list.
    /// </summary>
    readonly Dictionary<string, List<DressInfo>> _dressResourceList;
    /// <summary>
    /// The reverse of the rows' attached parts: the key is the dress id of a part, the value the
    /// ids of the dresses that list it.
    /// </summary>
    readonly Dictionary<string, List<string>> _attachedBaseDressIds;
    readonly List<DressStageModelInfo> _dressStageModels;
    readonly Dictionary<string, VoiceInfo> _voiceList;
    readonly Dictionary<string, List<VoiceInfo>> _charaVoiceList;
    /// <summary>
    /// Two levels of keys: character id first, then training id.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, List<TrainingMotionInfo>>> _trainingMotions;

    readonly Dictionary<string, AreaInfo> _areaList;
    readonly Dictionary<string, StageInfo> _stageList;
    readonly Dictionary<string, CampaignInfo> _campaignIdList;
    readonly Dictionary<string, TowerInfo> _towerList;
    /// <summary>
    /// Kept as pairs in row order, not as a dictionary, because several towers may use the same
    /// area and the period decides between them at lookup.
    /// </summary>
    readonly List<(string areaId, string towerId)> _towerAreaList;
    readonly Dictionary<string, MissionInfo> _missionIdList;
    /// <summary>
    /// A category is present only if at least one mission belongs to it.
    /// </summary>
    readonly Dictionary<MissionCategory, List<MissionInfo>> _missionCategoryList;
    readonly Dictionary<string, MissionEventInfo> _missionEventList;
    readonly Dictionary<string, EndContentInfo> _ecList;
    readonly Dictionary<string, EndContentStageInfo> _ecStageList;
    readonly Dictionary<string, EndContentMissionInfo> _ecMissionList;
    readonly Dictionary<string, EndContentStoryInfo> _ecStoryList;

    readonly Dictionary<string, ItemInfo> _itemList;
    readonly List<KeyItemInfo> _keyItems;
    /// <summary>
    /// One item for each shop type; NONE and OTHER are filtered out and so are never keys.
    /// </summary>
    readonly Dictionary<ShopType, ShopItemInfo> _shopList;
    readonly Dictionary<string, ExchangeInfo> _exchangeList;
    readonly Dictionary<string, ExchangeMaterialInfo> _exchangeMaterialList;
    readonly Dictionary<string, GachaSeriesInfo> _gachaSeriesList;
    readonly Dictionary<string, GachaSlotInfo> _gachaSlotList;
    readonly List<ChargeBonusInfo> _chargeBonusList;
    readonly List<PremiumGiftInfo> _premiumGifts;

    /// <summary>
    /// Created empty here because the constructor fills it motion by motion, unlike the fields it
    /// assigns in one expression.
    /// </summary>
    readonly Dictionary<string, MypageIdleMotionList> _mypageIdleMotions = [];
    /// <summary>
    /// The key pairs an idle motion with a reaction type. Lookups build a new key for each call, so
    /// the relation type has to compare by value.
    /// </summary>
    readonly Dictionary<MypageReactionMotionRelation, List<MypageReactionMotionInfo>> _mypageReactionMotionLists;
    readonly Dictionary<string, HashSet<string>> _mypageReactionMotionIds;
    /// <summary>
    /// Voice ids of a reaction motion, one for each of its rows and not separated by character;
    /// GetMypageReactionMotionVoiceIds does that.
    /// </summary>
    readonly Dictionary<string, List<string>> _mypageReactionMotionVoiceIds;
    readonly Dictionary<MypageLoginMotionRelation, MypageLoginMotionList> _mypageLoginMotionLists = [];
    readonly MypageIdleVoiceInfoList _mypageIdleVoiceList = new();
    readonly List<MypageBackgroundInfo> _mypageBackgroundList;
    readonly List<MypageSubCharacterMotionInfo> _subCharacterMotionList;
    readonly List<TickerInfo> _tickerList;
    /// <summary>
    /// Has an entry for every TipType, with an empty list for a type that has no tips.
    /// </summary>
    readonly Dictionary<TipType, List<TipInfo>> _tipList;
    readonly List<VRKaraokeInfo> _vrKaraokes;
    readonly List<BGMInfo> _bgm;

    /// <summary>No table fills it, so it stays none.</summary>
    readonly EventChapterInfo? _eventChapter = null;

    public IEventChapterInfo? eventChapter => _eventChapter;

    /// <summary>Indexes one record of each table; a record may have no rows.</summary>
    public MasterInfo(
        AreaMasterResponseDto area,
        CharacterMasterResponseDto character,
        CardMasterResponseDto card,
        CardExpMasterResponseDto cardExp,
        CardParameterMasterResponseDto cardParam,
        CardMaterialMasterResponseDto cardMaterial,
        CharacterStoryMasterResponseDto charaStory,
        CardStoryMasterResponseDto cardStory,
        CardEvolutionMasterResponseDto cardEvolution,
        CampaignMasterResponseDto campaign,
        DressMasterResponseDto dress,
        DressStageModelMasterResponseDto dressStageModel,
        MissionMasterResponseDto mission,
        MissionEventMasterResponseDto missionEvent,
        SkillMasterResponseDto skill,
        SkillEffectMasterResponseDto skillEffect,
        StageMasterResponseDto stage,
        ShopItemMasterResponseDto shopItem,
        TickerMasterResponseDto ticker,
        TipMasterResponseDto tip,
        ExchangeMasterResponseDto exchange,
        ExchangeMaterialMasterResponseDto exchangeMaterial,
        GradeMasterResponseDto gradeDto,
        ItemMasterResponseDto item,
        GachaSeriesMasterResponseDto gachaSeries,
        GachaMasterResponseDto gacha,
        AbilityParameterMasterResponseDto abilityParameter,
        AbilitySettingMasterResponseDto abilityEnhance,
        MypageIdleMotionMasterResponseDto mypageIdleMotion,
        MypageReactionMotionMasterResponseDto mypageReactionMotion,
        MypageIdleVoiceMasterResponseDto mypageIdleVoice,
        MypageBackgroundMasterResponseDto mypageBackground,
        MypageSubCharacterMotionMasterResponseDto mypageSubCharacterMotion,
        ChargeBonusMasterResponseDto chargeBonus,
        VoiceMasterResponseDto voice,
        IntimacyRewardsMasterResponseDto intimacyRewards,
        InherenceMasterResponseDto inherence,
        IntimacyExpMasterResponseDto intimacyExp,
        RankMasterResponseDto rank,
        TowerMasterResponseDto tower,
        EcMasterResponseDto ec,
        EcMissionMasterResponseDto ecMission,
        EcStageMasterResponseDto ecStage,
        EcStoryMasterResponseDto ecStory,
        MypageLoginMotionMasterResponseDto mypageLoginMotion,
        TrainingMotionMasterResponseDto trainingMotion,
        KeyItemMasterResponseDto keyItem,
        VrKaraokeMasterResponseDto vrKaraoke,
        PremiumGiftMasterResponseDto premiumGifts,
        BgmMasterResponseDto bgm)
        : this(Tables(area, character, card, cardExp, cardParam, cardMaterial, charaStory, cardStory, cardEvolution, campaign, dress, dressStageModel, mission, missionEvent, skill, skillEffect, stage, shopItem, ticker, tip, exchange, exchangeMaterial, gradeDto, item, gachaSeries, gacha, abilityParameter, abilityEnhance, mypageIdleMotion, mypageReactionMotion, mypageIdleVoice, mypageBackground, mypageSubCharacterMotion, chargeBonus, voice, intimacyRewards, inherence, intimacyExp, rank, tower, ec, ecMission, ecStage, ecStory, mypageLoginMotion, trainingMotion, keyItem, vrKaraoke, premiumGifts, bgm))
    {
    }

    /// <summary>
    /// Static because it runs as an argument of the this(...) call, where the instance can't be
    /// used yet. It takes the common base type so that records of different tables fit in one
    /// array.
    /// </summary>
    static MasterTableSet Tables(params ResponseMasterDtoBase[] records)
    {
        var tables = new MasterTableSet();
        foreach (var record in records)
            tables.Set(record);
        return tables;
    }

    // No record may consult the store while it is built: the one installed is still the old one.
    MasterInfo(MasterTableSet tables)
    {
        _masterRankList = Read((RankMasterResponseData row) => new RankInfo(row)).IndexBy(rank => rank.rank);
        // Takes the raw rows of the rank table, not the RankInfo objects made from them above.
        _rankExpList = ExpTable.Of(tables.Rows<RankMasterResponseData>());
        _gradeList = Read((GradeMasterResponseData row) => new GradeInfo(row)).IndexBy(grade => grade.gradeId);

        _cardList = Read((CardMasterResponseData row) => new CardInfo(row)).IndexBy(card => card.cardId);
        // ToDictionary throws on a repeated key, so DistinctBy first keeps one row per rarity:
        // rows of rarity 3, 4, 3 leave the first two. Each remaining row supplies the whole table
        // of its rarity.
        _cardExpList = tables.Rows<CardExpMasterResponseData>().DistinctBy(row => row.rarity).ToDictionary(row => row.rarity, ExpTable.Of);
        _cardParameterList = Read((CardParameterMasterResponseData row) => new MasterParameterInfo(row));
        _cardMaterial = Read((CardMaterialMasterResponseData row) => new CardMaterialInfo(row)).IndexBy(cost => cost.materialId);
        _cardEvolution = Read((CardEvolutionMasterResponseData row) => new CardEvolutionInfo(row)).IndexBy(step => step.cardId);
        _cardStoryIdList = Read((CardStoryMasterResponseData row) => new CardStoryInfo(row)).IndexBy(story => story.cardStoryId);
        // Must follow _cardStoryIdList, whose values it files again by card. Both indexes hold the
        // same objects.
        _cardStoryCardList = _cardStoryIdList.Values.IndexBy(story => story.cardId);
        _inherenceList = Read((InherenceMasterResponseData row) => new InherenceInfo(row)).IndexBy(trait => trait.id);
        _skillList = Read((SkillMasterResponseData row) => new SkillInfo(row)).IndexBy(skill => skill.skillId);
        _skillEffectList = Read((SkillEffectMasterResponseData row) => new SkillEffectInfo(row)).IndexBy(effect => effect.skillEffectId);
        // Values 2, 4 and 10 give the key "2_4_10". These rows are stored as they came, without an
        // info object around them.
        _abilityParameterList = IndexReportingRepeats(
            tables.Rows<AbilityParameterMasterResponseData>(),
            row => $"{row.effect_type}_{row.rarity}_{row.base_value}", "Ability Parameter Master Error");
        // The underscore keeps keys apart that would otherwise run together: rarity 1 with level
        // 12 is "1_12", rarity 11 with level 2 is "11_2".
        _abilityEnhanceList = IndexReportingRepeats(
            tables.Rows<AbilitySettingMasterResponseData>(), row => $"{row.rarity}_{row.level}", "Ability Setting Master Error");

        _characterList = Read((CharacterMasterResponseData row) => new CharacterInfo(row)).IndexBy(character => character.characterId);
        _charaStoryList = Read((CharacterStoryMasterResponseData row) => new CharaStoryInfo(row)).IndexBy(story => story.storyId);
        _characterIntimacyList = ExpTable.Of(tables.Rows<IntimacyExpMasterResponseData>());
        _intimacyRewardList = new IntimacyRewardListInfo(tables.Rows<IntimacyRewardsMasterResponseData>());
        _dressList = Read((DressMasterResponseData row) => new DressInfo(row)).IndexBy(dress => dress.dressId);
        // Reads _dressList, so it has to come after it.
        _dressResourceList = _dressList.Values.ListsBy(dress => dress.resourceId);
        // Flattens the rows into pairs of dress and part, groups them by part, then keeps only the
        // dresses. If dress A lists parts P and Q and dress B lists P, the result is P with A and
        // B, and Q with A. A row with null parts adds nothing. Both halves of the pair come from
        // members called dress_id, so C# gives them no names: Item1 is the dress, Item2 the part.
        _attachedBaseDressIds = tables.Rows<DressMasterResponseData>()
            .SelectMany(row => row.attached_parts ?? [], (row, part) => (row.dress_id, part.dress_id))
            .ListsBy(pair => pair.Item2)
            .ToDictionary(parts => parts.Key, parts => parts.Value.ConvertAll(pair => pair.Item1));
        // OrderBy is stable, so models with an equal sequence stay in row order.
        _dressStageModels = [.. Read((DressStageModelMasterResponseData row) => new DressStageModelInfo(row)).OrderBy(m => m.sequence)];
        _voiceList = Read((VoiceMasterResponseData row) => new VoiceInfo(row)).IndexBy(voice => voice.voiceId);
        // Groups the voices already indexed in _voiceList, so that assignment must come first.
        _charaVoiceList = _voiceList.Values.ListsBy(voice => voice.characterId);
        // Groups by character, then splits each character's motions by training id. A character
        // without training motions has no entry, so a reader must expect either level to be
        // missing.
        _trainingMotions = Read((TrainingMotionMasterResponseData row) => new TrainingMotionInfo(row))
            .ListsBy(motion => motion.characterId)
            .ToDictionary(motions => motions.Key, motions => motions.Value.ListsBy(motion => motion.trainingId));

        _areaList = Read((AreaMasterResponseData row) => new AreaInfo(row)).IndexBy(area => area.areaId);
        _stageList = Read((StageMasterResponseData row) => new StageInfo(row)).IndexBy(stage => stage.stageId);
        _campaignIdList = Read((CampaignMasterResponseData row) => new CampaignInfo(row)).IndexBy(campaign => campaign.id);
        _towerList = Read((TowerMasterResponseData row) => new TowerInfo(row)).IndexBy(tower => tower.towerId);
        // Row order counts here: GetTowerIdByAreaId takes the first pair whose tower is in its
        // period.
        _towerAreaList = tables.Rows<TowerMasterResponseData>().Select(row => (row.area_id, row.tower_id)).ToList();
        _missionIdList = Read((MissionMasterResponseData row) => new MissionInfo(row)).IndexBy(mission => mission.id);
        // Built from the indexed missions, so it must come after _missionIdList and shares its
        // objects.
        _missionCategoryList = _missionIdList.Values.ListsBy(mission => mission.category);
        _missionEventList = Read((MissionEventMasterResponseData row) => new MissionEventInfo(row)).IndexBy(group => group.missionEventId);
        _ecList = Read((EcMasterResponseData row) => new EndContentInfo(row)).IndexBy(content => content.id);
        _ecStageList = Read((EcStageMasterResponseData row) => new EndContentStageInfo(row)).IndexBy(stage => stage.ecStageId);
        _ecMissionList = Read((EcMissionMasterResponseData row) => new EndContentMissionInfo(row)).IndexBy(mission => mission.ecMissionId);
        _ecStoryList = Read((EcStoryMasterResponseData row) => new EndContentStoryInfo(row)).IndexBy(story => story.ecStoryId);

        _itemList = Read((ItemMasterResponseData row) => new ItemInfo(row)).IndexBy(item => item.itemId);
        _keyItems = Read((KeyItemMasterResponseData row) => new KeyItemInfo(row));
        // The filter runs before the indexing, so items of type NONE or OTHER can't take a key and
        // a lookup by those types finds nothing.
        _shopList = Read((ShopItemMasterResponseData row) => new ShopItemInfo(row))
            .Where(item => item.type is not (ShopType.NONE or ShopType.OTHER))
            .IndexBy(item => item.type);
        _exchangeList = Read((ExchangeMasterResponseData row) => new ExchangeInfo(row)).IndexBy(exchange => exchange.exchangeId);
        _exchangeMaterialList = Read((ExchangeMaterialMasterResponseData row) => new ExchangeMaterialInfo(row))
            .IndexBy(material => material.exchangeMaterialId);
        _gachaSeriesList = Read((GachaSeriesMasterResponseData row) => new GachaSeriesInfo(row)).IndexBy(series => series.gachaSeriesId);
        _gachaSlotList = Read((GachaMasterResponseData row) => new GachaSlotInfo(row)).IndexBy(slot => slot.gachaId);
        _chargeBonusList = Read((ChargeBonusMasterResponseData row) => new ChargeBonusInfo(row));
        _premiumGifts = Read((PremiumGiftMasterResponseData row) => new PremiumGiftInfo(row));

        foreach (var motion in Read((MypageIdleMotionMasterResponseData row) => new MypageIdleMotionInfo(row)))
        {
            // The first motion of a character creates its list; later ones find it and are added
            // to the same object.
            if (!_mypageIdleMotions.TryGetValue(motion.characterId, out var motions))
                _mypageIdleMotions[motion.characterId] = motions = new MypageIdleMotionList();
            motions.AddMotion(motion);
        }
        // Read once and kept in a local, because the next three indexes are different views of
        // these same reactions.
        var reactions = Read((MypageReactionMotionMasterResponseData row) => new MypageReactionMotionInfo(row));
        _mypageReactionMotionLists = reactions.ListsBy(r => new MypageReactionMotionRelation(r.mypageIdleMotionId, r.reactionType));
        // Several rows may name the same reaction motion under one idle motion, for instance with
        // different voices; the set counts it once.
        _mypageReactionMotionIds = reactions
            .GroupBy(reaction => reaction.mypageIdleMotionId, reaction => reaction.mypageReactionMotionId)
            .ToDictionary(ids => ids.Key, ids => ids.ToHashSet());
        // Here the repeats matter: three rows of one reaction motion with three voices give a list
        // of three voice ids, in row order.
        _mypageReactionMotionVoiceIds = reactions
            .ListsBy(reaction => reaction.mypageReactionMotionId)
            .ToDictionary(lines => lines.Key, lines => lines.Value.ConvertAll(reaction => reaction.voiceId));
        foreach (var motion in Read((MypageLoginMotionMasterResponseData row) => new MypageLoginMotionInfo(row)))
        {
            var relation = new MypageLoginMotionRelation(motion.characterId, motion.situationType);
            // MypageLoginMotionList is constructed with its first motion, so a new relation
            // creates the list and only later motions go through AddElement.
            if (_mypageLoginMotionLists.TryGetValue(relation, out var motions))
                motions.AddElement(motion);
            else
                _mypageLoginMotionLists[relation] = new MypageLoginMotionList(motion);
        }
        Read((MypageIdleVoiceMasterResponseData row) => new MypageIdleVoiceInfo(row)).ForEach(_mypageIdleVoiceList.AddInfo);
        _mypageBackgroundList = Read((MypageBackgroundMasterResponseData row) => new MypageBackgroundInfo(row));
        _subCharacterMotionList = Read((MypageSubCharacterMotionMasterResponseData row) => new MypageSubCharacterMotionInfo(row));
        _tickerList = Read((TickerMasterResponseData row) => new TickerInfo(row));
        // A tip row carries a list of tips, so the rows are flattened into one list before being
        // sorted into types.
        var tips = tables.Rows<TipMasterResponseData>().SelectMany(row => row.list.Wrap(tip => new TipInfo(tip))).ToList();
        // Goes through the enum's values, not the tips, so that a type without tips still gets an
        // empty list. A tip whose type is no TipType value ends up in none of them.
        _tipList = Enum.GetValues<TipType>().ToDictionary(type => type, type => tips.FindAll(tip => tip.type == type));
        _vrKaraokes = Read((VrKaraokeMasterResponseData row) => new VRKaraokeInfo(row));
        _bgm = Read((BgmMasterResponseData row) => new BGMInfo(row));

        // The row type written in each lambda's parameter is what selects the table: the compiler
        // infers TRow from it. Changing that type reads another table.
        List<TInfo> Read<TRow, TInfo>(Func<TRow, TInfo> wrap) => tables.Rows<TRow>().Wrap(wrap);
    }

    /// <summary>
    /// For tables whose key is put together from several columns. The first row with a key stays;
    /// each later one with the same key is logged with the complaint and left out, so a repeat
    /// doesn't stop the store from being built.
    /// </summary>
    static Dictionary<string, TRow> IndexReportingRepeats<TRow>(TRow[] rows, Func<TRow, string> key, string complaint)
    {
        var index = new Dictionary<string, TRow>();
        foreach (var row in rows)
        {
            // TryAdd returns false and leaves the stored row alone when the key exists, where Add
            // would throw.
            if (!index.TryAdd(key(row), row))
                EngineLog.Error(complaint);
        }
        return index;
    }

    /// <summary>A character's idle motions: one for each place and view, the first of the rows.</summary>
    public sealed class MypageIdleMotionList
    {
        public List<MypageIdleMotionInfo> list { get; } = [];

        public void AddMotion(MypageIdleMotionInfo motion)
        {
            // Contains goes by the equality of MypageIdleMotionInfo. What it lets through keeps
            // row order, which GetMotion relies on to return the earliest match.
            if (!list.Contains(motion))
                list.Add(motion);
        }

        /// <summary>
        /// Place and view must both match: there is no fallback from VR to the normal view or back,
        /// and null means the character has no such motion.
        /// </summary>
        public MypageIdleMotionInfo? GetMotion(MypagePlaceType type, bool vr) => list.Find(motion => motion.placeType == type && motion.vr == vr);
    }
}
