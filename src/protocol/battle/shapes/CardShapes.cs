using System.Text.Json.Serialization;
using GameEnum;

namespace Zuna.Api;

// Many methods carry records of one shape under names of their own. A shape with nested records comes in two layers: the generic
// class holds the wire fields, and its plain base lets one reader serve every family.

/// <summary>The seven values of a card or an enemy. An ability bonus gives <c>critical_rate</c> in tenths of a point.</summary>
public abstract class BattleParameterData
{
    public int health;
    public int attack;
    public int defense;
    public int speed;
    public int critical_rate;
    public int agility;
    public int accuracy;
}

/// <summary>One line that a character may speak in battle.</summary>
public abstract class BattleVoiceData
{
    public BattleVoiceType type;
    public string voice_id = "";
}

/// <summary>The lines of one moment of a battle.</summary>
public abstract class BattleVoiceListData
{
    public BattleVoiceScene scene;

    [JsonIgnore] public abstract IReadOnlyList<BattleVoiceData> Voices { get; }
}

public abstract class BattleVoiceListData<TVoice> : BattleVoiceListData where TVoice : BattleVoiceData
{
    public TVoice[]? voices;

    [JsonIgnore] public override IReadOnlyList<BattleVoiceData> Voices => voices ?? [];
}

/// <summary>A card of a team, with its final parameters.</summary>
public abstract class TeamCardData
{
    public string user_card_id = "";

    /// <summary>Empty for an empty slot.</summary>
    public string card_id = "";
    public string name = "";
    public int level;
    public int phase;

    /// <summary>The ids of the dresses that it wears.</summary>
    public string[]? resource_ids;

    [JsonIgnore] public abstract UserCardCardsSkillLevelsResponseData SkillLevels { get; }
    [JsonIgnore] public abstract BattleParameterData Parameter { get; }
}

public abstract class SubCardData<TLevels, TParameter> : TeamCardData
    where TLevels : UserCardCardsSkillLevelsResponseData, new()
    where TParameter : BattleParameterData, new()
{
    public TLevels skill_levels = new();
    public TParameter parameter = new();

    [JsonIgnore] public override UserCardCardsSkillLevelsResponseData SkillLevels => skill_levels;
    [JsonIgnore] public override BattleParameterData Parameter => parameter;
}

/// <summary>The card of a slot that does the fighting.</summary>
public abstract class MainCardData : TeamCardData
{
    [JsonIgnore] public abstract BattleParameterData AbilityParameter { get; }
    [JsonIgnore] public abstract IReadOnlyList<BattleVoiceListData> VoiceLists { get; }
}

public abstract class MainCardData<TLevels, TParameter, TAbility, TVoiceList> : MainCardData
    where TLevels : UserCardCardsSkillLevelsResponseData, new()
    where TParameter : BattleParameterData, new()
    where TAbility : BattleParameterData, new()
    where TVoiceList : BattleVoiceListData
{
    public TLevels skill_levels = new();
    public TParameter parameter = new();
    public TAbility ability_parameter = new();
    public TVoiceList[]? voice;

    [JsonIgnore] public override UserCardCardsSkillLevelsResponseData SkillLevels => skill_levels;
    [JsonIgnore] public override BattleParameterData Parameter => parameter;
    [JsonIgnore] public override BattleParameterData AbilityParameter => ability_parameter;
    [JsonIgnore] public override IReadOnlyList<BattleVoiceListData> VoiceLists => voice ?? [];
}

/// <summary>One place of a team: a main card and the cards set under it.</summary>
public abstract class TeamSlotData
{
    [JsonIgnore] public abstract MainCardData MainCard { get; }
    [JsonIgnore] public abstract IReadOnlyList<TeamCardData> SubCards { get; }
}

public abstract class TeamSlotData<TMain, TSub> : TeamSlotData where TMain : MainCardData, new() where TSub : TeamCardData
{
    public TMain? main;
    public TSub[]? sub;

    /// <summary>A missing main card reads as one with an empty id.</summary>
    [JsonIgnore] public override MainCardData MainCard => main ?? new TMain();
    [JsonIgnore] public override IReadOnlyList<TeamCardData> SubCards => sub ?? [];
}

/// <summary>Another player's card as a ranking or the rival list shows it.</summary>
public abstract class ShownCardData
{
    public string user_card_id = "";
    public string card_id = "";
    public int exp;
    public int level;
    public int phase;
    public bool locked;

    [JsonIgnore] public abstract UserCardCardsSkillLevelsResponseData SkillLevels { get; }
    [JsonIgnore] public abstract RecordTimeData Time { get; }
}

public abstract class ShownCardData<TLevels, TTime> : ShownCardData
    where TLevels : UserCardCardsSkillLevelsResponseData, new()
    where TTime : RecordTimeData, new()
{
    public TLevels skill_levels = new();
    public TTime time = new();

    [JsonIgnore] public override UserCardCardsSkillLevelsResponseData SkillLevels => skill_levels;
    [JsonIgnore] public override RecordTimeData Time => time;
}

/// <summary>Another player who took part in a battle, or may, with one slot of their deck.</summary>
public abstract class GuestPlayerData<TSlot> where TSlot : TeamSlotData, new()
{
    public string name = "";
    public string user_id = "";
    public int rank;
    public string grade_id = "";
    public int average_level;
    public ulong access;
    public TSlot card = new();
}
