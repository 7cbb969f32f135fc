/*
 * Checks how a target's hits are gathered into pop-ups: registered damage and flags are held by
 * the container until Play turns them into labels, and finished pop-ups go back to its pool.
 * Container sets up the pool from a template, and Shown lists the pop-ups now visible. The last
 * test checks how pop-up durations are stretched at high game speed.
 */
using Game;
using Lumivane.Client.Tests.Ui;
using Compatibility = GameEnum.Compatibility;
using ColorType = ZunaLabelColor.ColorType;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class DamagePopupTests : UiStage
{
    BattleUIDamageContainer Container()
    {
        var box = new SceneObject("Damages", Root.Placement) { Layer = InterfaceRoot.DefaultLayer };
        box.Add<Widget>();
        var container = box.Add<BattleUIDamageContainer>();
        var template = BattleUIManager.DamagePopup();
        template.Placement.SetParent(box.Placement, keepWorld: false);
        container._damagePrefab = template;
        container.Prepare(1);
        return container;
    }

    /// <summary>
    /// The template is a child of the same box as the pop-ups made from it, so it is left out by
    /// reference; pooled pop-ups are left out because they are inactive.
    /// </summary>
    static List<BattleUIDamage> Shown(BattleUIDamageContainer container) =>
        [.. container.Owner.Placement.Children.Select(child => child.Owner.Get<BattleUIDamage>()).OfType<BattleUIDamage>()
            .Where(popup => popup.Owner.Active && popup != container._damagePrefab)];

    [Fact]
    public void HitsOfOneTargetAddUpToOneNumberInTheStrongestMatchWithTheCriticalMarkInPlaceOfWeak()
    {
        var container = Container();
        // The two hits make one number, 120 + 80 = 200. The stronger match, GOOD, sets the size,
        // and the critical mark from the second hit keeps the WEAK label hidden.
        container.RegisterDamage(120, false, Compatibility.NORMAL, ColorType.DAMAGE_RED);
        container.RegisterDamage(80, true, Compatibility.GOOD, ColorType.DAMAGE_RED);
        container.Play();
        Engine.Advance(0.05);

        var popup = Assert.Single(Shown(container));
        Assert.Equal("200", popup._damageLabel.Text);
        Assert.Equal(50, popup._damageLabel.FontSize);
        Assert.True(popup._criticalLabel.IsEnabled);
        Assert.False(popup._godLabel.IsEnabled);

        // The pop-up plays out, goes back to the pool, and the container hides itself.
        Engine.Advance(2);
        Assert.Empty(Shown(container));
        Assert.False(container.IsPlaying());
        Assert.False(container.Owner.Active);
    }

    [Fact]
    public void AStrongHitWithoutCriticalShowsWeakAboveTheNumberAndAMissShrinksIt()
    {
        var container = Container();
        container.RegisterDamage(300, false, Compatibility.GOOD, ColorType.DAMAGE_BLUE);
        container.Play();
        Engine.Advance(0.05);
        var popup = Assert.Single(Shown(container));
        Assert.True(popup._godLabel.IsEnabled);
        Assert.Equal("WEAK!", popup._godLabel.Text);
        Assert.True(popup._godLabel.Placement.LocalPosition.Y > popup._damageLabel.Placement.LocalPosition.Y);

        // Waiting lets the first pop-up finish, so the two counted below both belong to the second
        // Play.
        Engine.Advance(2);
        container.HasMiss = true;
        container.RegisterDamage(10, false, Compatibility.GOOD, ColorType.DAMAGE_BLUE);
        container.Play();
        Engine.Advance(0.05);
        var shown = Shown(container);
        Assert.Equal(2, shown.Count);
        // The miss is a pop-up of its own beside the number, so the number is found by its enabled
        // damage label.
        var number = shown.Single(p => p._damageLabel.IsEnabled);
        Assert.Equal(29, number._damageLabel.FontSize);
        Assert.False(number._godLabel.IsEnabled);
        Assert.Contains(shown, p => p._missLabel.IsEnabled && p._missLabel.Text == Texts.Of("game.attach_effect_type.miss"));
    }

    [Fact]
    public void NegativeAmountsChangeSidesAndFlagsAloneShowNothing()
    {
        var container = Container();
        container.HasResist = container.HasImmunityBuff = true;
        Assert.False(container.IsPlayable());

        // Clears the resist and immunity flags too; otherwise they could add pop-ups of their own
        // beside the single heal expected below.
        container.UnregisterAll();
        container.RegisterDamage(-50, false, Compatibility.GOOD, ColorType.DAMAGE_RED);
        container.Play();
        Engine.Advance(0.05);
        var heal = Assert.Single(Shown(container));
        Assert.Equal("50", heal._damageLabel.Text);
        // A heal has no match: it neither grows nor says "WEAK!".
        Assert.Equal(42, heal._damageLabel.FontSize);
        Assert.False(heal._godLabel.IsEnabled);
    }

    /// <summary>
    /// At double speed a duration of 1 becomes 2 / 1.3, about 1.54 game seconds, which pass in
    /// about 0.77 real seconds. That is what a duration of 1 takes at 1.3 times speed, so pop-ups
    /// get no shorter beyond that point.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.3f, 1f)]
    [InlineData(2f, 2f / 1.3f)]
    public void AboveOnePointThreeTimesSpeedPopupsKeepTheirRealLength(float scale, float factor)
    {
        GameTime.Scale = scale;
        try
        {
            Assert.Equal(factor, BattleUIDamageContainer.DurationAdjust(1), 4);
        }
        finally
        {
            // The scale is static and outlives the test, so it is put back even when the check
            // fails; later tests would otherwise run at the wrong speed.
            GameTime.Scale = 1;
        }
    }
}
