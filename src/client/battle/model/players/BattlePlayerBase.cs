using Game.AI;
using Halden;

namespace Game;

/// <summary>One side's commander. When a character of its side is to act, it answers with a command, at once or later.</summary>
public abstract class BattlePlayerBase : ComponentExtend
{
    public delegate void CommandSelectedAction(BattleSelectCommand command);

    CommandSelectedAction? _onCommandSelected;

    public BattleInfo? battleInfo { get; private set; }

    /// <summary>The target that the player marked for the automatic mode; may be missing.</summary>
    public TargetingOverriderBase? targetingOverrider { get; protected set; }

    /// <summary>The AI of the current turn, which is asked on every turn so that the automatic mode can follow it.</summary>
    public BattleAILogicBase? aiResult { get; set; }

    public void SetBattleData(BattleInfo info) => battleInfo = info;

    public void InitializeWave(CommandSelectedAction? action) => _onCommandSelected = action;

    public void GenerateAIResult(BattleCharacterInfo character)
    {
        if (battleInfo == null)
            return;
        aiResult = BattleAILogicFactory.CreateAILogic(battleInfo.fixedInfo, character);
        aiResult.customTargetingLogic = targetingOverrider;
        aiResult.GenerateAIResult(battleInfo.executeInfo);
    }

    public void SelectTurn(BattleCharacterInfo character)
    {
        GenerateAIResult(character);
        OnSelect(character);
    }

    public void SelectCommand(int skillIndex, int targetIndex) =>
        _onCommandSelected?.Invoke(new BattleSelectCommand(this) { skillIndex = skillIndex, target = targetIndex });

    public abstract void OnInitialize();

    public abstract void OnStartWave(BattleWave? wave);

    public abstract void RegisterUIInput(BattleWave? wave);

    public abstract void OnSelect(BattleCharacterInfo character);
}
