using GameEnum;
using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>The panels of the battle-setting displays, as far as other screens open them on one.</summary>
public enum SelectState { AREA = 0, STAGE = 1, STAGE_INFO = 6 }

/// <summary>The route by which a battle-setting display was entered, which decides where its back button leads.</summary>
public enum ReturnType { NONE = 0, BATTLE_END = 6, EVENT_AREA = 9 }

/// <summary>What a battle-setting display is to show: the area, stage, tower, difficulty, deck and supporter chosen so far.</summary>
public sealed class BattleSettingDto
{
    public string? areaId;
    public string? stageId;
    public string? towerId;
    public Difficulty difficulty;
    public DeckType? deck;
    public SupporterInfo? supporter;
}

/// <summary>Opens a battle-setting display on a panel, with the selection to continue and the route that it came by.</summary>
public sealed class BattleSettingParameter(SelectState targetState, BattleSettingDto selectData, ReturnType returnType) : IDisplayChangeParameter
{
    public SelectState targetState { get; } = targetState;
    public BattleSettingDto selectData { get; } = selectData;
    public ReturnType returnType { get; } = returnType;
}
