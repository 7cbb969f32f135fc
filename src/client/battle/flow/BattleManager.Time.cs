using Game;
using GameEnum;
using Halden;

// The player's battle controls: speed (and pausing, which is speed 0), the auto mode, and the return to the game.
public sealed partial class BattleManager
{
    public static int speedIndex => ZunaDataManager.GetLocalSetting().gameSpeed;

    public static float speed => BattleDefine.BATTLE_SPEED[Math.Clamp(speedIndex, 0, BattleDefine.BATTLE_SPEED.Count - 1)];

    /// <summary>Whether the player lets the battle play itself, by the setting for its kind of battle.</summary>
    public static bool isAuto => Current?.fixedInfo.situation is { canAutoMode: true } situation && situation.battleType switch
    {
        BattleType.TOWER => ZunaDataManager.GetLocalSetting().gameAutoTower,
        BattleType.COLOSSEUM => ZunaDataManager.GetLocalSetting().gameAutoColosseum,
        _ => ZunaDataManager.GetLocalSetting().gameAuto,
    };

    public static bool skipOpeningAnimations => !ZunaDataManager.GetLocalSetting().enableMetamorphoseScene;

    /// <summary>Whether the player has switched the attack effects off.</summary>
    public static bool skipAttackAnimations => Current != null && !ZunaDataManager.GetLocalSetting().enableAttackEffect;

    /// <summary>Not while the pause menu or the ally status panel stops time: the new speed then applies when they close.</summary>
    public static bool canSetBattleSpeed =>
        !(BattlePopupDirector.HasInstance && BattlePopupDirector.Instance.isShowing) && BattleUIManager.Live is not { isAllyStatusShowing: true };

    /// <summary>Applies a speed to time and sound: music and the interface's sound layers stay at pitch 1, voices at most 1.</summary>
    public void SetBattleSpeed(float value)
    {
        GameTime.Scale = value;
        SoundManager.SetPitch(value);
        Utility.ResetSystemSoundPitch();
        SoundManager.SetVoicePitch(Math.Min(1, value), -1);
        _voice?.ActiveVoice = MathF.Abs(value) < 1e-4f || MathF.Abs(value - 1) < 1e-4f;
    }

    public void RefreshBattleSpeed() => SetBattleSpeed(speed);

    public void PauseTime() => SetBattleSpeed(0);

    public void ResumeTime() => SetBattleSpeed(speed);

    /// <summary>Writes the auto switch of this kind of battle; towers and colosseums keep their own.</summary>
    public static void SetAuto(bool auto)
    {
        var settings = ZunaDataManager.GetLocalSetting();
        switch (battleType)
        {
            case BattleType.TOWER when Current != null:
                settings.gameAutoTower = auto;
                break;
            case BattleType.COLOSSEUM when Current != null:
                settings.gameAutoColosseum = auto;
                break;
            default:
                settings.gameAuto = auto;
                break;
        }
    }

    public void SetBattleMode(bool auto)
    {
        if (battleInfo?.fixedInfo.situation.canAutoMode != true)
            return;
        SetAuto(auto);
        BattleUIManager.Live?.OnAutoMode(auto);
    }

    /// <summary>A new battle switches the auto mode of its kind off, unless the player keeps it from battle to battle.</summary>
    void InitializeAutoMode()
    {
        if (battleInfo == null || battleInfo.executeInfo.turnCount != 0)
            return;
        if (!ZunaDataManager.GetLocalSetting().gameAutoKeep)
        {
            SetAuto(false);
            SaveLocalSetting();
        }
        GameScreen.StaysAwake = isAuto;
    }

    public static void SaveLocalSetting() => ZunaDataManager.SaveLocalSetting();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            BattleUIManager.Live?.GetSkillSmallPopup().Hide(true);
        else
            OnResumeBattle(false);
    }

    /// <summary>A battle taken up again opens its pause menu first, unless it stands at the very start of a wave or is over.</summary>
    public void OnResumeBattle(bool playAny)
    {
        if (playAny || isTutorial || battleInfo?.executeInfo is not { } execute || !execute.HasAliveAlly(0))
            return;
        if (execute.battleState != BattleState.START && !execute.HasAliveEnemy(0))
            return;
        var ui = BattleUIManager.Live;
        ui?.GetSkillSmallPopup().Hide(true);
        ui?.OnClickMenu();
    }
}
