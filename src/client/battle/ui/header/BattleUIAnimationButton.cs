namespace Game;

/// <summary>Whether skills play with their animations; off, each skill shows a short cut-in instead.</summary>
public sealed class BattleUIAnimationButton : AbstBattleUIToggleButton
{
    public override bool IsOn
    {
        get => ZunaDataManager.GetLocalSetting().enableAttackEffect;
        set
        {
            ZunaDataManager.GetLocalSetting().enableAttackEffect = value;
            ZunaDataManager.SaveLocalSetting();
        }
    }
}
