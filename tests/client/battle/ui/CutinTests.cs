using Game;
using Game.AttachEffect;
using Lumivane.Client.Tests.Ui;
using SkillType = Game.SkillCutinController.SkillType;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class CutinTests : UiStage
{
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
        Assert.Equal(180, controller.Placement.LocalEuler.Y, 1);
        Assert.Equal(180, controller._skillNameLabel.Placement.LocalEuler.Y, 1);
        Assert.False(controller.AllySkillIconContainer.Active);
        Assert.True(controller.EnemySkillIconContainer.Active);

        controller.SetupSkinType(GameEnum.Attribute.GREEN, SkillType.SPECIAL);
        Assert.Equal("green_skill_obi", controller._skillNameBG.SpriteName);
        Assert.Equal("base_line_glow", controller._baseLineTop.SpriteName);
        controller.SetupSkinType(GameEnum.Attribute.RED, SkillType.RECOVER);
        Assert.Equal("spacial_skill_obi", controller._skillNameBG.SpriteName);
        Assert.Equal("recovery_base_line", controller._baseLineButtom.SpriteName);
    }

    [Fact]
    public void AGlitchingEnemysCutInGlitchesAndAnyOtherStyleShowsItsPicturePlain()
    {
        var presenter = BattleUISkillCutin.Build();
        presenter.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        var glitch = Assert.Single(presenter.CutinController.Owner.GetAllInChildren<UICyberEffect>(includeInactive: true));

        presenter.ApplyCyber2D(GameEnum.EnemyShader.CYBER_RED);
        Assert.True(glitch.IsEnabled);
        presenter.ApplyCyber2D(GameEnum.EnemyShader.NONE);
        Assert.False(glitch.IsEnabled);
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
        controller.Play(5, () => ends++);
        Assert.Equal("animation_x3", controller.state);
        Engine.Advance(1.5);
        Assert.Equal(SkillCutinController._IDLE_STATE_NAME, controller.state);
        Assert.Equal(1, ends);
    }
}
