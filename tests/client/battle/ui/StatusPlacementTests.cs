using Game;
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
}
