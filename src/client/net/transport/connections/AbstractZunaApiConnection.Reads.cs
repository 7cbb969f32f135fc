/*
 * Adds the chosen player-state reads to a batch and, once the call has succeeded, passes their
 * replies to ZunaDataManager. Execute calls AppendReads before the request is built, and each
 * read's callback leaves its reply in a field of this class. OnConnectionSuccess then calls
 * StoreReads, which hands those fields to the store. Both methods filter their tables by
 * _updateableApi, so a new kind of read needs a field and an entry in each table.
 */
using Halden.Kaleo;
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

// The player-state reads that a batch can end with.
public abstract partial class AbstractZunaApiConnection
{
    /// <summary>
    /// Null until the read's callback runs. StoreReads insists on this reply alone; the other
    /// fields may still be null when they reach the store.
    /// </summary>
    protected UserBaseResponseDto? _userBase;
    protected UserQuartzResponseDto? _quartz;
    protected UserAccessResponseDto? _access;
    protected UserCharacterResponseDto? _character;
    protected UserDressResponseDto? _dress;
    protected UserAbilityResponseDto? _ability;
    protected UserCardResponseDto? _card;
    protected UserDeckResponseDto? _deck;
    protected ItemListResponseDto? _item;
    protected UserKeyItemResponseDto? _keyItem;
    protected UserStageResponseDto? _stage;
    protected UserAlbumResponseDto? _album;
    protected FavoriteListResponseDto? _favorite;
    protected UserVoiceResponseDto? _voice;
    protected UserChargeBonusResponseDto? _chargeBonus;
    protected VrkaraokeGetResponseDto? _vrKaraoke;
    protected ColosseumGetNotificationTermResponseDto? _colosseumNoti;

    /// <summary>
    /// The reads share one sequence number. Without an explicit one, Execute passes the batch's
    /// highest plus one: methods at 1 and 2 put the reads at 3, and an empty batch puts them at 1.
    /// </summary>
    void AppendReads(int seq)
    {
        (UpdateableApi Flag, ApiMethod<ZunaResponseDto> Method)[] reads =
        [
            (UserBase, UserBaseRequest.CreateAPI(dto => _userBase = dto, seq)),
            (UserQuartz, UserQuartzRequest.CreateAPI(dto => _quartz = dto, seq)),
            (UserAccess, UserAccessRequest.CreateAPI(dto => _access = dto, seq)),
            (UserCharacters, UserCharacterRequest.CreateAPI(dto => _character = dto, seq)),
            (UserDress, UserDressRequest.CreateAPI(dto => _dress = dto, seq)),
            (UserAbility, UserAbilityRequest.CreateAPI(dto => _ability = dto, seq)),
            (UserCards, UserCardRequest.CreateAPI(dto => _card = dto, seq)),
            (UserDeck, UserDeckRequest.CreateAPI(dto => _deck = dto, seq)),
            (ItemList, ItemListRequest.CreateAPI(null, dto => _item = dto, seq)),
            (UserKeyItem, UserKeyItemRequest.CreateAPI(dto => _keyItem = dto, seq)),
            (UserStage, UserStageRequest.CreateAPI(dto => _stage = dto, seq)),
            (UserAlbum, UserAlbumRequest.CreateAPI(dto => _album = dto, seq)),
            (FavoriteList, FavoriteListRequest.CreateAPI(dto => _favorite = dto, seq)),
            (UserVoice, UserVoiceRequest.CreateAPI(dto => _voice = dto, seq)),
            (UserChargeBonus, UserChargeBonusRequest.CreateAPI(dto => _chargeBonus = dto, seq)),
            (VRKaraoke, VrkaraokeGetRequest.CreateAPI(dto => _vrKaraoke = dto, seq)),
            (ColosseumNoti, ColosseumGetNotificationTermRequest.CreateAPI(dto => _colosseumNoti = dto, seq)),
        ];
        // The table builds every request, but only the flagged ones join the batch. AddApiMethod
        // logs and drops a method whose name the batch already holds, so the callback given here
        // is then not attached.
        foreach (var (_, method) in reads.Where(read => _updateableApi.HasFlag(read.Flag)))
            AddApiMethod(method);
    }

    /// <summary>False, with nothing stored, when the base data were asked for and did not come.</summary>
    bool StoreReads()
    {
        // This must come before the first update, so that a failure leaves the store untouched.
        // The false also stops the typed levels from invoking their callbacks.
        if (_updateableApi.HasFlag(UserBase) && _userBase == null)
            return false;
        // The lambdas read the fields only when they run, and the check above is what justifies
        // the null-forgiving _userBase.
        var store = ZunaDataManager.Instance;
        (UpdateableApi Flag, Action Update)[] updates =
        [
            (UserBase, () => store.UpdateUserBase(_userBase!)),
            (UserAccess, () => store.UpdateUserAccess(_access)),
            (UserQuartz, () => store.UpdateUserQuartz(_quartz)),
            (UserCharacters, () => store.UpdateUserCharacters(_character)),
            (UserDress, () => store.UpdateUserDress(_dress)),
            (UserAbility, () => store.UpdateUserAbility(_ability)),
            (UserCards, () => store.UpdateUserCards(_card)),
            (UserDeck, () => store.UpdateUserDecks(_deck)),
            (ItemList, () => store.UpdateUserItem(_item)),
            (UserKeyItem, () => store.UpdateUserKeyItem(_keyItem)),
            (UserStage, () => store.UpdateUserStage(_stage)),
            (UserAlbum, () => store.UpdateUserAlbum(_album)),
            (FavoriteList, () => store.UpdateFavoriteList(_favorite)),
            (UserVoice, () => store.UpdateUserVoice(_voice)),
            (UserChargeBonus, () => store.UpdateUserChargeBonus(_chargeBonus)),
            (VRKaraoke, () => store.UpdateVRKaraoke(_vrKaraoke)),
            (ColosseumNoti, () => store.UpdateColosseumNotiTerm(_colosseumNoti)),
        ];
        // Updates run in table order, base data first, which is not quite the order of the reads.
        foreach (var (_, update) in updates.Where(update => _updateableApi.HasFlag(update.Flag)))
            update();
        // Reached even when no flag matched, so a batch without reads still succeeds.
        return true;
    }
}
