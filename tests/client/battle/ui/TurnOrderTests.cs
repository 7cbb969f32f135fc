/*
 * These tests follow the turn order from its calculation to its icons. BindOrder and
 * GetIconPosition are static and are checked on plain data; the turn icon, the charge gauge and
 * the whole strip are put together on a UiStage from hand-made widgets. Their animations move only
 * when the engine is stepped or advanced, so each wait is chosen to fall after or in the middle of
 * one. The strip uses the icon, and the icon holds the gauge, so a change in the gauge can show in
 * all three.
 */
using Game;
using static Lumivane.Client.Tests.Battle.BattleFixture;

namespace Lumivane.Client.Tests.Battle.Ui;

public class TurnOrderTests
{
    /// <summary>
    /// A negative chargeCount, the default, leaves the character without a charge skill, while 0
    /// gives one that has not begun to charge. The skill is put in the data before Setup and before
    /// the BattleCharacterInfo is made from it.
    /// </summary>
    static BattleCharacterInfo Made(string name, int index, int chargeCount = -1, int chargeLimit = 0, bool display = true)
    {
        var data = Character(name);
        if (chargeCount >= 0)
            data.chargeSkillHolder.chargeSkills =
                [new() { skillData = new() { name = "Charge", effects = [] }, chargeLimit = chargeLimit, chargeCount = chargeCount, isDisplay = display }];
        data.Setup(index);
        return new BattleCharacterInfo(data);
    }

    /// <summary>
    /// The order is repeated until nine places are filled, so three characters come round three
    /// times. None of them has a charge skill, and so no place carries a step.
    /// </summary>
    [Fact]
    public void AShortOrderRepeatsOverTheNinePlaces()
    {
        var (a, b, c) = (Made("A", 0), Made("B", 1), Made("C", 2));
        var bindings = BattleUIOrderController.BindOrder([a, b, c], null);
        Assert.Equal(["A", "B", "C", "A", "B", "C", "A", "B", "C"], bindings.Select(binding => binding.character.name));
        Assert.All(bindings, binding => Assert.Null(binding.chargeStep));
    }

    [Fact]
    public void EachLaterAppearanceShowsTheChargeReachedByThenAndTheActorNone()
    {
        // X has just acted and comes round again twice in the next nine turns; its skill charges to 3.
        var x = Made("X", 0, chargeCount: 1, chargeLimit: 3);
        var y = Made("Y", 1);
        // Repeated over nine places, the four entries put X at places 0, 2, 4, 6 and 8. Place 0 is
        // the actor's own and shows no step; the next three show 1, 2 and 3, and place 8 would
        // need 4, over the limit of 3.
        var bindings = BattleUIOrderController.BindOrder([x, y, x, y], x);
        var steps = bindings.Where(binding => binding.character == x).Select(binding => binding.chargeStep).ToList();
        // The actor's own icon, then its charge now, one more, one more, and past the limit nothing.
        Assert.Equal([null, 1, 2, 3, null], steps);
        Assert.All(bindings.Where(binding => binding.character == x && binding.chargeStep != null), binding => Assert.Equal(3, binding.chargeLimit));
    }

    /// <summary>
    /// The count of 0 lies within the limit of 2, so it is isDisplay alone that keeps the step null
    /// here, in all nine places.
    /// </summary>
    [Fact]
    public void AHiddenChargeSkillShowsNoGauge()
    {
        var x = Made("X", 0, chargeCount: 0, chargeLimit: 2, display: false);
        Assert.All(BattleUIOrderController.BindOrder([x], null), binding => Assert.Null(binding.chargeStep));
    }

    /// <summary>
    /// Slot 0 is the head, raised by 8. From slot 1 on, x is 95 plus 62 for each further slot: slot
    /// 8 lies at 95 + 7 * 62 = 529 and slot 10 at 653. Slot -1 shares the place of slot 8, the last
    /// of the nine.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8)]
    [InlineData(1, 95, 0)]
    [InlineData(8, 529, 0)]
    [InlineData(9, 591, 0)]
    [InlineData(10, 653, 0)]
    [InlineData(-1, 529, 0)]
    public void SlotsLieAlongTheStripWithTheHeadRaised(int slot, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), BattleUIOrderController.GetIconPosition(slot));
}

public sealed class TurnIconTests : Lumivane.Client.Tests.Ui.UiStage
{
    /// <summary>
    /// The face hangs under the container and the gauge beside it, so the container's alpha fades
    /// the face without touching the gauge.
    /// </summary>
    BattleUITurnIcon Icon()
    {
        var icon = Put(new Widget()).Owner.Add<BattleUITurnIcon>();
        icon._iconContainer = Put(new Widget(), icon, name: "Container");
        icon._texture = Put(new Picture(), icon._iconContainer, name: "Face");
        icon._gauge = Put(new Widget(), icon, name: "Gauge").Owner.Add<BattleUICharacterChargeGauge>();
        return icon;
    }

    [Fact]
    public void TheFaceFadesOutExactlyAsFarAsTheChargeInItsPlaceFadesIn()
    {
        var icon = Icon();
        icon.SetChargeGaugeVisibility(false);
        Engine.Step();
        Assert.Equal(1, icon._iconContainer.Alpha);

        icon.SetChargeGaugeVisibility(true);
        var (faces, charges) = (new List<float>(), new List<float>());
        // The 90 frames must cover a full pulse, or the highest and lowest values tested below
        // would not both be reached.
        for (int frame = 0; frame < 90; frame++)
        {
            Engine.Step();
            faces.Add(icon._iconContainer.Alpha);
            charges.Add(icon._gauge.RootAlpha);
        }
        // Over a whole pulse each shows fully and goes fully; at every moment the two share the place.
        Assert.True(faces.Max() > 0.95f && faces.Min() < 0.05f);
        // The two alphas are taken in the same frame and must add up to 1, so a face at 0.3 goes
        // with a gauge at 0.7.
        Assert.All(faces.Zip(charges), pair => Assert.Equal(1, pair.First + pair.Second, 3));
    }

    [Fact]
    public void AFaceThatTheBattleHoldsShowsWholeAtOnce()
    {
        var fox = new Texture(2, 2);
        var icon = Icon();
        icon.SetChargeGaugeVisibility(false);
        // The picture is checked straight after the call, with no engine step between, so neither
        // a fade nor a later frame may be needed to show it.
        icon.UpdateIcon(fox);
        Assert.Equal((true, 1f, fox), (icon._texture.IsEnabled, icon._texture.Alpha, icon._texture.Texture));
        icon.UpdateIcon(null);
        Assert.Null(icon._texture.Texture);
    }
}

public sealed class ChargeGaugeTests : Lumivane.Client.Tests.Ui.UiStage
{
    BattleUICharacterChargeGauge Gauge()
    {
        var gauge = Put(new Widget(), name: "Charge").Owner.Add<BattleUICharacterChargeGauge>();
        gauge._frame = Put(new Sprite(), gauge, name: "Frame");
        gauge._chargeTurn = Put(new Label(), gauge, name: "Turns");
        gauge._gauge = Put(new Sprite(), gauge, name: "Fill");
        return gauge;
    }

    /// <summary>
    /// The fill is the part still to charge, (max - current) / max: 1 of 4 leaves 3 turns and 0.75.
    /// A maximum of 0 must give an empty gauge and "0", where a plain division would give no
    /// number.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.75f, "3")]
    [InlineData(3, 3, 0f, "0")]
    [InlineData(0, 0, 0f, "0")]
    public void TheFillDrainsToThePartStillToChargeAndTheTurnsLeftShow(int current, int max, float fill, string turns)
    {
        var gauge = Gauge();
        gauge.SetChargeStep(null, current, max);
        Assert.Equal(turns, gauge._chargeTurn.Text);
        Engine.Advance(0.45);
        Assert.Equal(fill, gauge._gauge.FillAmount, 3);
    }

    [Fact]
    public void AStepGivenWhileHiddenRunsWhenTheGaugeShowsAndGoesOnFromTheLastStep()
    {
        var gauge = Gauge();
        gauge.SetChargeStep(null, 1, 4);
        Engine.Advance(0.45);
        gauge.SetVisibility(false);
        // While the gauge is hidden the new step is only kept: after 0.45 seconds, time enough for
        // a drain, the fill still stands at the 0.75 of step 1.
        gauge.SetChargeStep(null, 2, 4);
        Engine.Advance(0.45);
        Assert.Equal(0.75f, gauge._gauge.FillAmount, 3);

        gauge.SetVisibility(true);
        Engine.Step();
        // One step after showing, the fill must lie between the old 0.75 and the new (4 - 2) / 4 =
        // 0.5. A drain begun from full would still be above 0.75 at this moment.
        float first = gauge._gauge.FillAmount;
        Engine.Advance(0.45);
        // The drain starts where the last one stopped, not from full.
        Assert.InRange(first, 0.5f, 0.75f);
        Assert.Equal(0.5f, gauge._gauge.FillAmount, 3);
    }
}

public sealed class TurnOrderStripTests : Lumivane.Client.Tests.Ui.UiStage
{
    static BattleCharacterInfo Made(string name, int index)
    {
        var data = Character(name);
        data.Setup(index);
        return new BattleCharacterInfo(data);
    }

    /// <summary>
    /// The strip is built with all the parts an order touches: an icon with face, distance label
    /// and a complete gauge, the root for the icons and the turn count.
    /// </summary>
    BattleUIOrderController Strip()
    {
        var strip = Put(new Widget(), name: "Strip").Owner.Add<BattleUIOrderController>();
        var template = Put(new Widget(), name: "Icon");
        var icon = template.Owner.Add<BattleUITurnIcon>();
        icon._iconContainer = Put(new Widget(), icon, name: "Container");
        icon._texture = Put(new Picture(), icon._iconContainer, name: "Face");
        icon._distLabel = Put(new Label(), icon._iconContainer, name: "Dist");
        icon._gauge = Put(new Widget(), icon, name: "Gauge").Owner.Add<BattleUICharacterChargeGauge>();
        icon._gauge._frame = Put(new Sprite(), icon._gauge, name: "Frame");
        icon._gauge._chargeTurn = Put(new Label(), icon._gauge, name: "Turns");
        icon._gauge._gauge = Put(new Sprite(), icon._gauge, name: "Fill");
        // The template is switched off so that it does not stand on the stage as an icon itself;
        // the strip's own icons must nevertheless come up active.
        template.Owner.Active = false;
        strip.iconPrefab = icon;
        strip._orderRoot = Put(new Widget(), strip, name: "Root").Placement;
        var count = Put(new Widget(), strip, name: "Count").Owner.Add<BattleUITurnCount>();
        (count.turnCountLabel, count.turnCountNumber, count.nowLabel) = (Put(new Label(), count), Put(new Label(), count), Put(new Label(), count));
        strip._turnCount = count;
        return strip;
    }

    // A wave can end (or the automatic mode take over) while the strip still turns for the turn that has just begun: what the
    // strip lays then must stand, not the rest of the turning, which would raise and enlarge its next head over the new places.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResetOrAnAutomaticOrderStopsTheTurningStillUnderWay(bool auto)
    {
        var (ann, bea, cid) = (Made("Ann", 0), Made("Bea", 1), Made("Cid", 2));
        var strip = Strip();
        strip.PlayOrder(null!, null, [ann, bea, cid], 1);
        Engine.Advance(1.5);
        strip.PlayOrder(null!, ann, [bea, cid, ann], 1);
        // The first order had 1.5 seconds to settle; this one is cut off after 0.9, while its
        // turning still runs.
        Engine.Advance(0.9);
        if (auto)
        {
            strip.IsAuto = true;
            strip.PlayOrder(null!, bea, [cid, ann, bea], 2);
        }
        else
        {
            strip.ResetOrder(2);
        }
        // The list is copied, so that the comparison after the wait would notice an icon that a
        // leftover step of the turning had moved to another place in the order.
        var icons = strip.Icons.ToList();
        Engine.Advance(1.5);

        Assert.Equal(icons, strip.Icons);
        for (int i = 0; i < icons.Count; i++)
        {
            // After a reset every icon waits at slot 10, x = 653, at normal size. In the automatic
            // order icon i lies at slot i - 1: icon 0 at slot -1, x = 529, and icon 1 at the
            // raised head, the only one enlarged to 1.4.
            var expected = !auto ? BattleUIOrderController.GetIconPosition(10) : BattleUIOrderController.GetIconPosition(i - 1);
            Assert.Equal(expected, icons[i].Placement.LocalPosition);
            Assert.Equal(auto && i == 1 ? new Vector3(1.4f, 1.4f, 1) : Vector3.One, icons[i].Placement.LocalScale);
        }
    }

    // A wave's end empties the strip; a continue then goes on in the same wave, whose first turn follows a character that has acted.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOrderAfterTheStripWasEmptiedBringsItsIconsBack(bool counted)
    {
        var (ann, bea, cid) = (Made("Ann", 0), Made("Bea", 1), Made("Cid", 2));
        var strip = Strip();
        strip.IsCountableBattle = counted;
        strip.PlayOrder(null!, null, [ann, bea, cid], 1);
        Engine.Advance(1.5);
        // The reset sends the icons away from their slots, and the next order names Ann as the one
        // who has acted although the strip no longer shows her turn.
        strip.ResetOrder(1);
        strip.PlayOrder(null!, ann, [bea, cid, ann], 2);
        Engine.Advance(1.5);

        var icons = strip.Icons;
        // Here icon i lies at slot i, unlike in the automatic order, and the head is icon 0. The
        // last icon is left out of the check, and only x is compared.
        for (int i = 0; i < icons.Count - 1; i++)
        {
            Assert.True(icons[i].Owner.Active);
            Assert.Equal(BattleUIOrderController.GetIconPosition(i).X, icons[i].Placement.LocalPosition.X);
        }
        Assert.Equal(new Vector3(1.4f, 1.4f, 1), icons[0].Placement.LocalScale);
    }
}

