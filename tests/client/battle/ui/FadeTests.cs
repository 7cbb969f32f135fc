using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class FadeTests : UiStage
{
    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(0.5f, 0.15f)]
    public void AFadeThatStartsPartlyDoneTakesOnlyTheShareStillToGo(float start, float length)
    {
        var cover = Put(new ColorBlock { Width = 10, Height = 10 });
        cover.Alpha = start;
        var tween = BattleUIManager.FadeWidget(cover, Color.Black, 0.3f, null, 0);
        Assert.NotNull(tween);
        Assert.Equal(length, tween.Duration, 3);
    }

    [Fact]
    public void AFadeInNoTimeEndsInTheCallAndANewFadeFinishesTheRunningOneFirst()
    {
        var cover = Put(new ColorBlock { Width = 10, Height = 10 });
        int ends = 0;
        Assert.Null(BattleUIManager.FadeWidget(cover, Color.Black, 0.01f, () => ends++, 0));
        Assert.Equal(0, cover.Alpha);
        Assert.Equal(1, ends);

        BattleUIManager.FadeWidget(cover, Color.Black, 0.3f, () => ends++, 1);
        Engine.Advance(0.1);
        var back = BattleUIManager.FadeWidget(cover, Color.Black, 0.3f, () => ends++, 0);
        Assert.Equal(2, ends);
        Assert.NotNull(back);
        Assert.Equal(0.3f, back.Duration, 3);
        Engine.Advance(0.4);
        Assert.Equal(0, cover.Alpha);
        Assert.Equal(3, ends);
    }
}
