using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUICharacterGauge
{
    /// <summary>A health bar: the night well and the fill inside it, which fills from the left in its side's colour.</summary>
    internal static BattleUICharacterGauge Build(int width, int height, bool isAlly)
    {
        var track = Image(SpriteNames.NightWell, width, height, "HpGauge");
        var fill = Image(isAlly ? ALLY_GAUGE_SPRITE : ENEMY_GAUGE_SPRITE, width - 6, height - 5, "Fill").Inside(track, 3, 2, 3, 3);
        fill.FillWay = FillWay.Rightwards;
        track.Holding(fill);
        var gauge = track.Owner.Add<BattleUICharacterGauge>();
        gauge._hpGauge = fill;
        return gauge;
    }
}
