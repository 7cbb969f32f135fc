/*
 * Describes voice lines with the situations that call for them, and the motions and voices used in
 * training. A VoiceInfo converts its situation entries once on construction, and HasVoiceSituation
 * then searches that list.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A voice line and the situations in which it plays.</summary>
public sealed class VoiceInfo(VoiceMasterResponseData dto)
{
    public VoiceMasterResponseData dto { get; } = dto;
    public List<VoiceSituationInfo> situations { get; } = dto.situations.Wrap(entry => new VoiceSituationInfo(entry));
    public string voiceId => dto.voice_id;
    public string characterId => dto.character_id;
    public int priority => dto.priority;
    public string text => dto.text;
    public string description => dto.description;
    public bool isReward => dto.is_reward;
    public VoiceCategory category => dto.category;
    public ConditionDto? conditions => dto.conditions;

    /// <summary>
    /// Compares the converted values, and is false for a line without situations. Several entries
    /// may match; one is enough.
    /// </summary>
    public bool HasVoiceSituation(VoiceSituationType situation) => situations.Any(entry => entry.situation == situation);

    /// <summary>
    /// A category other than these four gives an empty title instead of an exception, so a caller
    /// must be ready to show no heading.
    /// </summary>
    public string GetCategoryTitle() => category switch
    {
        VoiceCategory.REACTION => Localize.Get("charatop.intimacy_voice.reaction"),
        VoiceCategory.BATTLE => Localize.Get("charatop.intimacy_voice.battle"),
        VoiceCategory.GREETING => Localize.Get("charatop.intimacy_voice.greeting"),
        VoiceCategory.CHAT => Localize.Get("charatop.intimacy_voice.chat"),
        _ => "",
    };
}

public sealed class VoiceSituationInfo(VoiceSituationsResponseData dto)
{
    public VoiceSituationsResponseData dto { get; } = dto;
    /// <summary>
    /// Converted from the record's own type to the game's enum, which is what HasVoiceSituation
    /// compares with.
    /// </summary>
    public VoiceSituationType situation { get; } = GameEnumExtend.Convert(dto.situation);
}

/// <summary>The motion and voices of one character in one training.</summary>
public sealed class TrainingMotionInfo(TrainingMotionMasterResponseData data)
{
    public string characterId => data.character_id;
    public string trainingId => data.training_id;
    public string trainingMotionId => data.training_motion_id;
    public string[]? voices => data.voices;
    public ConditionDto? conditions => data.conditions;
}
