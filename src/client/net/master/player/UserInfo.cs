/*
 * Holds the player's state in memory and answers the IUserInfo queries from it. The Update methods
 * of this partial class store what the server sent, mostly by replacing a record or a whole
 * dictionary, and the getters look up by id or derive a value. Stamina and battle points are
 * worked out from the last read and the current time at each access. Stages and areas are also
 * created on demand, as blank records, when the master data knows the id. Areas outlive a
 * replacement of the stage records, so UpdateUserArea has to follow SetUserStages.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The client's copy of the player's state. The server is the only authority: each read replaces its own part.</summary>
public sealed partial class UserInfo : IUserInfo
{
    const string MainTutorial = "main";

    /// <summary>
    /// Filled by GetUserArea on demand and kept across reads, unlike the dictionaries that an
    /// Update method replaces.
    /// </summary>
    readonly Dictionary<string, UserAreaInfo> _userAreas = [];
    UserStaminaInfo? _userStamina;
    int _bpCurrent;
    ulong _bpLastRecoverd;
    Dictionary<string, UserStageInfo> _userStages = [];
    UserQuestInfo? _userQuestInfo;
    List<UserCardInfo> userCardList = [];
    UserAllDecksInfo? userDeckList;
    Dictionary<string, UserAbilityInfo> _userAbilityList = [];
    UserCharactersInfo? _userCharactersInfo;
    UserDressesInfo? _userDressesInfo;
    Dictionary<string, UserItemInfo> userItems = [];
    UserAlbumInfo? _userAlbum;
    UserVoiceInfo? _userVoice;
    Dictionary<string, UserChargeBonusInfo> _userChargeBonuses = [];
    Dictionary<string, UserTutorialInfo> _tutorialDic = [];
    UserAccessInfo? _userAccessInfo;
    UserKeyItemListInfo _userKeyItemInfo = new();
    /// <summary>
    /// Null means not read yet; IsNewVRKaraoke depends on that to report no song as new before the
    /// first read.
    /// </summary>
    UserVRKaraokeListInfo? _userVRKaraokeInfo;
    UserColosseumNotiTermInfo? _userColosseumNotiTermInfo;

    public string userId { get; private set; } = "";
    public string name { get; private set; } = "";
    public DayInfo? birthday { get; private set; }
    public string invitationId { get; private set; } = "";
    public ulong createTime { get; private set; }

    public ulong nextDateTime { get; private set; }

    public int level { get; private set; }

    public int expCurrent { get; private set; }
    public int expStart { get; private set; }
    public int expEnd { get; private set; }
    public int luna { get; private set; }
    public int supportPoint { get; private set; }
    public UserQuartzInfo quartzInfo { get; private set; } = new(new UserQuartzResponseDto());
    public int trainingLimit { get; private set; }
    public int cardLimit { get; private set; }
    /// <summary>
    /// Reaching the limit already counts: 100 cards with a limit of 100 gives true. Before the
    /// first UpdateBase both sides are 0, which also gives true.
    /// </summary>
    public bool isCardLimit => GetUserCardsCount() >= cardLimit;
    public int followLimit => ZunaDataManager.GetMaster().GetRankMaster(level)?.maxFollorLimit ?? 0;
    public bool displayStoreReview { get; private set; }
    public UserOptionInfo option { get; private set; } = new(null);

    public int lifeCount => _userStamina?.lifecount ?? 0;

    public int maxLifeCount => _userStamina?.maxLifecount ?? 0;

    public ulong lifeRecoverTime => _userStamina?.lifeRecoverTime ?? 0;

    public ulong lifeRecoverRemainTime => _userStamina?.lifeRecoverRemainTime ?? 0;

    /// <summary>
    /// Until the clock passes the last recovery the stored count is returned as it is. After that
    /// the computed value is capped, so a result of 12 with a maximum of 10 reads as 10.
    /// </summary>
    public int bpCount => Now <= _bpLastRecoverd
        ? _bpCurrent
        : Math.Min(maxBpCount, Lumivane.Protocol.Gauge.BattlePoints.ValueAt(_bpCurrent, maxBpCount, _bpLastRecoverd, Now));

    public int maxBpCount { get; private set; }
    public ulong bpRecoverRemainTime => Lumivane.Protocol.Gauge.BattlePoints.TimeUntilFull(_bpCurrent, maxBpCount, _bpLastRecoverd, Now);

    /// <summary>
    /// The blank record is built anew at each access and not stored, so changes to it are lost and
    /// the next UpdateTutorial decides what is seen.
    /// </summary>
    public UserTutorialInfo tutorial =>
        GetTutorialInfo(MainTutorial) ?? new(new UserBaseTutorialResponseData { tutorial_id = MainTutorial });

    static ulong Now => ZunaDataManager.GetTimeInfo().Now;

    public bool IsClearTutorial() => tutorial.isCleared;

    public UserTutorialInfo? GetTutorialInfo(string? tutorialId) => _tutorialDic.Find(tutorialId);

    /// <summary>
    /// Returns the live list, not a copy. RemoveUserCards assigns a new list, so a view taken
    /// before a removal still holds the removed cards and must be fetched again.
    /// </summary>
    public IReadOnlyList<UserCardInfo> GetUserCards() => userCardList;

    public UserCardInfo? GetUserCard(string? userCardId) => userCardList.Find(card => card.id == userCardId);

    public int GetUserCardsCount() => userCardList.Count;

    public UserAllDecksInfo? GetUserDecks() => userDeckList;

    public UserAlbumInfo? GetUserAlbum() => _userAlbum;

    public UserAbilityInfo? GetUserAbility(string? userAbilityId) => _userAbilityList.Find(userAbilityId);

    public List<UserAbilityInfo> GetUserAbilities() => [.. _userAbilityList.Values];

    public List<UserCharacterInfo> GetUserCharacters() => _userCharactersInfo?.GetUserCharacters() ?? [];

    public UserCharacterInfo? GetUserCharacter(string? charaId) => _userCharactersInfo?.GetUserCharacter(charaId);

    public bool HasCharacter(string? charaId) => GetUserCharacter(charaId) != null;

    public UserDressesInfo? GetUserDressesInfo() => _userDressesInfo;

    public UserVoiceInfo? GetUserVoice() => _userVoice;

    public string? GetSystemVoiceCharacter() =>
        ZunaDataManager.GetFavoriteList()?.list.FirstOrDefault()?.characterId ?? userDeckList?.GetFirstDeckLeaderId();

    public UserItemInfo? GetUserItem(string? itemId) => userItems.Find(itemId);

    /// <summary>
    /// Null args means no filter, whereas an empty array matches nothing. Items without a master
    /// row have no sequence and sort last through int.MaxValue.
    /// </summary>
    public List<UserItemInfo> GetUserItems(ItemCategory[]? args = null) =>
    [
        .. userItems.Values
            .Where(item => args == null || args.Contains(item.effect.category))
            .OrderBy(item => item.item?.sequence ?? int.MaxValue),
    ];

    public UserKeyItemInfo? GetUserKeyItem(string? keyId) => _userKeyItemInfo.GetUserKeyItem(keyId);

    /// <summary>
    /// The blank record is stored under the master data's id, so later calls return the same object
    /// until SetUserStages replaces the dictionary.
    /// </summary>
    public UserStageInfo? GetUserStage(string? stageId) =>
        _userStages.Find(stageId)
        ?? (ZunaDataManager.GetMaster().GetStageInfo(stageId) is { stageId: var id } ? _userStages[id] = new UserStageInfo(id) : null);

    public UserAreaInfo? GetUserArea(string? areaId) =>
        _userAreas.Find(areaId)
        ?? (ZunaDataManager.GetMaster().GetAreaInfo(areaId) is { areaId: var id } ? _userAreas[id] = new UserAreaInfo(id) : null);

    public void UpdateUserArea()
    {
        // Reaches only the areas already asked for. SetupDetail must not lead to GetUserArea for a
        // new id, since adding to the dictionary during this loop makes the enumeration throw.
        foreach (var area in _userAreas.Values)
            area.SetupDetail();
    }

    public UserQuestInfo? GetUserQuestInfo() => _userQuestInfo;

    public UserChargeBonusInfo? GetUserChargeBonus(string? chargeBonusId) => _userChargeBonuses.Find(chargeBonusId);

    public UserAccessInfo? GetUserAccess() => _userAccessInfo;

    public bool IsNewVRKaraoke(string? karaokeId) =>
        !string.IsNullOrEmpty(karaokeId) && _userVRKaraokeInfo != null && _userVRKaraokeInfo.GetUserVRKaraoke(karaokeId) == null;

    public bool IsColosseumNoti() => _userColosseumNotiTermInfo?.isNotiShow ?? false;
}
