namespace Game;

/// <summary>The automatic battle, kept apart for quests, towers and colosseums; off while the battle does not allow it.</summary>
public sealed class BattleAutoButton : AbstBattleUIToggleButton
{
    public override bool IsOn
    {
        get => _allowButton && BattleManager.isAuto;
        set
        {
            if (!BattleManager.HasInstance)
                return;
            BattleManager.Instance.SetBattleMode(value);
            BattleManager.SaveLocalSetting();
        }
    }
}
