/*
 * Runs the call that brings master tables and player state up to date. The constructor loads each
 * stored table into a field and then registers one request per table, whose callback replaces the
 * field if rows came back. Connection waits for the base class to finish the call and, on success
 * only, passes all the fields to ZunaDataManager. The fields are thus the shared state between
 * loading, replies and hand-over, and each holds a usable table at every stage. Construct first,
 * then call Execute.
 */
using Halden.Kaleo;
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>
/// The handshake: sends the hash of every stored master table, receives those that changed together with the whole player state,
/// and hands both to the data store. The constructor reads every master file, so it is meant for a worker thread.
/// </summary>
public sealed class TitleConnection : AbstractZunaApiConnection
{
    /// <summary>
    /// The parts of the player state that are asked for along with the tables. The flags are joined
    /// into one value, which the constructor hands to SetUpdateableApi; a part left out here is not
    /// requested by that call.
    /// </summary>
    const UpdateableApi WholePlayer = UserBase | UserQuartz | UserCharacters | UserDress | UserAbility | UserCards | UserDeck | ItemList
        | UserKeyItem | UserAlbum | UserStage | UserVoice | UserAccess | UserChargeBonus | VRKaraoke | ColosseumNoti;

    // The settings are never kept on the device, so they are asked for with no hash and come whole each time.
    AreaMasterResponseDto areaDto;
    /// <summary>
    /// Each table field goes through the same stages: filled from storage in the constructor,
    /// passed to its request, perhaps replaced by its callback, and handed over in Connection. A
    /// new table therefore needs a field, a load, a registration and an argument to UpdateMaster.
    /// Leave out the load and the field is null when its request is made; leave out the argument
    /// and the received rows go nowhere.
    /// </summary>
    StageMasterResponseDto stageDto;
    CharacterMasterResponseDto charaDto;
    CardMasterResponseDto cardDto;
    CardExpMasterResponseDto cardExpDto;
    CardParameterMasterResponseDto cardParamDto;
    CardMaterialMasterResponseDto cardMaterialDto;
    CardEvolutionMasterResponseDto cardEvolutionDto;
    CampaignMasterResponseDto campaignDto;
    ShopItemMasterResponseDto shopItemDto;
    SkillMasterResponseDto skillDto;
    SkillEffectMasterResponseDto skillEffectDto;
    CharacterStoryMasterResponseDto charaStoryDto;
    CardStoryMasterResponseDto cardStoryDto;
    DressMasterResponseDto dressDto;
    DressStageModelMasterResponseDto dressStageModelDto;
    TickerMasterResponseDto tickerDto;
    MissionMasterResponseDto missionDto;
    MissionEventMasterResponseDto missionEventDto;
    TipMasterResponseDto tipDto;
    ExchangeMasterResponseDto exchangeDto;
    ExchangeMaterialMasterResponseDto exchangeMaterialDto;
    GradeMasterResponseDto gradeDto;
    ItemMasterResponseDto itemDto;
    GachaSeriesMasterResponseDto gachaSeriesDto;
    GachaMasterResponseDto gachaDto;
    AbilityParameterMasterResponseDto abilityParameterDto;
    /// <summary>
    /// Holds the ability setting table, in spite of the different name. It is loaded, requested and
    /// handed over as AbilitySettingMasterResponseDto.
    /// </summary>
    AbilitySettingMasterResponseDto abilityEnhanceDto;
    MypageIdleMotionMasterResponseDto mypageIdleMotionDto;
    MypageReactionMotionMasterResponseDto mypageReactionMotionDto;
    MypageIdleVoiceMasterResponseDto mypageIdleVoiceDto;
    MypageBackgroundMasterResponseDto mypageBackgroundDto;
    MypageSubCharacterMotionMasterResponseDto mypageSubcharacterMotionDto;
    ChargeBonusMasterResponseDto chargeBonusDto;
    VoiceMasterResponseDto voiceDto;
    IntimacyRewardsMasterResponseDto intimacyRewardsDto;
    InherenceMasterResponseDto inherenceDto;
    IntimacyExpMasterResponseDto intimacyExpDto;
    RankMasterResponseDto rankDto;
    TowerMasterResponseDto towerDto;
    EcMasterResponseDto ecDto;
    EcMissionMasterResponseDto ecMissionDto;
    EcStageMasterResponseDto ecStageDto;
    EcStoryMasterResponseDto ecStoryDto;
    MypageLoginMotionMasterResponseDto mypageLoginMotionDto;
    TrainingMotionMasterResponseDto trainingMotionDto;
    KeyItemMasterResponseDto keyItemDto;
    VrKaraokeMasterResponseDto vrKaraokeDto;
    LocalizationMasterResponseDto localizationDto;
    /// <summary>
    /// Starts as an empty object because there is no stored copy to load. It still has to be
    /// non-null, since its request takes it as an argument and its callback falls back on it.
    /// </summary>
    SettingsMasterResponseDto settingsDto = new();
    PremiumGiftMasterResponseDto premiumGiftDto;
    BgmMasterResponseDto bgmDto;
    /// <summary>
    /// The one reply here that is not a master table. It has no stored form, so it stays null until
    /// an answer arrives, and it may still be null at hand-over.
    /// </summary>
    ApicachekeyGetResponseDto? apicacheKeyDto;

    /// <summary>
    /// All loads come before the first registration, and that order matters. CreateAPI is given the
    /// object that the field holds at that moment, so a table loaded later would not be the one its
    /// request describes. The callbacks work the other way round: they read the field when the
    /// reply arrives.
    /// </summary>
    public TitleConnection()
    {
        areaDto = ZunaDataManager.LoadMasterData<AreaMasterResponseDto>();
        stageDto = ZunaDataManager.LoadMasterData<StageMasterResponseDto>();
        charaDto = ZunaDataManager.LoadMasterData<CharacterMasterResponseDto>();
        cardDto = ZunaDataManager.LoadMasterData<CardMasterResponseDto>();
        cardExpDto = ZunaDataManager.LoadMasterData<CardExpMasterResponseDto>();
        cardParamDto = ZunaDataManager.LoadMasterData<CardParameterMasterResponseDto>();
        cardMaterialDto = ZunaDataManager.LoadMasterData<CardMaterialMasterResponseDto>();
        cardEvolutionDto = ZunaDataManager.LoadMasterData<CardEvolutionMasterResponseDto>();
        campaignDto = ZunaDataManager.LoadMasterData<CampaignMasterResponseDto>();
        shopItemDto = ZunaDataManager.LoadMasterData<ShopItemMasterResponseDto>();
        skillDto = ZunaDataManager.LoadMasterData<SkillMasterResponseDto>();
        skillEffectDto = ZunaDataManager.LoadMasterData<SkillEffectMasterResponseDto>();
        charaStoryDto = ZunaDataManager.LoadMasterData<CharacterStoryMasterResponseDto>();
        cardStoryDto = ZunaDataManager.LoadMasterData<CardStoryMasterResponseDto>();
        dressDto = ZunaDataManager.LoadMasterData<DressMasterResponseDto>();
        dressStageModelDto = ZunaDataManager.LoadMasterData<DressStageModelMasterResponseDto>();
        tickerDto = ZunaDataManager.LoadMasterData<TickerMasterResponseDto>();
        missionDto = ZunaDataManager.LoadMasterData<MissionMasterResponseDto>();
        missionEventDto = ZunaDataManager.LoadMasterData<MissionEventMasterResponseDto>();
        tipDto = ZunaDataManager.LoadMasterData<TipMasterResponseDto>();
        exchangeDto = ZunaDataManager.LoadMasterData<ExchangeMasterResponseDto>();
        exchangeMaterialDto = ZunaDataManager.LoadMasterData<ExchangeMaterialMasterResponseDto>();
        gradeDto = ZunaDataManager.LoadMasterData<GradeMasterResponseDto>();
        itemDto = ZunaDataManager.LoadMasterData<ItemMasterResponseDto>();
        gachaSeriesDto = ZunaDataManager.LoadMasterData<GachaSeriesMasterResponseDto>();
        gachaDto = ZunaDataManager.LoadMasterData<GachaMasterResponseDto>();
        abilityParameterDto = ZunaDataManager.LoadMasterData<AbilityParameterMasterResponseDto>();
        // The type argument decides which table is read, not the field's name, so this loads the
        // ability settings.
        abilityEnhanceDto = ZunaDataManager.LoadMasterData<AbilitySettingMasterResponseDto>();
        mypageIdleMotionDto = ZunaDataManager.LoadMasterData<MypageIdleMotionMasterResponseDto>();
        mypageReactionMotionDto = ZunaDataManager.LoadMasterData<MypageReactionMotionMasterResponseDto>();
        mypageIdleVoiceDto = ZunaDataManager.LoadMasterData<MypageIdleVoiceMasterResponseDto>();
        mypageBackgroundDto = ZunaDataManager.LoadMasterData<MypageBackgroundMasterResponseDto>();
        mypageSubcharacterMotionDto = ZunaDataManager.LoadMasterData<MypageSubCharacterMotionMasterResponseDto>();
        chargeBonusDto = ZunaDataManager.LoadMasterData<ChargeBonusMasterResponseDto>();
        voiceDto = ZunaDataManager.LoadMasterData<VoiceMasterResponseDto>();
        intimacyRewardsDto = ZunaDataManager.LoadMasterData<IntimacyRewardsMasterResponseDto>();
        inherenceDto = ZunaDataManager.LoadMasterData<InherenceMasterResponseDto>();
        intimacyExpDto = ZunaDataManager.LoadMasterData<IntimacyExpMasterResponseDto>();
        rankDto = ZunaDataManager.LoadMasterData<RankMasterResponseDto>();
        towerDto = ZunaDataManager.LoadMasterData<TowerMasterResponseDto>();
        ecDto = ZunaDataManager.LoadMasterData<EcMasterResponseDto>();
        ecMissionDto = ZunaDataManager.LoadMasterData<EcMissionMasterResponseDto>();
        ecStageDto = ZunaDataManager.LoadMasterData<EcStageMasterResponseDto>();
        ecStoryDto = ZunaDataManager.LoadMasterData<EcStoryMasterResponseDto>();
        mypageLoginMotionDto = ZunaDataManager.LoadMasterData<MypageLoginMotionMasterResponseDto>();
        trainingMotionDto = ZunaDataManager.LoadMasterData<TrainingMotionMasterResponseDto>();
        keyItemDto = ZunaDataManager.LoadMasterData<KeyItemMasterResponseDto>();
        vrKaraokeDto = ZunaDataManager.LoadMasterData<VrKaraokeMasterResponseDto>();
        localizationDto = ZunaDataManager.LoadMasterData<LocalizationMasterResponseDto>();
        premiumGiftDto = ZunaDataManager.LoadMasterData<PremiumGiftMasterResponseDto>();
        // The last of 51 loads. The settings and the battle key are missing from them on purpose
        // of their design: one starts empty and the other starts null, and both are filled by
        // replies alone.
        bgmDto = ZunaDataManager.LoadMasterData<BgmMasterResponseDto>();

        // The pattern for every table: the stored object goes in with the request, and the
        // callback chooses between reply and stored rows. If 40 areas are stored and the reply is
        // null or has no row list, the 40 stay. If it brings 42 rows, those 42 replace them all;
        // rows are not merged one by one. The result must be assigned back to the same field,
        // because Connection reads the fields and not the replies.
        AddApiMethod(MasterAreaRequest.CreateAPI(areaDto, dto => areaDto = Received(dto, areaDto)));
        AddApiMethod(MasterStageRequest.CreateAPI(stageDto, dto => stageDto = Received(dto, stageDto)));
        AddApiMethod(MasterCardRequest.CreateAPI(cardDto, dto => cardDto = Received(dto, cardDto)));
        AddApiMethod(MasterCardExpRequest.CreateAPI(cardExpDto, dto => cardExpDto = Received(dto, cardExpDto)));
        AddApiMethod(MasterCardParameterRequest.CreateAPI(cardParamDto, dto => cardParamDto = Received(dto, cardParamDto)));
        AddApiMethod(MasterCardMaterialRequest.CreateAPI(cardMaterialDto, dto => cardMaterialDto = Received(dto, cardMaterialDto)));
        AddApiMethod(MasterCardStoryRequest.CreateAPI(cardStoryDto, dto => cardStoryDto = Received(dto, cardStoryDto)));
        AddApiMethod(MasterCharacterRequest.CreateAPI(charaDto, dto => charaDto = Received(dto, charaDto)));
        AddApiMethod(MasterCardEvolutionRequest.CreateAPI(cardEvolutionDto, dto => cardEvolutionDto = Received(dto, cardEvolutionDto)));
        AddApiMethod(MasterCharacterStoryRequest.CreateAPI(charaStoryDto, dto => charaStoryDto = Received(dto, charaStoryDto)));
        AddApiMethod(MasterCampaignRequest.CreateAPI(campaignDto, dto => campaignDto = Received(dto, campaignDto)));
        AddApiMethod(MasterDressRequest.CreateAPI(dressDto, dto => dressDto = Received(dto, dressDto)));
        AddApiMethod(MasterDressStageModelRequest.CreateAPI(dressStageModelDto, dto => dressStageModelDto = Received(dto, dressStageModelDto)));
        AddApiMethod(MasterSkillRequest.CreateAPI(skillDto, dto => skillDto = Received(dto, skillDto)));
        AddApiMethod(MasterSkillEffectRequest.CreateAPI(skillEffectDto, dto => skillEffectDto = Received(dto, skillEffectDto)));
        AddApiMethod(MasterShopItemRequest.CreateAPI(shopItemDto, dto => shopItemDto = Received(dto, shopItemDto)));
        AddApiMethod(MasterTickerRequest.CreateAPI(tickerDto, dto => tickerDto = Received(dto, tickerDto)));
        AddApiMethod(MasterMissionRequest.CreateAPI(missionDto, dto => missionDto = Received(dto, missionDto)));
        AddApiMethod(MasterMissionEventRequest.CreateAPI(missionEventDto, dto => missionEventDto = Received(dto, missionEventDto)));
        AddApiMethod(MasterTipRequest.CreateAPI(tipDto, dto => tipDto = Received(dto, tipDto)));
        AddApiMethod(MasterExchangeRequest.CreateAPI(exchangeDto, dto => exchangeDto = Received(dto, exchangeDto)));
        AddApiMethod(MasterExchangeMaterialRequest.CreateAPI(exchangeMaterialDto, dto => exchangeMaterialDto = Received(dto, exchangeMaterialDto)));
        AddApiMethod(MasterGradeRequest.CreateAPI(gradeDto, dto => gradeDto = Received(dto, gradeDto)));
        AddApiMethod(MasterItemRequest.CreateAPI(itemDto, dto => itemDto = Received(dto, itemDto)));
        AddApiMethod(MasterGachaSeriesRequest.CreateAPI(gachaSeriesDto, dto => gachaSeriesDto = Received(dto, gachaSeriesDto)));
        AddApiMethod(MasterGachaRequest.CreateAPI(gachaDto, dto => gachaDto = Received(dto, gachaDto)));
        AddApiMethod(MasterAbilityParameterRequest.CreateAPI(abilityParameterDto, dto => abilityParameterDto = Received(dto, abilityParameterDto)));
        // Request, callback and field must all be of the ability setting type; the field's name is
        // the only part that differs.
        AddApiMethod(MasterAbilitySettingRequest.CreateAPI(abilityEnhanceDto, dto => abilityEnhanceDto = Received(dto, abilityEnhanceDto)));
        AddApiMethod(MasterInherenceRequest.CreateAPI(inherenceDto, dto => inherenceDto = Received(dto, inherenceDto)));
        AddApiMethod(MasterIntimacyExpRequest.CreateAPI(intimacyExpDto, dto => intimacyExpDto = Received(dto, intimacyExpDto)));
        AddApiMethod(MasterIntimacyRewardsRequest.CreateAPI(intimacyRewardsDto, dto => intimacyRewardsDto = Received(dto, intimacyRewardsDto)));
        AddApiMethod(MasterMypageIdleMotionRequest.CreateAPI(mypageIdleMotionDto, dto => mypageIdleMotionDto = Received(dto, mypageIdleMotionDto)));
        AddApiMethod(MasterMypageReactionMotionRequest.CreateAPI(mypageReactionMotionDto, dto => mypageReactionMotionDto = Received(dto, mypageReactionMotionDto)));
        AddApiMethod(MasterMypageIdleVoiceRequest.CreateAPI(mypageIdleVoiceDto, dto => mypageIdleVoiceDto = Received(dto, mypageIdleVoiceDto)));
        AddApiMethod(MasterMypageBackgroundRequest.CreateAPI(mypageBackgroundDto, dto => mypageBackgroundDto = Received(dto, mypageBackgroundDto)));
        AddApiMethod(MasterMypageSubCharacterMotionRequest.CreateAPI(mypageSubcharacterMotionDto, dto => mypageSubcharacterMotionDto = Received(dto, mypageSubcharacterMotionDto)));
        AddApiMethod(MasterChargeBonusRequest.CreateAPI(chargeBonusDto, dto => chargeBonusDto = Received(dto, chargeBonusDto)));
        AddApiMethod(MasterVoiceRequest.CreateAPI(voiceDto, dto => voiceDto = Received(dto, voiceDto)));
        AddApiMethod(MasterRankRequest.CreateAPI(rankDto, dto => rankDto = Received(dto, rankDto)));
        AddApiMethod(MasterTowerRequest.CreateAPI(towerDto, dto => towerDto = Received(dto, towerDto)));
        // The object sent here is the empty one from the field initialiser. If the reply carries
        // no rows, the fallback is that same empty object and not an earlier set of settings.
        AddApiMethod(MasterSettingsRequest.CreateAPI(settingsDto, dto => settingsDto = Received(dto, settingsDto)));
        AddApiMethod(MasterEcRequest.CreateAPI(ecDto, dto => ecDto = Received(dto, ecDto)));
        AddApiMethod(MasterEcMissionRequest.CreateAPI(ecMissionDto, dto => ecMissionDto = Received(dto, ecMissionDto)));
        AddApiMethod(MasterEcStageRequest.CreateAPI(ecStageDto, dto => ecStageDto = Received(dto, ecStageDto)));
        AddApiMethod(MasterEcStoryRequest.CreateAPI(ecStoryDto, dto => ecStoryDto = Received(dto, ecStoryDto)));
        AddApiMethod(MasterMypageLoginMotionRequest.CreateAPI(mypageLoginMotionDto, dto => mypageLoginMotionDto = Received(dto, mypageLoginMotionDto)));
        AddApiMethod(MasterTrainingMotionRequest.CreateAPI(trainingMotionDto, dto => trainingMotionDto = Received(dto, trainingMotionDto)));
        AddApiMethod(MasterKeyItemRequest.CreateAPI(keyItemDto, dto => keyItemDto = Received(dto, keyItemDto)));
        AddApiMethod(MasterVrKaraokeRequest.CreateAPI(vrKaraokeDto, dto => vrKaraokeDto = Received(dto, vrKaraokeDto)));
        AddApiMethod(MasterLocalizationRequest.CreateAPI(localizationDto, dto => localizationDto = Received(dto, localizationDto)));
        // Nothing is sent from storage here, so this request takes only a callback and a number.
        // Received cannot be used either, because it compares master tables by their rows. A null
        // reply keeps what the field held, which is null on the first call.
        AddApiMethod(ApicachekeyGetRequest.CreateAPI(dto => apicacheKeyDto = dto ?? apicacheKeyDto, 0));
        AddApiMethod(MasterPremiumGiftRequest.CreateAPI(premiumGiftDto, dto => premiumGiftDto = Received(dto, premiumGiftDto)));
        AddApiMethod(MasterBgmRequest.CreateAPI(bgmDto, dto => bgmDto = Received(dto, bgmDto)));
        // Adds the player state to the same connection as the tables, so that one success check in
        // Connection covers both.
        SetUpdateableApi(WholePlayer, sequence: 0);
    }

    /// <summary>
    /// Starts the handshake with caching and interruption both turned off, so a caller that uses
    /// this overload cannot choose otherwise.
    /// </summary>
    public void Execute() => Execute(enableCache: false, interrupt: false);

    // The results are applied in the step in which the call ends, so whoever waits on it finds them in place.
    public override IEnumerator Connection(Component executer)
    {
        // Must come first: the table callbacks fill the fields while the call runs, and everything
        // below reads those fields. Handing over any earlier would pass on the tables as they were
        // loaded from storage.
        yield return base.Connection(executer);
        // Both conditions must hold. If either fails, the coroutine ends here and none of the
        // updates below run, so tables that did arrive before a failure are not handed over by
        // themselves.
        if (state != State.NONE || !IsSuccess)
            yield break;
        // All 51 stored tables are passed each time, whether or not they changed; an unchanged one
        // is the object loaded in the constructor. The arguments go by position, in an order that
        // differs from both the loads and the registrations, so a new table must be placed to
        // match UpdateMaster and not the lists above.
        ZunaDataManager.Instance.UpdateMaster(areaDto, charaDto, cardDto, cardExpDto, cardParamDto, cardMaterialDto, charaStoryDto, cardStoryDto,
            cardEvolutionDto, campaignDto, dressDto, dressStageModelDto, missionDto, missionEventDto, skillDto, skillEffectDto, stageDto, shopItemDto,
            tickerDto, tipDto, exchangeDto, exchangeMaterialDto, gradeDto, itemDto, gachaSeriesDto, gachaDto, abilityParameterDto, abilityEnhanceDto,
            mypageIdleMotionDto, mypageReactionMotionDto, mypageIdleVoiceDto, mypageBackgroundDto, mypageSubcharacterMotionDto, chargeBonusDto,
            voiceDto, intimacyRewardsDto, inherenceDto, intimacyExpDto, rankDto, towerDto, ecDto, ecMissionDto, ecStageDto, ecStoryDto,
            mypageLoginMotionDto, trainingMotionDto, keyItemDto, vrKaraokeDto, localizationDto, premiumGiftDto, bgmDto);
        // The settings go over by a call of their own, since they are not among the arguments of
        // UpdateMaster.
        ZunaDataManager.Instance.UpdateSettingMaster(settingsDto);
        // Reached only after a successful handshake, so a failed attempt leaves the login time as
        // it was.
        ZunaDataManager.GetTimeInfo().UpdateLoginTime();
        // The value may be null when no answer came. ApicachekeyGetInfo reads a null reply as key
        // type NONE with an empty key, which means that there is no battle start to send again.
        ZunaDataManager.UpdateApicachekeyInfo(apicacheKeyDto);
    }

    /// <summary>A table's rows replace the stored ones only when they came; an empty list empties the table.</summary>
    static T Received<T>(T? received, T stored) where T : ResponseMasterDtoBase => received?.HasRows() == true ? received : stored;
}
