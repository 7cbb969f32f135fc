using Game;
using Game.AttachEffect;
using GameEnum;
using Lumivane.Client.Tests.Ui;
using static Lumivane.Client.Tests.Battle.BattleFixture;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class StatusPlacementTests : UiStage
{
    [Fact]
    public void AnEnemysStatusStandsBelowWhatItWouldCoverAndAnAllysAndAHiddenOnesAreLeftAlone()
    {
        var panel = BattleUICharacterPanel.Build(BattleUIManager.DamagePopup());
        panel.Placement.SetParent(Root.Placement, keepWorld: false);
        // Without models every status stands at the middle, where these two lie one above the other.
        var strip = Put(new Widget { Width = 640, Height = 96 }, name: "Strip");
        strip.Placement.LocalPosition = new Vector3(0, 30, 0);
        var counter = Put(new Widget { Width = 220, Height = 60 }, name: "Counter");
        counter.Placement.LocalPosition = new Vector3(0, -40, 0);
        var hidden = Put(new Widget { Width = 640, Height = 40 }, name: "Hidden");
        hidden.Placement.LocalPosition = new Vector3(0, -120, 0);
        hidden.Owner.Active = false;
        panel._keepClearOf = [strip, counter, hidden];
        var battle = new BattleInfo(SetUp(BattleType.STORY, [Character("Ann")], Wave(Character("Gloom"))));
        battle.executeInfo.InitializeWave();
        panel.Initialize(battle.executeInfo);
        Engine.Step();
        Engine.Step();

        var ally = panel.characters.Single(widget => widget.GetCharacterInfo()!.isUser);
        var enemy = panel.characters.Single(widget => !widget.GetCharacterInfo()!.isUser);
        var space = panel._characterGroup.Placement;
        Assert.Equal(0, ally.Placement.LocalPosition.Y, 1);
        var own = enemy.widget.RectIn(space);
        Assert.False(own.Overlaps(strip.RectIn(space)));
        Assert.False(own.Overlaps(counter.RectIn(space)));
        Assert.InRange(own.Max.Y, counter.RectIn(space).Min.Y - 8, counter.RectIn(space).Min.Y);
    }

    [Fact]
    public void AnEnemysDamageNumberStandsBelowTheTurnOrderWhereverItsPointWouldCarryIt()
    {
        var panel = BattleUICharacterPanel.Build(BattleUIManager.DamagePopup());
        panel.Placement.SetParent(Root.Placement, keepWorld: false);
        // Without models the number's point is the middle; the turn order lies just below it, where the number itself would stand.
        var strip = Put(new Widget { Width = 640, Height = 96 }, name: "Strip");
        strip.Placement.LocalPosition = new Vector3(0, -60, 0);
        panel._keepClearOf = [strip];
        var battle = new BattleInfo(SetUp(BattleType.STORY, [Character("Ann")], Wave(Character("Gloom"))));
        battle.executeInfo.InitializeWave();
        panel.Initialize(battle.executeInfo);
        Engine.Step();
        var ally = battle.executeInfo.characters!.Single(character => character.isUser);
        var enemy = battle.executeInfo.characters!.Single(character => !character.isUser);
        panel.PlayDamage(new Dictionary<int, AttachEffectTempResult>
        {
            [10] = new(new TempStatus(ally), new TempStatus(enemy)) { sumOfAttackedDamage = 201, attackNormalHitCount = 1 },
        });
        Engine.Advance(0.2);

        var number = panel.damages.SelectMany(container => container.Owner.Placement.Children)
            .Select(child => child.Owner.Get<BattleUIDamage>()).OfType<BattleUIDamage>()
            .Single(popup => popup.Owner.Active && popup._damageLabel.IsEnabled)._damageLabel;
        Assert.Equal("201", number.Text);
        Assert.True(number.RectIn(Root.Placement).Max.Y <= strip.RectIn(Root.Placement).Min.Y, "the number stands below the turn order");
        // While it shows, the turn order fading away leaves it where it is.
        float before = number.RectIn(Root.Placement).Max.Y;
        strip.Alpha = 0;
        Engine.Step();
        Assert.Equal(before, number.RectIn(Root.Placement).Max.Y, 1);
    }
}
