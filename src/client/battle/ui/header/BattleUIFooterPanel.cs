/*
 * Writes the wave count's text, shows or hides its label, and finds or adds the foot's panel on
 * first use.
 */
using System.Globalization;
using Halden;

namespace Game;

/// <summary>The foot of the battle: the wave reached of all, as "1/3".</summary>
public sealed partial class BattleUIFooterPanel : ComponentExtend
{
    [Filled] public Label _waveCountLabel = null!;

    Panel? _panelCache;

    public Panel panel => _panelCache ??= Owner.Get<Panel>() ?? Owner.Add<Panel>();

    public void SetWaveCountVisibility(bool isVisible) => _waveCountLabel.Owner.Active = isVisible;

    public void SetWaveCount(int currentWaveIndex, int waveCount)
    {
        // The index counts from zero: index 2 of 5 waves reads "3/5".
        if (_waveCountLabel != null)
            _waveCountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentWaveIndex + 1, waveCount);
    }
}
