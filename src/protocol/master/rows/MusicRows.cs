using Lumivane.Protocol;

namespace Zuna.Api;

public class BgmMasterResponseDto : MasterTable<BgmMasterResponseData>;

/// <summary>A track that the player can choose for battles.</summary>
public class BgmMasterResponseData
{
    public string bgm_id = "";
    public string bgm_title = "";
    public string resource_id = "";
    public int sequence;
    public bool is_song;
    public BgmLocationResponseData location = new();
}

public class BgmLocationResponseData
{
    public bool ARENA;
    public bool TOWER;
}

public class VrKaraokeMasterResponseDto : MasterTable<VrKaraokeMasterResponseData>;

/// <summary>A song of the VR lounge.</summary>
public class VrKaraokeMasterResponseData
{
    public string vr_karaoke_id = "";
    public string song_title = "";
    public VrKaraokeSongLengthResponseData song_length = new();
    public string song_detail = "";
    public string description = "";
    public string jacket_resource_id = "";
    public string bgm = "";
    [EmptyAsAbsent] public string[]? charcter_ids;
    public ConditionDto? conditions;
}

public class VrKaraokeSongLengthResponseData
{
    public int minutes;
    public int seconds;
}
