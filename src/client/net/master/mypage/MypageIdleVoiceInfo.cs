/*
 * Files idle voice lines under two keys, the character and then the motion. AddInfo passes a line
 * from the outer list to the inner one, each creating its dictionary on first use. GetList follows
 * the same path and gives null at the first key that is missing. Conditions are carried along but
 * not tested here.
 */
using Zuna.Api;

namespace Network;

/// <summary>A line that a character says while idling.</summary>
public sealed class MypageIdleVoiceInfo(MypageIdleVoiceMasterResponseData data)
{
    public MypageIdleVoiceMasterResponseData data { get; } = data;
    public string mypageIdleMotionId => data.mypage_idle_motion_id;
    public string characterId => data.character_id;
    public string voiceId => data.voice_id;
    public ConditionDto? conditions => data.conditions;
}

/// <summary>The idle lines by character, then by idle motion.</summary>
public sealed class MypageIdleVoiceInfoList
{
    public Dictionary<string, MypageIdleVoiceInfoListList>? dict { get; private set; }

    public void AddInfo(MypageIdleVoiceInfo voice)
    {
        dict ??= [];
        // The character id must not be null, since Dictionary rejects null keys.
        if (!dict.TryGetValue(voice.characterId, out var lines))
            dict[voice.characterId] = lines = new MypageIdleVoiceInfoListList();
        lines.AddInfo(voice);
    }

    public List<MypageIdleVoiceInfo>? GetList(string? characterId, string? idleMotionId) =>
        string.IsNullOrEmpty(characterId) || string.IsNullOrEmpty(idleMotionId)
            ? null
            : dict?.GetValueOrDefault(characterId)?.GetList(idleMotionId);
}

/// <summary>One character's idle lines by idle motion.</summary>
public sealed class MypageIdleVoiceInfoListList
{
    public Dictionary<string, List<MypageIdleVoiceInfo>>? dict { get; private set; }

    public void AddInfo(MypageIdleVoiceInfo voice)
    {
        dict ??= [];
        // Lines for motions A, B and A leave two lists, with A's holding two lines in the order
        // added.
        if (!dict.TryGetValue(voice.mypageIdleMotionId, out var lines))
            dict[voice.mypageIdleMotionId] = lines = [];
        lines.Add(voice);
    }

    /// <summary>
    /// The null check is needed because the dictionary lookup throws on a null key. The result is
    /// the stored list itself, so changing it changes what later calls see.
    /// </summary>
    public List<MypageIdleVoiceInfo>? GetList(string? idleMotionId) => idleMotionId == null ? null : dict?.GetValueOrDefault(idleMotionId);
}
