using GameEnum;

namespace Network;

/// <summary>The player state as the game reads it. Instants and durations are in milliseconds; an unknown id gives null.</summary>
public interface IUserInfo
{
    string name { get; }
    string userId { get; }
    DayInfo? birthday { get; }

    /// <summary>The player's rank.</summary>
    int level { get; }

    int expCurrent { get; }
    int expStart { get; }
    int expEnd { get; }

    /// <summary>The stamina at this moment.</summary>
    int lifeCount { get; }

    int maxLifeCount { get; }
    int trainingLimit { get; }

    /// <summary>When stamina will be full; 0 when it was full at the last read.</summary>
    ulong lifeRecoverTime { get; }

    ulong lifeRecoverRemainTime { get; }

    /// <summary>The battle points at this moment. Unlike stamina they never stay above their maximum.</summary>
    int bpCount { get; }

    ulong bpRecoverRemainTime { get; }
    int maxBpCount { get; }
    int supportPoint { get; }
    int luna { get; }
    UserOptionInfo option { get; }

    /// <summary>When the server's day next changes.</summary>
    ulong nextDateTime { get; }

    string invitationId { get; }
    UserQuartzInfo quartzInfo { get; }
    UserQuestInfo? GetUserQuestInfo();
    IReadOnlyList<UserCardInfo> GetUserCards();
    UserCardInfo? GetUserCard(string? userCardId);
    int GetUserCardsCount();
    UserAllDecksInfo? GetUserDecks();
    UserAbilityInfo? GetUserAbility(string? userAbilityId);
    List<UserAbilityInfo> GetUserAbilities();
    List<UserCharacterInfo> GetUserCharacters();
    UserCharacterInfo? GetUserCharacter(string? charaId);
    bool HasCharacter(string? charaId);
    UserDressesInfo? GetUserDressesInfo();
    UserItemInfo? GetUserItem(string? itemId);

    /// <summary>The held items by sequence: all of them, or those of the given categories.</summary>
    List<UserItemInfo> GetUserItems(ItemCategory[]? args = null);

    int cardLimit { get; }
    bool isCardLimit { get; }
    int followLimit { get; }
    ulong createTime { get; }

    /// <summary>Null from each refresh of the cards until the album is read again.</summary>
    UserAlbumInfo? GetUserAlbum();

    /// <summary>A stage never played gets a blank record; only one that the master data lacks gives null.</summary>
    UserStageInfo? GetUserStage(string? stageId);

    /// <summary>Null only for an area that the master data lacks.</summary>
    UserAreaInfo? GetUserArea(string? areaId);

    /// <summary>Brings every area's progress up to the present stage records.</summary>
    void UpdateUserArea();

    UserVoiceInfo? GetUserVoice();
    UserChargeBonusInfo? GetUserChargeBonus(string? chargeBonusId);

    /// <summary>The main tutorial; at step 0 while the server has no record of it.</summary>
    UserTutorialInfo tutorial { get; }

    bool IsClearTutorial();
    UserTutorialInfo? GetTutorialInfo(string? tutorialId);

    /// <summary>Who speaks for the system: the first favourite, else the leader of the first deck.</summary>
    string? GetSystemVoiceCharacter();

    UserAccessInfo? GetUserAccess();
    bool displayStoreReview { get; }
    UserKeyItemInfo? GetUserKeyItem(string? keyId);

    /// <summary>Whether the songs have been read and this one is not among them.</summary>
    bool IsNewVRKaraoke(string? karaokeId);

    bool IsColosseumNoti();
}
