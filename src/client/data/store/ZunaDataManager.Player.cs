using GameEnum;
using Network;
using Zuna.Api;

// The player state. A read that is missing from a reply leaves its part alone, unless the part's own refresh says otherwise.
public sealed partial class ZunaDataManager
{
    readonly EndContentData _endContentData = new();
    UserInfo? _userInfo;
    DeckType _currentUserDeck;

    /// <summary>The deck in use.</summary>
    public static DeckType CurrentUserDeck
    {
        get => Instance._currentUserDeck;
        set => Instance._currentUserDeck = value;
    }

    UserInfo User => _userInfo ??= new UserInfo();

    /// <summary>Null before the first read, which only the title screen and the transport need to allow for.</summary>
    public static IUserInfo GetUser() => Instance._userInfo!;

    public static EndContentData GetEndContentData() => Instance._endContentData;

    public void UpdateUserBase(UserBaseResponseDto dto)
    {
        User.UpdateBase(dto);
        ResetLocalNotification();
    }

    public void UpdateUserQuartz(UserQuartzResponseDto? dto) => IfPresent(dto, User.UpdateQuartz);

    public void UpdateUserAccess(UserAccessResponseDto? dto) => IfPresent(dto, User.UpdateAccess);

    public void UpdateUserCharacters(UserCharacterResponseDto? dto) => IfPresent(dto, User.UpdateUserCharactersInfo);

    public void UpdateUserDress(UserDressResponseDto? dto) => IfPresent(dto, User.UpdateUserDressesInfo);

    public void UpdateUserItem(ItemListResponseDto? dto) => IfPresent(dto?.list, User.UpdateUserItem);

    public void UpdateUserAbility(UserAbilityResponseDto? dto) => User.UpdateUserAbilities(dto?.abilities);

    /// <summary>New cards may be new to the album, so that is dropped until it is read again.</summary>
    public void UpdateUserCards(UserCardResponseDto? dto)
    {
        var user = User;
        if (dto == null)
            return;
        user.UpdateUserCards(dto.cards);
        user.UpdateUserAlbum(null);
        user.UpdateCardLimit(dto.limit);
    }

    public void UpdateUserDecks(UserDeckResponseDto? dto)
    {
        var user = User;
        if (dto == null)
            return;
        user.UpdateUserDecks(dto.deck);
        if (user.GetUserDecks() is { } decks)
            _currentUserDeck = decks.currentDeck;
    }

    public void UpdateUserAlbum(UserAlbumResponseDto? dto) => User.UpdateUserAlbum(dto);

    public void UpdateUserVoice(UserVoiceResponseDto? dto) => User.UpdateUserVoice(dto);

    public void UpdateUserChargeBonus(UserChargeBonusResponseDto? dto) => User.UpdateUserChargeBonus(dto);

    public void UpdateUserStage(UserStageResponseDto? dto) => User.SetUserStages(dto);

    public void UpdateUserQuest(UserQuestResponseDto? dto) => User.UpdateUserQuestInfo(dto);

    public void UpdateUserKeyItem(UserKeyItemResponseDto? dto) => User.UpdateKeyItemList(dto);

    public void UpdateVRKaraoke(VrkaraokeGetResponseDto? dto) => User.UpdateVRKaraokeList(dto);

    public void UpdateColosseumNotiTerm(ColosseumGetNotificationTermResponseDto? dto) => User.UpdateColosseumNotiTerm(dto);

    public void UpdateCardLimit(int cardLimit) => User.UpdateCardLimit(cardLimit);

    public void UpdateShopResult(ShopExpandCardResponseDto dto)
    {
        UpdateCardLimit(dto.card_limit);
        UpdateConsumption(dto.consumptions);
    }

    /// <summary>Hands what a purchase cost to the player state, which must exist by then.</summary>
    public void UpdateConsumption(ConsumptionDto? dto)
    {
        if (dto != null)
            _userInfo!.UpdateConsumption(dto);
    }

    public void RemoveUserCards(List<string> userCardIds) => User.RemoveUserCards(userCardIds);

    public void RemoveUserCard(string userCardId) => RemoveUserCards([userCardId]);

    public void UpdateEndContentTop(EcTopResponseDto? dto) => _endContentData.UpdateInfo(dto);

    public void UpdateEndContentProgress(EcProgressResponseDto? dto) => _endContentData.UpdateInfo(dto);

    static void IfPresent<T>(T? read, Action<T> update) where T : class
    {
        if (read != null)
            update(read);
    }
}
