using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The premium currency; prices are compared with all of it.</summary>
public sealed class UserQuartzInfo(UserQuartzResponseDto dto)
{
    public int paid { get; set; } = dto.paid;
    public int earned { get; set; } = dto.earned;
    public int all => paid + earned;
}

/// <summary>The options that the server keeps. Notices are on until it says otherwise.</summary>
public sealed class UserOptionInfo(UserBaseOptionsResponseData? dto)
{
    public UserOptionNoticeInfo notice { get; set; } = new(dto?.notice ?? new() { other = true });
}

public sealed class UserOptionNoticeInfo(UserBaseOptionsNoticeResponseData dto)
{
    public bool other { get; set; } = dto.other;
}

public sealed class UserTutorialInfo(UserBaseTutorialResponseData data)
{
    public UserBaseTutorialResponseData data { get; } = data;
    public string tutorialId => data.tutorial_id;
    public int step => data.step;
    public bool isCleared => data.is_cleared;
}

/// <summary>The quest under way.</summary>
public sealed class UserQuestInfo(UserQuestQuestResponseData dto)
{
    public UserQuestQuestResponseData dto { get; set; } = dto;
    public Difficulty difficulty { get; set; }
    public string stageId => dto.stage_id;
    public string supporterId => dto.supporter_id;
    public string questToken => dto.quest_token;
    public ulong time => dto.time;
}

/// <summary>The last visit and the login counters that conditions test.</summary>
public sealed class UserAccessInfo(UserAccessResponseDto dto)
{
    public UserAccessResponseDto dto { get; set; } = dto;
    public ulong access => dto.access.time;
    public ulong login => dto.login;
    public ulong loginContinuous => dto.login_continuous;
    public ulong loginInterval => dto.login_interval;
}

/// <summary>Every card that the player has ever owned.</summary>
public sealed class UserAlbumInfo(UserAlbumResponseDto? dto)
{
    public List<string> cards { get; set; } = (dto?.album_cards).Wrap(card => card.card_id);

    public bool Contains(string cardId) => cards.Contains(cardId);

    public bool Contains(CardInfo card) => Contains(card.cardId);
}

/// <summary>The ids of the unlocked voice lines.</summary>
public sealed class UserVoiceInfo(UserVoiceResponseDto? dto)
{
    public List<string> voices { get; } = (dto?.voices).Wrap(voice => voice.voice_id);
}

/// <summary>How often a purchase bonus has been taken.</summary>
public sealed class UserChargeBonusInfo(UserChargeBonusChargeBonusesResponseData data)
{
    public string chargeBonusId => data.charge_bonus_id;
    public int count => data.count;
}

public sealed class UserVRKaraokeInfo(VrkaraokeGetVrKaraokeResponseData data)
{
    public string vrKaraokeId { get; set; } = data.vr_karaoke_id;

    /// <summary>The read carries no count, so this stays 0 unless it is set.</summary>
    public int quantity { get; set; }
}

/// <summary>The songs that the player has.</summary>
public sealed class UserVRKaraokeListInfo(VrkaraokeGetResponseDto? dto)
{
    readonly List<UserVRKaraokeInfo> _list = (dto?.vr_karaoke).Wrap(song => new UserVRKaraokeInfo(song));

    public UserVRKaraokeInfo? GetUserVRKaraoke(string vrKaraokeId) => _list.Find(song => song.vrKaraokeId == vrKaraokeId);
}

/// <summary>The term in which the home screen points to the colosseum.</summary>
public sealed class UserColosseumNotiTermInfo(ColosseumGetNotificationTermResponseDto? dto) : TermInfo(dto?.term)
{
    public bool notiExist { get; } = dto?.term != null;
    public bool isNotiShow => (start != 0 || end != 0) && isInTerm;
}

// Plain shapes of a few player values, kept beside the records that the reads fill.
public sealed class UserStaminaDto
{
    public int current { get; set; }
    public int max { get; set; }
    public int min { get; set; }
    public ulong time { get; set; }
}

public sealed class UserQuartzDto
{
    public int quantity { get; set; }
    public string description { get; set; } = "";
    public string tid { get; set; } = "";
    public int paid { get; set; }
    public int earned { get; set; }
}

public sealed class UserExpDto
{
    public int current { get; set; }
    public int start { get; set; }
    public int end { get; set; }
}

public sealed class UserTimeDto
{
    public ulong access { get; set; }
    public ulong update { get; set; }
    public ulong create { get; set; }
    public ulong complete { get; set; }
}
