using Game;
using Halden;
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
        // The level's label holds the number alone; its caption is the template's.
        Assert.Equal(ally.GetCharacterInfo()!.level.ToString(System.Globalization.CultureInfo.InvariantCulture), ally._lvLabel.Text);
    }

    [Fact]
    public void TheAllyStatusScalesEachModuleToTheScreensHeightAndLeavesASlotWithoutAnAllyBare()
    {
        var status = BattleUIAllyStatusPanel.Build();
        status.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        float s = BattleUIAllyStatusPanel.moduleScale;
        Assert.Equal(ScreenManager.ScreenSize.Y / 1136f, s, 5);
        Assert.InRange(s, 0.5f, 2);
        var places = status._statusHolder.Select(holder => holder.Placement.LocalPosition.Y).ToList();
        var battle = new BattleInfo(SetUp(BattleType.STORY, [Character("Bea"), Character("Ann")], Wave(Character("Gloom"))));
        battle.executeInfo.InitializeWave();
        var allies = battle.executeInfo.GetAllyCharacter(0);
        allies[1].Damage(allies[1].currentHp);
        status.Initialize(allies);

        for (int i = 0; i < status._statusHolder.Count; i++)
            Assert.Equal(s * places[i], status._statusHolder[i].Placement.LocalPosition.Y, 3);
        var (first, second, empty) = (status.modules[0], status.modules[1], status.modules[2]);
        Assert.Equal((int)MathF.Round(ScreenManager.ScreenSize.X / s) + 10, first._background.Width);
        Assert.Equal(new Vector3(s, s, 1), first._container.LocalScale);
        Assert.Equal(new Vector3(s, s, 1), first._skillContainer.LocalScale);
        Assert.True(first._parameterHolder.Active);
        Assert.True(first._characterTexture.IsEnabled);
        Assert.False(first._characterDeadTexture.IsEnabled);
        Assert.True(second._characterDeadTexture.IsEnabled);
        Assert.False(empty._parameterHolder.Active);
        Assert.False(empty._characterTexture.IsEnabled);
        Assert.Null(empty._characterTexture.Texture);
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
