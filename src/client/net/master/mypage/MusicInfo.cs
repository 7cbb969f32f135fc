/*
 * Wraps the master rows of background tracks and lounge songs for reading. Nothing here filters
 * tracks by location or tests a song's conditions.
 */
using Zuna.Api;

namespace Network;

/// <summary>A track that the player can choose for the arena or the tower.</summary>
public sealed class BGMInfo(BgmMasterResponseData data)
{
    public string bgmId => data.bgm_id;
    public string bgmTitle => data.bgm_title;
    public string resourceId => data.resource_id;
    public bool isSong => data.is_song;
    /// <summary>
    /// Independent of isTower: a track can be marked for both places or for neither.
    /// </summary>
    public bool isArena => data.location.ARENA;
    public bool isTower => data.location.TOWER;
    public int sequence => data.sequence;
}

/// <summary>A song of the VR lounge.</summary>
public sealed class VRKaraokeInfo(VrKaraokeMasterResponseData data)
{
    public VrKaraokeSongLengthInfo songLength { get; } = new(data.song_length);
    /// <summary>
    /// Null stays null instead of becoming an empty list, so callers must allow for it. Otherwise
    /// this is a copy, separate from the row's own collection.
    /// </summary>
    public List<string>? charcterIds { get; } = data.charcter_ids?.ToList();
    public string vrKaraokeId => data.vr_karaoke_id;
    public string songTitle => data.song_title;
    public string songDetail => data.song_detail;
    public string description => data.description;
    public string jacketResourceId => data.jacket_resource_id;
    public string bgm => data.bgm;
    public ConditionDto? conditions => data.conditions;
}

public sealed class VrKaraokeSongLengthInfo(VrKaraokeSongLengthResponseData data)
{
    public int minutes => data.minutes;
    public int seconds => data.seconds;
}
