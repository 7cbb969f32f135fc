using Zuna.Api;

namespace Network;

// What each read does to the player state. Only the data store calls these.
public sealed partial class UserInfo
{
    public void UpdateBase(UserBaseResponseDto dto)
    {
        userId = dto.user_id;
        name = dto.name;
        level = dto.rank;
        luna = dto.luna;
        trainingLimit = dto.training_limit;
        supportPoint = dto.support_point;
        nextDateTime = dto.next_day_time;
        createTime = dto.created_time;
        displayStoreReview = dto.display_store_review;
        if (!string.IsNullOrEmpty(dto.birthday))
            birthday = new DayInfo(dto.birthday);
        invitationId = dto.invitation_id;
        cardLimit = dto.card_limit;
        UpdateExp(dto.exp);
        UpdateStamina(dto.stamina);
        UpdateBp(dto.bp);
        UpdateOption(dto.options);
        UpdateTutorial(dto.tutorial);
    }

    public void UpdateExp(UserBaseExpResponseData exp) => (expCurrent, expStart, expEnd) = (exp.current, exp.start, exp.end);

    public void UpdateStamina(UserBaseStaminaResponseData stamina) => _userStamina = new UserStaminaInfo(stamina);

    /// <summary>Keeps the count, its last recovery and the maximum; the rest of the record is not used.</summary>
    public void UpdateBp(UserBaseBpResponseData bp) => (_bpCurrent, _bpLastRecoverd, maxBpCount) = (bp.current, bp.last_recovered, bp.max);

    public void UpdateOption(UserBaseOptionsResponseData? options) => option = new UserOptionInfo(options);

    public void UpdateTutorial(UserBaseTutorialResponseData[]? data) =>
        _tutorialDic = data.Wrap(record => new UserTutorialInfo(record)).IndexBy(progress => progress.tutorialId);

    public void UpdateQuartz(UserQuartzResponseDto dto) => quartzInfo = new UserQuartzInfo(dto);

    public void UpdateAccess(UserAccessResponseDto dto) => _userAccessInfo = new UserAccessInfo(dto);

    public void UpdateUserAlbum(UserAlbumResponseDto? dto) => _userAlbum = dto == null ? null : new UserAlbumInfo(dto);

    public void UpdateUserVoice(UserVoiceResponseDto? dto) => _userVoice = dto == null ? null : new UserVoiceInfo(dto);

    public void UpdateUserCharactersInfo(UserCharacterResponseDto dto) => (_userCharactersInfo ??= new()).UpdateCharacters(dto);

    public void UpdateUserDressesInfo(UserDressResponseDto dto) => (_userDressesInfo ??= new()).UpdateDresses(dto);

    /// <summary>Refills the list in place, so that a view of it taken from <see cref="GetUserCards"/> shows the new cards.</summary>
    public void UpdateUserCards(UserCardCardsResponseData[]? cards)
    {
        userCardList.Clear();
        userCardList.AddRange(cards.Wrap(record => new UserCardInfo(record)));
    }

    public void RemoveUserCards(List<string> userCardIds) => userCardList = userCardList.FindAll(card => !userCardIds.Contains(card.id));

    public void UpdateCardLimit(int card_limit) => cardLimit = card_limit;

    /// <summary>Changes nothing: the new balances of what was paid arrive with the reads of the same batch.</summary>
    public void UpdateConsumption(ConsumptionDto dto) { }

    /// <summary>The members are looked up among the owned cards at once, so the cards of the same reply must come first.</summary>
    public void UpdateUserDecks(UserDeckDeckResponseData? decks) => userDeckList = new UserAllDecksInfo(decks ?? new());

    public void UpdateUserAbilities(UserAbilityAbilitiesResponseData[]? abilities) =>
        _userAbilityList = abilities.Wrap(record => new UserAbilityInfo(record)).IndexBy(ability => ability.abilityId);

    public void UpdateUserItem(ItemListListResponseData[]? items) =>
        userItems = items.Wrap(record => new UserItemInfo(record)).IndexBy(item => item.itemId);

    public void UpdateKeyItemList(UserKeyItemResponseDto? dto) => _userKeyItemInfo = new UserKeyItemListInfo(dto);

    public void UpdateVRKaraokeList(VrkaraokeGetResponseDto? dto) => _userVRKaraokeInfo = new UserVRKaraokeListInfo(dto);

    public void UpdateColosseumNotiTerm(ColosseumGetNotificationTermResponseDto? dto) =>
        _userColosseumNotiTermInfo = new UserColosseumNotiTermInfo(dto);

    public void UpdateUserChargeBonus(UserChargeBonusResponseDto? dto) =>
        _userChargeBonuses = (dto?.charge_bonuses).Wrap(record => new UserChargeBonusInfo(record)).IndexBy(bonus => bonus.chargeBonusId);

    public void SetUserStages(UserStageResponseDto? dto) =>
        _userStages = (dto?.stages).Wrap(record => new UserStageInfo(record)).IndexBy(stage => stage.stageId);

    public void UpdateUserQuestInfo(UserQuestResponseDto? dto) =>
        _userQuestInfo = dto?.quest is { } quest ? new UserQuestInfo(quest) : null;
}
