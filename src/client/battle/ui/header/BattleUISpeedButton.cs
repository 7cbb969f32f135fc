using System.Globalization;

namespace Game;

/// <summary>
/// The battle's speed, by index: one picture for each, the index in figures. A change while the battle's time stands still is kept
/// and applied when the time goes on.
/// </summary>
public sealed class BattleUISpeedButton : ZunaButtonBase
{
    [Copied] public List<Widget> _speedSprites = [];
    [Filled] public Label _speedLabel = null!;

    public void Initialize() => UpdateButton();

    public void UpdateButton() => UpdateButton(BattleManager.speedIndex);

    public void UpdateButton(int currentSpeed)
    {
        for (int i = 0; i < _speedSprites.Count; i++)
            _speedSprites[i].Owner.Active = currentSpeed == i + 1;
        _speedLabel.Text = "x" + currentSpeed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The next index after the current one, back to 1 past the last.</summary>
    public static int NextSpeed(int current, int count) => current >= count ? 1 : current + 1;

    protected override void OnClickPreTask()
    {
        int next = NextSpeed(BattleManager.speedIndex, _speedSprites.Count);
        if (ZunaDataManager.GetLocalSetting() is { } settings)
        {
            settings.gameSpeed = next;
            ZunaDataManager.SaveLocalSetting();
        }
        UpdateButton(next);
        if (BattleManager.canSetBattleSpeed && BattleManager.HasInstance)
            BattleManager.Instance.RefreshBattleSpeed();
    }
}
