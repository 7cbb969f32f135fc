using Game;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class CharacterWidgetTests : UiStage
{
    [Theory]
    [InlineData(2, 5, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(4, 0, 4)]
    [InlineData(0, 0, 0)]
    public void AnEffectCountsTheSmallerOfItsTurnsAndUsesWhenBothCount(int turns, int uses, int shown) =>
        Assert.Equal(shown, BattleUIAttachEffectIcon.RemainCount(turns, uses));

    [Fact]
    public void AGaugeMovedInNoTimeIsEmptiedWhateverTheRatioAndAMovedOneRestsBeforeItEnds()
    {
        var track = Put(new Sprite { Width = 100, Height = 10 });
        var gauge = track.Owner.Add<BattleUICharacterGauge>();
        gauge._hpGauge = Put(new Sprite { Width = 100, Height = 10 }, track);
        gauge.Initialize(0.8f);

        Assert.Null(gauge.ChangeHPGauge(0.5f, 0));
        Assert.Equal(0, gauge.fillAmount);

        var tween = gauge.ChangeHPGauge(0.5f, 0.3f);
        Engine.Advance(0.35);
        Assert.Equal(0.5f, gauge.fillAmount, 3);
        Assert.NotNull(tween);
        Assert.False(tween.IsComplete);
        Engine.Advance(0.2);
        Assert.True(tween.IsComplete);
    }
}
