/*
 * These tests check four parts of the battle interface: the wave header, the speed button, a
 * switch that can be locked and the retreat question. The header and the switch are bare
 * components put on the stage by UiStage's Put, with their fields filled by hand, so those fields
 * must be set before SetNumber or Initialize is called. The retreat question comes from its own
 * Create and is fed a battle from BattleFixture. NextSpeed and GetAnimationState are static and
 * are asked directly.
 */
using Game;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class HeaderAndPopupTests : UiStage
{
    /// <summary>
    /// Each number fills three one-digit labels: the current wave is padded with zeros (2 gives
    /// "002"), the total with spaces behind it (5 gives "5  "). A total of more than three digits
    /// keeps its first three, so 1234 reads "123". The state follows the digits of the total alone:
    /// wave 3 of 100 takes the three-digit one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "001", "1  ", BattleUIWave.Animation1State)]
    [InlineData(2, 5, "002", "5  ", BattleUIWave.Animation1State)]
    [InlineData(10, 12, "010", "12 ", BattleUIWave.Animation10State)]
    [InlineData(3, 100, "003", "100", BattleUIWave.Animation100State)]
    [InlineData(7, 1234, "007", "123", BattleUIWave.Animation100State)]
    public void AWaveShowsTheCurrentWaveRightAlignedAndTheTotalLeftAlignedInThreePlaces(int num, int max, string left, string right, string state)
    {
        var wave = Put(new Widget()).Owner.Add<BattleUIWave>();
        Label Place(string name) => Put(new Label(), wave, name: name);
        (wave._numberLeft100, wave._numberLeft10, wave._numberLeft1) = (Place("L100"), Place("L10"), Place("L1"));
        (wave._numberRight100, wave._numberRight10, wave._numberRight1) = (Place("R100"), Place("R10"), Place("R1"));

        wave.SetNumber(num, max);

        Assert.Equal(left, wave._numberLeft100.Text + wave._numberLeft10.Text + wave._numberLeft1.Text);
        Assert.Equal(right, wave._numberRight100.Text + wave._numberRight10.Text + wave._numberRight1.Text);
        Assert.Equal(state, BattleUIWave.GetAnimationState(max));
    }

    /// <summary>
    /// Indices count from 1. With two speeds, 1 goes to 2 and 2 back to 1; an index already past
    /// the end, such as 5, also goes to 1 and not to 6.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(5, 2, 1)]
    public void TheSpeedGoesToTheNextIndexAndBackToTheFirstPastTheLast(int current, int count, int next) =>
        Assert.Equal(next, BattleUISpeedButton.NextSpeed(current, count));

    /// <summary>
    /// The switch keeps its value in a plain field, so that a test can read what a tap did, and Tap
    /// calls Click from inside the subclass without a touch having to hit anything.
    /// </summary>
    sealed class ProbeSwitch : AbstBattleUIToggleButton
    {
        public bool state;

        public override bool IsOn { get => state; set => state = value; }

        public void Tap() => Click();
    }

    [Fact]
    public void ALockedSwitchNeverChangesAndFlashesItsNoticeOnRealTime()
    {
        var toggle = Put(new Widget { Width = 96, Height = 44 }).Owner.Add<ProbeSwitch>();
        toggle._onRoot = Put(new Widget(), toggle, name: "On");
        toggle._offRoot = Put(new Widget(), toggle, name: "Off");
        toggle._disableNotice = Put(new Widget(), toggle, name: "Notice");
        toggle._lockIcon = Put(new Widget(), toggle, name: "Lock");
        toggle.Initialize(false);
        Assert.True(toggle._lockIcon.Owner.Active);

        // With game time stopped, only real time can move the notice. It must be full 0.5 seconds
        // after the tap and gone at 1.7 seconds; a fade run on game time would never end here.
        GameTime.Scale = 0;
        toggle.Tap();
        Engine.Advance(0.5);
        Assert.False(toggle.state);
        Assert.False(toggle._onRoot.Owner.Active);
        Assert.Equal(1, toggle._disableNotice.Alpha, 2);
        Engine.Advance(1.2);
        Assert.Equal(0, toggle._disableNotice.Alpha, 2);
        GameTime.Scale = 1;

        // Initialize(true) unlocks the same component, so the tap that was refused above now
        // changes the value and swaps the two roots.
        toggle.Initialize(true);
        toggle.Tap();
        Assert.True(toggle.state);
        Assert.True(toggle._onRoot.Owner.Active);
        Assert.False(toggle._offRoot.Owner.Active);
    }

    [Fact]
    public void TheRetreatQuestionSaysWhatComesBackAndIsShorterWhenNothingDoes()
    {
        // The two battles differ only in what a retreat gives back, so the difference in height
        // measured below comes from the stamina line alone.
        static BattleFixedInfo Battle(int stamina, int key)
        {
            var data = BattleFixture.SetUp(GameEnum.BattleType.STORY, [BattleFixture.Character("Ann")]);
            data.situation.returnStamina = stamina;
            data.situation.returnKeyItem = key;
            return new BattleFixedInfo(data);
        }
        var plain = BattleUIDropoutConfirmContent.Create();
        plain.Initialize(Battle(0, 0));
        var both = BattleUIDropoutConfirmContent.Create();
        both.Initialize(Battle(10, 1));

        Assert.False(plain.staminaLabel.Owner.Active);
        Assert.Equal(Texts.Of("game.dropout.return_stamina_key.190", 10, 1), both.staminaLabel.Text);
        Assert.Equal(60, both.Height - plain.Height);
        // Without the line the question hangs from the line's own anchors, and so stands where the line would.
        foreach (var (edge, line) in new[] { (plain.confirmLabel.TopAnchor, plain.staminaLabel.TopAnchor), (plain.confirmLabel.BottomAnchor, plain.staminaLabel.BottomAnchor) })
            Assert.Equal((line.Target, line.Relative, line.Offset), (edge.Target, edge.Relative, edge.Offset));
        // No engine step runs in this test, so the anchors are worked out by hand before the
        // places are compared.
        plain.confirmLabel.UpdateAnchors();
        plain.staminaLabel.UpdateAnchors();
        Assert.Equal(plain.staminaLabel.LocalRect, plain.confirmLabel.LocalRect);
        Assert.Equal(plain.staminaLabel.Placement.LocalPosition, plain.confirmLabel.Placement.LocalPosition);
        both.confirmLabel.UpdateAnchors();
        both.staminaLabel.UpdateAnchors();
        Assert.True(both.confirmLabel.Placement.LocalPosition.Y > both.staminaLabel.Placement.LocalPosition.Y);
    }
}
