namespace Game;

/// <summary>The wave's announcement as it starts: one display for ordinary waves, another for the boss's.</summary>
public sealed partial class BattleUIWavePanel : Component
{
    [Filled] public BattleUIWave _gameWave = null!;
    [Filled] public BattleUIWave _bossWave = null!;

    BattleUIWave? _current;

    Widget Panel => Owner.Get<Widget>() ?? Owner.Add<Widget>();

    protected override void OnCreated() => Panel.Alpha = 0;

    /// <summary>Plays the display of <paramref name="waveCount"/>, the wave's index from 0, of <paramref name="allWaveCount"/>.</summary>
    public IEnumerator ShowWave(bool isBoss, int waveCount, int allWaveCount)
    {
        Panel.Alpha = 1;
        _current = isBoss ? _bossWave : _gameWave;
        yield return StartRoutine(_current.Play(waveCount + 1, allWaveCount));
        if (_current != null)
            _current.Owner.Active = false;
        _current = null;
        Panel.Alpha = 0;
    }

    public void Skip()
    {
        _current?.Stop();
        Panel.Alpha = 0;
    }
}
