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

    /// <summary>The interface with only what its stills need: the field's picture, and the announcement it makes as it wakes.</summary>
    BattleUIManager FieldInterface()
    {
        var holder = new SceneObject("BattleUIManager", Root.Placement) { Layer = Root.Owner.Layer, Active = false };
        var manager = holder.Add<BattleUIManager>();
        manager._wavePanelPrefab = Game.BattleUIWavePanel.Build();
        manager._wavePanelPrefab.Owner.Active = false;
        var field = Theme.Kit.Make("Field", new Picture { Width = 64, Height = 64 });
        field.Owner.Add<UIGameCameraMainTexture>();
        field.Placement.SetParent(holder.Placement, keepWorld: false);
        holder.Active = true;
        Engine.Step();
        return manager;
    }

    // A cut that comes while the still of the last one is still fading (a big boss's cinematic cut and the result phase that takes
    // over) covers the field with a new still, which then fades in its own time; the old fade's end must not put the new still away.
    [Fact]
    public void AStillTakenWhileTheLastOneFadesCoversTheFieldAndFadesInItsOwnTime()
    {
        var manager = FieldInterface();
        manager.ShowScreenshotAndFadeOut(0.3f);
        var still = manager.Owner.Placement.FindDeep("CapturedField")!.Owner.Get<Picture>()!;
        Engine.Advance(0.1);
        Assert.True(still.IsEnabled);

        var second = manager.ShowScreenshotAndFadeOut(0.3f);

        Assert.True(still.IsEnabled);
        Assert.NotNull(still.Texture);
        Assert.Equal(1, still.Alpha, 3);
        Engine.Advance(0.15);
        Assert.True(still.IsEnabled);
        Assert.InRange(still.Alpha, 0.05f, 0.95f);
        Engine.Advance(0.3);
        Assert.False(second.keepWaiting);
        Assert.False(still.IsEnabled);
        Assert.Equal(0, still.Alpha, 3);
    }
}
