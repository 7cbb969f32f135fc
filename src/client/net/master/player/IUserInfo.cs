using GameEnum;

namespace Network;

/// <summary>The player state as the game reads it. Instants and durations are in milliseconds; an unknown id gives null.</summary>
public interface IUserInfo
{
    string userId { get; }
    string name { get; }
    DayInfo? birthday { get; }
    string invitationId { get; }
    ulong createTime { get; }

    /// <summary>When the server's day next changes.</summary>
    ulong nextDateTime { get; }

    /// <summary>The player's rank.</summary>
    int level { get; }

    int expCurrent { get; }
    int expStart { get; }
    int expEnd { get; }
    int luna { get; }
    int supportPoint { get; }
    UserQuartzInfo quartzInfo { get; }
    int trainingLimit { get; }
    int cardLimit { get; }
    bool isCardLimit { get; }
    int followLimit { get; }
    bool displayStoreReview { get; }
    UserOptionInfo option { get; }

    /// <summary>The stamina at this moment.</summary>
    int lifeCount { get; }

    int maxLifeCount { get; }

    /// <summary>When stamina will be full; 0 when it was full at the last read.</summary>
    ulong lifeRecoverTime { get; }

    ulong lifeRecoverRemainTime { get; }

    /// <summary>The battle points at this moment. Unlike stamina they never stay above their maximum.</summary>
    int bpCount { get; }

    int maxBpCount { get; }
    ulong bpRecoverRemainTime { get; }

    /// <summary>The main tutorial; at step 0 while the server has no record of it.</summary>
    UserTutorialInfo tutorial { get; }

    bool IsClearTutorial();
    UserTutorialInfo? GetTutorialInfo(string? tutorialId);
    IReadOnlyList<UserCardInfo> GetUserCards();
    UserCardInfo? GetUserCard(string? userCardId);
    int GetUserCardsCount();
    UserAllDecksInfo? GetUserDecks();

    /// <summary>Null from each refresh of the cards until the album is read again.</summary>
    UserAlbumInfo? GetUserAlbum();

    UserAbilityInfo? GetUserAbility(string? userAbilityId);
    List<UserAbilityInfo> GetUserAbilities();
    List<UserCharacterInfo> GetUserCharacters();
    UserCharacterInfo? GetUserCharacter(string? charaId);
    bool HasCharacter(string? charaId);
    UserDressesInfo? GetUserDressesInfo();
    UserVoiceInfo? GetUserVoice();

    /// <summary>Who speaks for the system: the first favourite, else the leader of the first deck.</summary>
    string? GetSystemVoiceCharacter();

    UserItemInfo? GetUserItem(string? itemId);

    /// <summary>The held items by sequence: all of them, or those of the given categories.</summary>
    List<UserItemInfo> GetUserItems(ItemCategory[]? args = null);

    UserKeyItemInfo? GetUserKeyItem(string? keyId);

    /// <summary>A stage never played gets a blank record; only one that the master data lacks gives null.</summary>
    UserStageInfo? GetUserStage(string? stageId);

    /// <summary>Null only for an area that the master data lacks.</summary>
    UserAreaInfo? GetUserArea(string? areaId);

    /// <summary>Brings every area's progress up to the present stage records.</summary>
    void UpdateUserArea();

    UserQuestInfo? GetUserQuestInfo();
    UserChargeBonusInfo? GetUserChargeBonus(string? chargeBonusId);
    UserAccessInfo? GetUserAccess();

    /// <summary>Whether the songs have been read and this one is not among them.</summary>
    bool IsNewVRKaraoke(string? karaokeId);

    bool IsColosseumNoti();
}
