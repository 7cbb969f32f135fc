using Game;
using Lumivane.Client.Tests.Ui;
using Lumivane.Engine.Animation;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class TargetingTests : UiStage
{
    /// <summary>The marks' skeleton comes with the asset pack; this one has its two animations and lengths, and nothing to see.</summary>
    public TargetingTests()
    {
        // The using declaration lasts to the end of the constructor, so the object is both built
        // and wrapped in its template before dormancy ends.
        using var dormancy = Dormancy.Begin();
        var mark = new SceneObject("battle_targeting") { Layer = InterfaceRoot.DefaultLayer };
        mark.Attach(new Puppet
        {
            Rig = new PuppetRig
            {
                Bones = [new("mark")],
                Animations = [new MotionClip("target-in", [], 0.3f), new MotionClip("target-loop", [], 1)],
            },
        });
        BuiltIns.Add(BattleUITargeting._SPINE_PATH, new Template(BattleUITargeting._SPINE_PATH, mark));
    }

    /// <summary>
    /// The index starts at PLAYER_INDEX_DISTANCE, which sets these characters apart from allies; i
    /// keeps the index and the name of each one distinct.
    /// </summary>
    static BattleCharacterInfo Enemy(int i)
    {
        var data = BattleFixture.Character("Moth" + i);
        data.index = BattleDefine.PLAYER_INDEX_DISTANCE + i;
        data.currentHp = 1000;
        return new BattleCharacterInfo(data);
    }

    [Fact]
    public void MarksShowOnlyInTheAutomaticModeAndAPreferenceKeepsOneThatIsNotRestarted()
    {
        var targeting = Put(new Widget()).Owner.Add<BattleUITargeting>();
        var ally = new BattleCharacterInfo(BattleFixture.Character("Ann"));
        var (first, second) = (Enemy(0), Enemy(1));
        targeting.Initialize(Root.Placement, [ally, first, second]);
        // Three characters went in and two marks came out: the ally gets none.
        Assert.Equal(2, targeting.assistIcons.Count);

        targeting.OnAutoMode(false);
        Assert.All(targeting.assistIcons, icon => Assert.False(icon.animation.Owner.Active));

        targeting.OnAutoMode(true);
        // Without a preference every mark plays the entrance alone; the loop is added only for the
        // enemy preferred below.
        Assert.All(targeting.assistIcons, icon => Assert.Equal([BattleUITargeting.TARGET_IN], icon.lastPlayed));

        var overrider = new BattleAutoUserTargeting();
        overrider.OnSelectTargeting(second);
        targeting.UpdateTargeting(overrider);
        Assert.False(targeting.assistIcons[0].animation.Owner.Active);
        Assert.Equal([BattleUITargeting.TARGET_IN, BattleUITargeting.TARGET_LOOP], targeting.assistIcons[1].lastPlayed);
        var mark = targeting.assistIcons[1].animation;
        // The 0.6 seconds outlast the entrance, which is 0.3 long.
        Engine.Advance(0.6);
        // The entrance has handed over to the loop, which a second naming of the same enemy does not restart.
        var playing = mark.Current()!;
        Assert.Equal("target-loop", playing.Animation.Name);
        // No step runs between this reading and the comparison, so the times must match exactly; a
        // restart would give a new entry or set the time back.
        float time = playing.Time;
        targeting.OnSelectTargeting(second);
        Assert.Same(playing, mark.Current());
        Assert.Equal(time, mark.Current()!.Time);

        // Naming the same enemy again forgets the preference, and every mark goes.
        overrider.OnSelectTargeting(second);
        targeting.UpdateTargeting(overrider);
        Assert.All(targeting.assistIcons, icon => Assert.False(icon.animation.Owner.Active));
        // The atlas of this stage lacks the interface's sprites, which the marks name.
        Assert.All(Engine.TakeErrors(), error => Assert.Contains("unknown sprite", error, StringComparison.Ordinal));
    }

    /// <summary>
    /// A delay only 0.01 away already makes another setting, so the tolerance has to stay smaller
    /// than that.
    /// </summary>
    [Fact]
    public void TwoSettingsAreEqualByNameLoopAndNearlyTheSameDelay()
    {
        Assert.Equal(new BattleUITargeting.AnimationSetting("target-loop", true, 0.3f), BattleUITargeting.TARGET_LOOP);
        Assert.NotEqual(new BattleUITargeting.AnimationSetting("target-loop", false, 0.3f), BattleUITargeting.TARGET_LOOP);
        Assert.NotEqual(new BattleUITargeting.AnimationSetting("target-loop", true, 0.31f), BattleUITargeting.TARGET_LOOP);
    }
}
