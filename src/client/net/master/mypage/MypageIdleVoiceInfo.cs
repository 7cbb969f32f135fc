using Zuna.Api;

namespace Network;

/// <summary>A line that a character says while idling.</summary>
public sealed class MypageIdleVoiceInfo(MypageIdleVoiceMasterResponseData data)
{
    public string mypageIdleMotionId => data.mypage_idle_motion_id;
    public string characterId => data.character_id;
    public string voiceId => data.voice_id;
    public ConditionDto? conditions => data.conditions;
}

/// <summary>The idle lines by character and idle motion.</summary>
public sealed class MypageIdleVoiceInfoList(IEnumerable<MypageIdleVoiceInfo> voices)
{
    readonly Dictionary<(string, string), List<MypageIdleVoiceInfo>> _lines =
        voices.ListsBy(voice => (voice.characterId, voice.mypageIdleMotionId));

    public List<MypageIdleVoiceInfo>? GetList(string? characterId, string? idleMotionId) =>
        string.IsNullOrEmpty(characterId) || string.IsNullOrEmpty(idleMotionId)
            ? null
            : _lines.GetValueOrDefault((characterId, idleMotionId));
}
