/*
 * These tests build the battle's character panel and ally status panel in code, hang them under
 * the stage's Root and feed them characters from a BattleFixture battle. InitializeWave comes
 * before the characters are read from executeInfo, and an engine step runs before places or labels
 * are looked at. The tests cover the level label, the touch that falls through to the button under
 * a status, and the scaling of the ally modules, also when the panel is initialized repeatedly.
 */
using Game;
using Halden;
using GameEnum;
using Lumivane.Client.Tests.Ui;
using static Lumivane.Client.Tests.Battle.BattleFixture;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class StatusPlacementTests : UiStage
{
    [Fact]
    public void AStatusLevelLabelHoldsTheNumberAlone()
    {
        var panel = BattleUICharacterPanel.Build(BattleUIManager.DamagePopup());
        panel.Placement.SetParent(Root.Placement, keepWorld: false);
        var battle = new BattleInfo(SetUp(BattleType.STORY, [Character("Ann")], Wave(Character("Gloom"))));
        battle.executeInfo.InitializeWave();
        panel.Initialize(battle.executeInfo);
        Engine.Step();

        var ally = panel.characters.Single(widget => widget.GetCharacterInfo()!.isUser);
        // The level's caption is the template's.
        Assert.Equal(ally.GetCharacterInfo()!.level.ToString(System.Globalization.CultureInfo.InvariantCulture), ally._lvLabel.Text);
    }

    /// <summary>
    /// A touch that a status's own area does not take, as while it is off between turns or in the automatic mode, falls to the button
    /// under it, which reports the character and sounds as every button of the game does on its release.
    /// </summary>
    [Fact]
    public void TheButtonUnderAStatusThatIsOffReportsTheTouchAndSoundsItsRelease()
    {
        // The clip is a tenth of a second of empty samples; it serves only as an object that can
        // be recognised again in the sound source at the end.
        var ok = SoundClip.FromSamples("ok", new float[Mixer.SampleRate / 10]);
        SoundManager.LoadSEGroup(new AudioGroupDefine
        {
            Name = ZunaResourceDefine.SE.Common.GROUP_NAME, _audio = [new AudioDefine(ZunaResourceDefine.SE.Common.OK, ok, 0, 0.1f)],
        });
        var panel = BattleUICharacterPanel.Build(BattleUIManager.DamagePopup());
        panel.Placement.SetParent(Root.Placement, keepWorld: false);
        var battle = new BattleInfo(SetUp(BattleType.STORY, [Character("Ann")], Wave(Character("Gloom"))));
        battle.executeInfo.InitializeWave();
        panel.Initialize(battle.executeInfo);
        Engine.Step();
        var enemy = panel.characters.Single(widget => !widget.GetCharacterInfo()!.isUser);
        // The panel is shown and given 0.3 seconds before the enemy's alpha and mode are set by
        // hand, so that the touch meets a status that is visible but not active.
        panel.Show();
        Engine.Advance(0.3);
        enemy.SetAlpha(1);
        enemy.SetActiveMode(BattleUICharacter.SelectState.NORMAL, false);
        BattleCharacterInfo? reported = null;
        panel.RegisterSubPress(info => reported = info);

        // The touch goes to the centre of the enemy's own hit box, turned into world coordinates,
        // so it lands on that status wherever the panel has laid it out.
        var touch = enemy.Placement.PointToWorld(enemy.Owner.Get<HitBox>()!.Centre);
        Click(touch.X, touch.Y);

        Assert.Same(enemy.GetCharacterInfo(), reported);
        Assert.Same(ok, SoundManager.GetSESource(9)?.Clip);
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
        // The holders' heights are noted before Initialize, which moves each one to its height
        // times s; read afterwards, they would already be scaled.
        var places = status._statusHolder.Select(holder => holder.Placement.LocalPosition.Y).ToList();
        var battle = new BattleInfo(SetUp(BattleType.STORY, [Character("Bea"), Character("Ann")], Wave(Character("Gloom"))));
        battle.executeInfo.InitializeWave();
        var allies = battle.executeInfo.GetAllyCharacter(0);
        // Damage equal to the whole of currentHp kills the second ally, so one Initialize call
        // meets a living ally, a dead one and, in the third module, no ally.
        allies[1].Damage(allies[1].currentHp);
        status.Initialize(allies);

        for (int i = 0; i < status._statusHolder.Count; i++)
            Assert.Equal(s * places[i], status._statusHolder[i].Placement.LocalPosition.Y, 3);
        var (first, second, empty) = (status.modules[0], status.modules[1], status.modules[2]);
        // The background lies inside a module scaled by s, so its width is divided by s to span
        // the screen, with 10 units to spare. A screen 640 wide at s = 0.5 would need 1290.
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
    public void EveryWaveBuildsTheAllyStatusAtTheSamePlaces()
    {
        var status = BattleUIAllyStatusPanel.Build();
        status.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        float s = BattleUIAllyStatusPanel.moduleScale;
        var places = status._statusHolder.Select(holder => holder.Placement.LocalPosition.Y).ToList();
        var battle = new BattleInfo(SetUp(BattleType.STORY, [Character("Bea")], Wave(Character("Gloom")), Wave(Character("Gloom"))));
        battle.executeInfo.InitializeWave();
        var allies = battle.executeInfo.GetAllyCharacter(0);

        // Initialize must start from the unscaled heights each time. If it scaled what it found,
        // three calls would leave a holder at s * s * s times its place instead of s times.
        for (int wave = 0; wave < 3; wave++)
            status.Initialize(allies);

        for (int i = 0; i < status._statusHolder.Count; i++)
            Assert.Equal(s * places[i], status._statusHolder[i].Placement.LocalPosition.Y, 3);
        // Later calls must not add to the modules either: there is still one for each holder.
        Assert.Equal(status._statusHolder.Count, status.modules.Count);
    }
}
