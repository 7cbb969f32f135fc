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
    const UpdateableApi WholePlayer = UserBase | UserQuartz | UserCharacters | UserDress | UserAbility | UserCards | UserDeck | ItemList
        | UserKeyItem | UserAlbum | UserStage | UserVoice | UserAccess | UserChargeBonus | VRKaraoke | ColosseumNoti;

    readonly MasterTableSet _tables = new();
    SettingsMasterResponseDto settingsDto = new();
    ApicachekeyGetResponseDto? apicacheKeyDto;

    public TitleConnection()
    {
        AddStored<AreaMasterResponseDto>(MasterAreaRequest.CreateAPI);
        AddStored<StageMasterResponseDto>(MasterStageRequest.CreateAPI);
        AddStored<CardMasterResponseDto>(MasterCardRequest.CreateAPI);
        AddStored<CardExpMasterResponseDto>(MasterCardExpRequest.CreateAPI);
        AddStored<CardParameterMasterResponseDto>(MasterCardParameterRequest.CreateAPI);
        AddStored<CardMaterialMasterResponseDto>(MasterCardMaterialRequest.CreateAPI);
        AddStored<CardStoryMasterResponseDto>(MasterCardStoryRequest.CreateAPI);
        AddStored<CharacterMasterResponseDto>(MasterCharacterRequest.CreateAPI);
        AddStored<CardEvolutionMasterResponseDto>(MasterCardEvolutionRequest.CreateAPI);
        AddStored<CharacterStoryMasterResponseDto>(MasterCharacterStoryRequest.CreateAPI);
        AddStored<CampaignMasterResponseDto>(MasterCampaignRequest.CreateAPI);
        AddStored<DressMasterResponseDto>(MasterDressRequest.CreateAPI);
        AddStored<DressStageModelMasterResponseDto>(MasterDressStageModelRequest.CreateAPI);
        AddStored<SkillMasterResponseDto>(MasterSkillRequest.CreateAPI);
        AddStored<SkillEffectMasterResponseDto>(MasterSkillEffectRequest.CreateAPI);
        AddStored<ShopItemMasterResponseDto>(MasterShopItemRequest.CreateAPI);
        AddStored<TickerMasterResponseDto>(MasterTickerRequest.CreateAPI);
        AddStored<MissionMasterResponseDto>(MasterMissionRequest.CreateAPI);
        AddStored<MissionEventMasterResponseDto>(MasterMissionEventRequest.CreateAPI);
        AddStored<TipMasterResponseDto>(MasterTipRequest.CreateAPI);
        AddStored<ExchangeMasterResponseDto>(MasterExchangeRequest.CreateAPI);
        AddStored<ExchangeMaterialMasterResponseDto>(MasterExchangeMaterialRequest.CreateAPI);
        AddStored<GradeMasterResponseDto>(MasterGradeRequest.CreateAPI);
        AddStored<ItemMasterResponseDto>(MasterItemRequest.CreateAPI);
        AddStored<GachaSeriesMasterResponseDto>(MasterGachaSeriesRequest.CreateAPI);
        AddStored<GachaMasterResponseDto>(MasterGachaRequest.CreateAPI);
        AddStored<AbilityParameterMasterResponseDto>(MasterAbilityParameterRequest.CreateAPI);
        AddStored<AbilitySettingMasterResponseDto>(MasterAbilitySettingRequest.CreateAPI);
        AddStored<InherenceMasterResponseDto>(MasterInherenceRequest.CreateAPI);
        AddStored<IntimacyExpMasterResponseDto>(MasterIntimacyExpRequest.CreateAPI);
        AddStored<IntimacyRewardsMasterResponseDto>(MasterIntimacyRewardsRequest.CreateAPI);
        AddStored<MypageIdleMotionMasterResponseDto>(MasterMypageIdleMotionRequest.CreateAPI);
        AddStored<MypageReactionMotionMasterResponseDto>(MasterMypageReactionMotionRequest.CreateAPI);
        AddStored<MypageIdleVoiceMasterResponseDto>(MasterMypageIdleVoiceRequest.CreateAPI);
        AddStored<MypageBackgroundMasterResponseDto>(MasterMypageBackgroundRequest.CreateAPI);
        AddStored<MypageSubCharacterMotionMasterResponseDto>(MasterMypageSubCharacterMotionRequest.CreateAPI);
        AddStored<ChargeBonusMasterResponseDto>(MasterChargeBonusRequest.CreateAPI);
        AddStored<VoiceMasterResponseDto>(MasterVoiceRequest.CreateAPI);
        AddStored<RankMasterResponseDto>(MasterRankRequest.CreateAPI);
        AddStored<TowerMasterResponseDto>(MasterTowerRequest.CreateAPI);
        AddApiMethod(MasterSettingsRequest.CreateAPI(settingsDto, dto => settingsDto = dto ?? settingsDto));
        AddStored<EcMasterResponseDto>(MasterEcRequest.CreateAPI);
        AddStored<EcMissionMasterResponseDto>(MasterEcMissionRequest.CreateAPI);
        AddStored<EcStageMasterResponseDto>(MasterEcStageRequest.CreateAPI);
        AddStored<EcStoryMasterResponseDto>(MasterEcStoryRequest.CreateAPI);
        AddStored<MypageLoginMotionMasterResponseDto>(MasterMypageLoginMotionRequest.CreateAPI);
        AddStored<TrainingMotionMasterResponseDto>(MasterTrainingMotionRequest.CreateAPI);
        AddStored<KeyItemMasterResponseDto>(MasterKeyItemRequest.CreateAPI);
        AddStored<VrKaraokeMasterResponseDto>(MasterVrKaraokeRequest.CreateAPI);
        AddStored<LocalizationMasterResponseDto>(MasterLocalizationRequest.CreateAPI);
        AddApiMethod(ApicachekeyGetRequest.CreateAPI(dto => apicacheKeyDto = dto, 0));
        AddStored<PremiumGiftMasterResponseDto>(MasterPremiumGiftRequest.CreateAPI);
        AddStored<BgmMasterResponseDto>(MasterBgmRequest.CreateAPI);
        SetUpdateableApi(WholePlayer);
    }

    public void Execute() => Execute(enableCache: false, interrupt: false);

    // The results are applied in the step in which the call ends, so whoever waits on it finds them in place.
    public override IEnumerator Connection(Component executer)
    {
        yield return base.Connection(executer);
        if (state != State.NONE || !IsSuccess)
            yield break;
        ZunaDataManager.Instance.UpdateMaster(_tables);
        ZunaDataManager.Instance.UpdateSettingMaster(settingsDto);
        ZunaDataManager.GetTimeInfo().UpdateLoginTime();
        ZunaDataManager.UpdateApicachekeyInfo(apicacheKeyDto);
    }

    /// <summary>Asks for a table by its stored hash. The stored record stays unless rows come back.</summary>
    void AddStored<T>(Func<T, Action<T?>, ApiMethod<ZunaResponseDto>> createApi) where T : ResponseMasterDtoBase, new()
    {
        var stored = ZunaDataManager.LoadMasterData<T>();
        _tables.Set(stored);
        AddApiMethod(createApi(stored, received => _tables.Set(received?.HasRows() == true ? received : stored)));
    }
}
