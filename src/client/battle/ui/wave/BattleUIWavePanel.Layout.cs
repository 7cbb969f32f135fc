using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUIWavePanel
{
    /// <summary>The two displays in the middle of the screen: the ordinary one in gold, the boss's in red.</summary>
    internal static BattleUIWavePanel Build()
    {
        var box = Box(Places.ScreenWidth, 200, "WavePanel");
        var panel = box.Owner.Add<BattleUIWavePanel>();
        panel._gameWave = Display(Localize.Get("game.wave"), Palette.White, "GameWave");
        panel._bossWave = Display(Localize.Get("game.boss_wave_caption"), Palette.Rose, "BossWave");
        return box.Holding(panel._gameWave.Owner.Get<Widget>()!, panel._bossWave.Owner.Get<Widget>()!).Owner.Get<BattleUIWavePanel>()!;
    }

    /// <summary>A band across the screen with the caption over the current wave, a slash and the total, each figure in its place.</summary>
    static BattleUIWave Display(string caption, Color tint, string name)
    {
        var box = Box(Places.ScreenWidth, 200, name);
        var wave = box.Owner.Add<BattleUIWave>();
        var band = Image(SpriteNames.BannerBand, 560, 120, "Band");
        band.Color = tint;
        var style = TextStyle.Banner with { Size = 64 };
        Label Digit(string n) => Text(style, "0", name: n);
        wave._numberLeft100 = Digit("Left100");
        wave._numberLeft10 = Digit("Left10");
        wave._numberLeft1 = Digit("Left1");
        wave._numberRight100 = Digit("Right100");
        wave._numberRight10 = Digit("Right10");
        wave._numberRight1 = Digit("Right1");
        var numbers = Box(300, 80, "Numbers").Holding(wave._numberLeft100, wave._numberLeft10, wave._numberLeft1,
            wave._slash = Text(style, "/", name: "Slash"), wave._numberRight100, wave._numberRight10, wave._numberRight1);
        wave._caption = Text(TextStyle.Feature, caption, name: "Caption");
        return box.Holding(band, wave._caption.At(0, 62), numbers.At(0, -8)).Owner.Get<BattleUIWave>()!;
    }
}
