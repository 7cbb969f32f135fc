/*
 * Plays the battle interface's skill cut-in, turn band and wave display on a simulated stage and
 * checks what they show and when they end. Each test that needs the interface builds a presenter
 * or panel, hangs it under the stage's Root, and reads the widgets' own fields after driving it.
 * Nothing that takes time moves until Engine is stepped or advanced, and the seconds passed to
 * Advance add up within a test, so changing one shifts what later checks see. Skill cut-ins are
 * reached through the presenter's CutinController, while turn bands and waves run as routines
 * whose handle tells when they are done.
 */
using Game;
using Game.AttachEffect;
using Lumivane.Client.Tests.Ui;
using SkillType = Game.SkillCutinController.SkillType;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class CutinTests : UiStage
{
    /// <summary>
    /// Makes a character whose skills are the given effect lists, in the same order, named Skill0,
    /// Skill1 and so on. DEF_UP is given the value -1 and other effects 1, which is what lets a
    /// lone DEF_UP stand for a debuff while a lone ATK_UP stands for a buff.
    /// </summary>
    static BattleCharacterInfo Actor(params AttachEffectType[][] skills)
    {
        var data = BattleFixture.Character("Ann");
        data.skills = [.. skills.Select((effects, i) => new BattleCharacterSkillData
        {
            name = "Skill" + i, level = 2,
            effects = [.. effects.Select(type => new BattleCharacterSkillEffectData { type = type.ToString(), value = type == AttachEffectType.DEF_UP ? -1 : 1 })],
        })];
        return new BattleCharacterInfo(data);
    }

    [Fact]
    public void ASkillsKindIsItsFirstTellingEffectAndTheBasicAttackIsAlwaysAnAttack()
    {
        // Three of these skills contain ATK but only the first counts as ATTACK: HEAL ahead of ATK
        // gives RECOVER, and ATK followed by ATK_UP gives SPECIAL. The expected list below pairs
        // with these skills by position, so both must be reordered together.
        var actor = Actor([AttachEffectType.ATK], [AttachEffectType.HEAL, AttachEffectType.ATK], [AttachEffectType.ATK, AttachEffectType.ATK_UP],
            [AttachEffectType.POISON], [AttachEffectType.DEF_UP], [AttachEffectType.ATK_UP]);
        Assert.Equal(
            [SkillType.ATTACK, SkillType.RECOVER, SkillType.SPECIAL, SkillType.AILMENT, SkillType.DEBUFF, SkillType.BUFF],
            actor.skills.Select(skill => BattleUISkillCutin._SelectSkillType(actor, skill)));
    }

    [Fact]
    public void AnEnemysCutInIsTurnedRoundWithItsNameAndIconTurnedBack()
    {
        var presenter = BattleUISkillCutin.Build();
        presenter.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        var controller = presenter.CutinController;

        controller.Flip = true;
        // The name label sits inside the turned controller, so its own half turn adds to the
        // controller's to make 360 degrees and the text reads forwards again.
        Assert.Equal(180, controller.Placement.LocalEuler.Y, 1);
        Assert.Equal(180, controller._skillNameLabel.Placement.LocalEuler.Y, 1);
        Assert.False(controller.AllySkillIconContainer.Active);
        Assert.True(controller.EnemySkillIconContainer.Active);

        controller.SetupSkinType(GameEnum.Attribute.GREEN, SkillType.SPECIAL);
        Assert.Equal("green_skill_obi", controller._skillNameBG.SpriteName);
        Assert.Equal("base_line_glow", controller._baseLineTop.SpriteName);
        // The same controller is dressed a second time, so the recovery look has to replace the
        // green one. RED leaves no trace in the band's name, because RECOVER brings its own band
        // and line.
        controller.SetupSkinType(GameEnum.Attribute.RED, SkillType.RECOVER);
        Assert.Equal("spacial_skill_obi", controller._skillNameBG.SpriteName);
        Assert.Equal("recovery_base_line", controller._baseLineButtom.SpriteName);
    }

    [Theory]
    [InlineData("Marguerite's Ember Lv.1")]
    [InlineData("Quickening Spark Lv.1")]
    public void AKeepersOwnSkillWithItsLevelFitsTheNamesBox(string name)
    {
        var presenter = BattleUISkillCutin.Build();
        presenter.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        var controller = presenter.CutinController;

        // The sample names carry their level because the suffix takes up width in the box too. The
        // check asks the label itself whether the text overflows, so it depends on the font and
        // box that Build sets up.
        controller.SkillName = name;
        Assert.False(controller._skillNameLabel.Overflows);
    }

    /// <summary>
    /// The first two rows take their colours from the attribute, the last two from the kind: RED
    /// with AILMENT still gives the violet shadow 111,0,248. Colours are written as bytes from 0 to
    /// 255 without alpha, which is checked on its own.
    /// </summary>
    [Theory]
    [InlineData(GameEnum.Attribute.BLUE, SkillType.ATTACK, "48,200,242", "2,60,104", "blue_skill_obi", "base_line")]
    [InlineData(GameEnum.Attribute.MIX, SkillType.SPECIAL, "255,255,255", "58,30,86", "spacial_skill_obi", "base_line_glow")]
    [InlineData(GameEnum.Attribute.RED, SkillType.AILMENT, "235,218,255", "111,0,248", "spacial_skill_obi", "unusual_base_line")]
    [InlineData(GameEnum.Attribute.WHITE, SkillType.DEBUFF, "255,206,206", "248,0,0", "spacial_skill_obi", "debuff_base_line")]
    public void TheBandTakesTheAttributesColoursUnlessTheKindHasItsOwn(GameEnum.Attribute attribute, SkillType kind, string background,
        string shadow, string band, string line)
    {
        var presenter = BattleUISkillCutin.Build();
        presenter.Placement.SetParent(Root.Placement, keepWorld: false);
        var controller = presenter.CutinController;

        controller.SetupSkinType(attribute, kind);

        // Channels are stored as fractions of one, so each is scaled by 255 and rounded; a stored
        // 200/255 that comes back as 199.99 still reads 200.
        static string Bytes(Color c) => $"{MathF.Round(c.R * 255)},{MathF.Round(c.G * 255)},{MathF.Round(c.B * 255)}";
        Assert.Equal(background, Bytes(controller._bg.Color));
        Assert.Equal(0.8f, controller._bgAlphaContainer.Alpha, 2);
        Assert.Equal(0.8f, controller._bg.Color.A, 2);
        Assert.Equal(shadow, Bytes(controller._charaShaow.Color));
        Assert.Equal(77 / 255f, controller._charaShaow.Color.A, 2);
        Assert.Equal(band, controller._skillNameBG.SpriteName);
        Assert.Equal(line, controller._baseLineTop.SpriteName);
    }

    [Fact]
    public void AKindsEffectAndSoundAreEachLoadedOnceAndOneThatCannotBeHadIsReportedAndSkipped()
    {
        // This widget's object is where the loaders gather, so counting them under it shows how
        // many loads were begun.
        var owner = Put(new Widget(), name: "Presenter");
        var reports = new List<bool>();
        var plain = new BattleUISkillCutin.EffectConfig(null, "se_bat_cutin_00");
        plain.Play(owner, new CachingEffect.PlayArgs(), reports.Add);
        // With no effect to load the callback gets false inside the Play call itself, before the
        // engine has moved.
        Assert.Equal([false], reports);

        // Two cut-ins of one kind in quick succession: the second waits for the first one's loads rather than starting its own.
        var special = new BattleUISkillCutin.EffectConfig("ef_ui_skillcutin_10", "se_bat_cutin_red");
        special.Play(owner, new CachingEffect.PlayArgs(), reports.Add);
        special.Play(owner, new CachingEffect.PlayArgs(), reports.Add);
        Engine.Advance(1);
        // One loader is for the plain kind's sound and two are for the special kind's effect and
        // sound. Had the second special Play begun its own loads there would be five.
        Assert.Equal(3, owner.Owner.GetAllInChildren<Halden.AssetLoader>().Count);
        // There is one report for each of the three Play calls. Both special calls are answered
        // even though the effect cannot be had, so a caller waiting on the callback is not left
        // hanging.
        Assert.Equal([false, false, false], reports);
    }

    [Fact]
    public void AGlitchingEnemysCutInGlitchesAndAnyOtherStyleShowsItsPicturePlain()
    {
        var presenter = BattleUISkillCutin.Build();
        presenter.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        // Inactive objects are searched as well, because the test switches the cut-in on only
        // after the style has been applied.
        var glitch = Assert.Single(presenter.CutinController.Owner.GetAllInChildren<UICyberEffect>(includeInactive: true));

        presenter.ApplyCyber2D(GameEnum.EnemyShader.CYBER_RED);
        presenter.CutinController.Owner.Active = true;
        Assert.True(glitch.IsEnabled);
        Assert.Equal(UICyberEffect.SHADER_NAME, glitch.TargetTexture?.Shader?.Name);
        Assert.NotNull(glitch.LineTexture);
        // The plain style is applied to the presenter that has just glitched, so this also proves
        // that the shader is taken off again and does not linger from the enemy before.
        presenter.ApplyCyber2D(GameEnum.EnemyShader.NONE);
        Assert.False(glitch.IsEnabled);
        Assert.Null(glitch.TargetTexture?.Shader);
    }

    [Fact]
    public void TheSpeedIndexChoosesTheStateWithinTheThreeAndTheCutInEndsOnItsOwn()
    {
        var presenter = BattleUISkillCutin.Build();
        presenter.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        var controller = presenter.CutinController;
        controller.Owner.Active = true;
        int ends = 0;
        controller.Play(0, () => ends++);
        Assert.Equal("animation_x1", controller.state);
        // Index 5 lies beyond the three speeds and is held to the last, animation_x3. This Play
        // also interrupts the one begun at index 0.
        controller.Play(5, () => ends++);
        Assert.Equal("animation_x3", controller.state);
        Engine.Advance(1.5);
        Assert.Equal(SkillCutinController._IDLE_STATE_NAME, controller.state);
        // Two Plays give a single end: the interrupted one must not report as well, or whatever
        // waits on the cut-in would go on twice.
        Assert.Equal(1, ends);

        // Without its animation the cut-in has nothing to wait for and ends at once.
        controller.Owner.Get<Lumivane.Engine.Animation.Animator>()!.Graph = null;
        // The engine is not advanced after this call, so the second end can only have come from
        // inside Play.
        controller.Play(2, () => ends++);
        Assert.Equal(2, ends);
    }
}

public sealed class TurnCutinAndWaveTests : UiStage
{
    [Fact]
    public void AnEnemysTurnShowsItsBandTurnedRoundWithTheSkillsNameAndEndsOnceBandAndFaceHavePlayed()
    {
        var cutin = BattleUITurnCutin.Build();
        cutin.Placement.SetParent(Root.Placement, keepWorld: false);
        cutin.Initialize();
        Engine.Step();
        // The main panel starts it from its own task; it is hidden between turns.
        cutin.Show();

        var run = cutin.StartRoutine(cutin.Play("Shadow Fang", isUser: false, face: null, facePos: new Vector3(-300, 0, 0)));
        // One step lets the routine reach the point where it has dressed the band and started its
        // animation.
        Engine.Step();
        Assert.False(cutin._playerObi.Get<Widget>()!.IsEnabled);
        Assert.True(cutin._enemyObi.Get<Widget>()!.IsEnabled);
        Assert.Equal(180, cutin.Placement.LocalEuler.Y, 1);
        Assert.Equal("Shadow Fang", cutin._characterName.Text);
        Assert.Equal(BattleUITurnCutin.EnemyAnimationName, cutin.obiState);

        // Counted from the start of Play, the band is still whole at about 1.4 seconds, partly
        // faded at 1.6 and gone by 1.9. IsEnd has to stay false until the fade is over, and the
        // checks on either side pin that down.
        Engine.Advance(1.4);
        Assert.Equal(1, cutin._obiPanel.Alpha, 2);
        Assert.False(cutin.IsEnd);
        Engine.Advance(0.2);
        Assert.InRange(cutin._particlePanel.Alpha, 0.1f, 0.9f);
        Engine.Advance(0.3);
        Assert.True(cutin.IsEnd);
        Assert.Equal(BattleUITurnCutin.EndStateName, cutin.obiState);
        Assert.Equal(0, cutin._obiPanel.Alpha, 2);
        Assert.True(run.IsDone);

        // The face that the command panel holds goes on every picture of the band's face, at once.
        var face = new Texture(2, 2) { Name = "AnnFace" };
        // The user's turn follows an enemy's on the same cut-in, so it must also undo what that
        // left behind: the half turn, the enemy band and the name.
        cutin.StartRoutine(cutin.Play("Ann", isUser: true, face: face, facePos: Vector3.Zero));
        Engine.Step();
        Assert.All(cutin._characterFaceRoot.GetAllInChildren<Picture>(true), picture => Assert.Same(face, picture.Texture));
        // A user's turn shows no name although "Ann" was passed in; the enemy's "Shadow Fang" has
        // to be cleared.
        Assert.Equal("", cutin._characterName.Text);
        Assert.True(cutin._playerObi.Get<Widget>()!.IsEnabled);
        Assert.Equal(0, cutin.Placement.LocalEuler.Y, 1);
    }

    /// <summary>An enemy's turn that follows another's at once, while the first band still fades, shows its own band whole.</summary>
    [Fact]
    public void ATurnThatBeginsWhileTheLastBandFadesShowsItsOwnBandUntilItsOwnFade()
    {
        var cutin = BattleUITurnCutin.Build();
        cutin.Placement.SetParent(Root.Placement, keepWorld: false);
        cutin.Initialize();
        Engine.Step();
        cutin.Show();
        cutin.StartRoutine(cutin.Play("Strike", isUser: false, face: null, facePos: Vector3.Zero));
        // This stops inside the first band's fade, and the range below confirms it; if the fade's
        // timing changes, this wait must move with it or the overlap is no longer tested.
        Engine.Advance(1.5);
        Assert.InRange(cutin._obiPanel.Alpha, 0.5f, 0.99f);

        var second = cutin.StartRoutine(cutin.Play("Spore Cloud", isUser: false, face: null, facePos: Vector3.Zero));
        // By now 2.7 seconds have passed since the first Play, well beyond the end of its fade.
        // Full alpha therefore shows that the old fade did not carry on over the new band.
        Engine.Advance(1.2);
        Assert.Equal(1, cutin._obiPanel.Alpha, 2);
        Assert.Equal(1, cutin._particlePanel.Alpha, 2);
        Assert.Equal("Spore Cloud", cutin._characterName.Text);
        Engine.Advance(0.8);
        Assert.Equal(0, cutin._obiPanel.Alpha, 2);
        Assert.True(second.IsDone);
    }

    /// <summary>
    /// The index counts from zero, so 9 of 12 is shown as wave 10 and needs two places, while 0 of
    /// 3 is shown as wave 1 and needs one.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 12, BattleUIWave.Animation10State, 2)]
    [InlineData(false, 0, 3, BattleUIWave.Animation1State, 1)]
    public void AWavePlaysOnItsDisplayAsManyPlacesAsTheTotalHasDigitsAndThePanelHidesItAtItsEnd(bool boss, int index, int total, string state, int places)
    {
        var panel = BattleUIWavePanel.Build();
        panel.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        // The panel holds separate displays for boss and ordinary waves; the one not asked for
        // must stay hidden.
        var (shown, other) = boss ? (panel._bossWave, panel._gameWave) : (panel._gameWave, panel._bossWave);

        var run = panel.StartRoutine(panel.ShowWave(boss, index, total));
        Engine.Advance(0.5);
        Assert.True(shown.Owner.Active);
        Assert.False(other.Owner.Active);
        Assert.Equal(state, shown.state);
        Assert.Equal(places, new[] { shown._numberLeft100, shown._numberLeft10, shown._numberLeft1 }.Count(label => label.Owner.Active));
        Assert.Equal(places, new[] { shown._numberRight100, shown._numberRight10, shown._numberRight1 }.Count(label => label.Owner.Active));
        // Only the units digit is compared: index 9 gives (9 + 1) % 10 = 0, and index 0 gives 1.
        Assert.Equal((index + 1) % 10, int.Parse(shown._numberLeft1.Text, System.Globalization.CultureInfo.InvariantCulture));

        Engine.Advance(1.5);
        Assert.True(run.IsDone);
        Assert.False(shown.Owner.Active);
        Assert.Equal(0, panel.Owner.Get<Widget>()!.Alpha, 2);
    }
}
