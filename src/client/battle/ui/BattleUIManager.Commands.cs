using Game;
using Game.AttachEffect;
using Halden;

// The command panel (skills, then their targets), the plates of the field, and what each skill did.
public sealed partial class BattleUIManager
{
    /// <summary>Up to four skills of the actor; the first is the basic attack. A cooling skill shows its turns and cannot be picked.</summary>
    public void ShowCommands(BattleUserPlayer commander, BattleCharacterInfo actor, BattleExecuteInfo? executeInfo)
    {
        (_commander, _actor, _executeInfo) = (commander, actor, executeInfo);
        actorLabel.Text = actor.name ?? "";
        ShowSkillButtons(actor.skills, 1);
    }

    public void ShowSkillButtons(IReadOnlyList<BattleCharacterSkillInfo> skills, float alpha)
    {
        for (int i = 0; i < skillButtons.Count; i++)
        {
            var skill = skills.GetSafe(i);
            skillButtons[i].Owner.Active = skill != null;
            if (skill == null)
                continue;
            skillLabels[i].Text = skill.canUseSkill
                ? i == 0 ? Localize.Get("game.skill.attack") : skill.name ?? ""
                : Localize.Get("home.card_detail.skill_charge", skill.remainCoolDown);
            skillButtons[i].SetActiveCollider(skill.canUseSkill);
        }
        SetMainPanel(MainPanelMode.SKILL);
        SetMainPanelAlpha(alpha);
    }

    public void SetMainPanelAlpha(float alpha) => mainPanel.Alpha = alpha;

    public void HideMainPanel() => SetMainPanel(MainPanelMode.HIDE);

    void SetMainPanel(MainPanelMode mode)
    {
        CurrentPanelMode = mode;
        mainPanel.Owner.Active = mode is MainPanelMode.SKILL or MainPanelMode.TARGET;
        skillGroup.Owner.Active = mode == MainPanelMode.SKILL;
        targetGroup.Owner.Active = mode == MainPanelMode.TARGET;
        backButton.Owner.Active = mode == MainPanelMode.TARGET;
    }

    List<BattleCharacterInfo> _targets = [];

    void OnSkill(int index)
    {
        if (_actor?.skills.GetSafe(index) is not { canUseSkill: true } skill || _commander == null)
            return;
        _pickedSkill = index;
        _targets = AttachEffectManager.FindSelectableTarget(skill, _executeInfo?.characters);
        bool single = skill.target == GameEnum.BattleTargetGroup.ENEMY && _targets.Count > 1;
        if (!single)
        {
            HideMainPanel();
            _commander.Choose(index, _targets.FirstOrDefault()?.index ?? _actor.index);
            return;
        }
        for (int i = 0; i < targetButtons.Count; i++)
        {
            var target = _targets.GetSafe(i);
            targetButtons[i].Owner.Active = target != null;
            if (target != null)
                targetLabels[i].Text = $"{(char)('A' + i)}  {target.name}";
        }
        SetMainPanel(MainPanelMode.TARGET);
    }

    void OnTarget(int index)
    {
        if (_targets.GetSafe(index) is not { } target || _commander == null)
            return;
        HideMainPanel();
        _commander.Choose(_pickedSkill, target.index);
    }

    /// <summary>Back from the targets to the skills.</summary>
    public void OnBackButton()
    {
        if (CurrentPanelMode == MainPanelMode.TARGET && _actor != null)
            ShowSkillButtons(_actor.skills, 1);
    }

    /// <summary>Binds the plates to the characters on the field, allies below and enemies above, four a side at most.</summary>
    public void InitializeCharacterPanel(BattleExecuteInfo executeInfo)
    {
        _executeInfo = executeInfo;
        var allies = executeInfo.GetAllyCharacter(0);
        var enemies = executeInfo.GetEnemyCharacter(0, false);
        BindRow(allyPlates, allies);
        BindRow(enemyPlates, enemies);
    }

    /// <summary>The plates of a side stand centred, a plate's width and a gap apart.</summary>
    static void BindRow(List<BattleUICharacter> plates, List<BattleCharacterInfo> characters)
    {
        int shown = Math.Min(plates.Count, characters.Count);
        for (int i = 0; i < plates.Count; i++)
        {
            plates[i].Bind(characters.GetSafe(i));
            plates[i].Placement.LocalPosition = new Vector3((i - (shown - 1) / 2f) * 156, 0, 0);
            plates[i].damages.Placement.LocalPosition = plates[i].Placement.LocalPosition + new Vector3(0, DamageRise, 0);
        }
    }

    public void RefreshCharacterPanel(BattleExecuteInfo executeInfo, BattleCharacterInfo? actor)
    {
        foreach (var plate in allyPlates.Concat(enemyPlates))
            plate.Refresh(plate.character != null && ReferenceEquals(plate.character, actor));
    }

    public void UpdateAllState()
    {
        foreach (var plate in allyPlates.Concat(enemyPlates))
            plate.Refresh(plate.activeMark.Owner.Active);
    }

    public void ShowCharacterPanel() => allyRow.Owner.Active = enemyRow.Owner.Active = true;

    public void HideCharacterPanel() => allyRow.Owner.Active = enemyRow.Owner.Active = false;

    public void InitializeAllyStatus(List<BattleCharacterInfo> allies) { }

    public void UpdateAllyStatus(List<BattleCharacterInfo> allies) { }

    public void HideAllyStatus() { }

    public void CleanupDrops() { }

    public void PlaySkillCutin(BattleCharacterInfo actor, BattleCharacterSkillInfo skill) { }

    public void ShowSoullink(BattleCharacterInfo actor, BattleCharacterInfo cheerer) =>
        messageLabel.Text = Localize.Get("game.soul_link", cheerer.name ?? "");

    public void ShowSkill(BattleCharacterInfo actor, BattleCharacterSkillInfo skill, List<BattleCharacterInfo> targets) =>
        messageLabel.Text = Localize.Get("game.uses_skill", actor.name ?? "", actor.IsOwnSkill(skill) && actor.skills.FirstOrDefault() == skill
            ? Localize.Get("game.skill.attack") : skill.name ?? "");

    /// <summary>
    /// What the skill did to each target, as pop-ups over its plate: the damage with "WEAK!" for a strong match, the healing above
    /// it, a miss, and each effect's result a second apart. Several targets start a moment apart.
    /// </summary>
    public void ShowResults(IReadOnlyDictionary<BattleCharacterInfo, AttachEffectTempResult> results)
    {
        int played = 0;
        foreach (var (character, result) in results)
        {
            if (allyPlates.Concat(enemyPlates).FirstOrDefault(plate => ReferenceEquals(plate.character, character)) is not { } plate)
                continue;
            var container = plate.damages;
            container.Prepare(1);
            RegisterResult(container, character, result);
            if (!container.IsPlayable())
            {
                container.UnregisterAll();
                continue;
            }
            float delay = played * 0.04f + (result.sumOfHeal != 0 ? 0.35f : 0);
            DelayCaller.DelayCall(container, delay, container.Play);
            played++;
        }
        UpdateAllState();
    }

    /// <summary>Puts one target's result into its pop-ups: the blow, poison, healing, effects, and a miss or a resisted effect.</summary>
    public static void RegisterResult(Game.BattleUIDamageContainer container, BattleCharacterInfo target, AttachEffectTempResult result)
    {
        container.HasMiss = result.hasAttackMiss;
        if (result.isAttacked)
            container.RegisterDamage(result.sumOfAttackedDamage, result.hasCritical, result.compatibility, result.attackAttribute.GetDamageColor());
        if (result.sumOfPoisonDamage != 0)
            container.RegisterDamage(result.sumOfPoisonDamage, false, GameEnum.Compatibility.NORMAL, ZunaLabelColor.ColorType.DAMAGE_COMMON);
        if (result.sumOfHeal != 0)
            container.RegisterHeal(result.sumOfHeal, false);
        if (AttachEffectManager.CheckFlag(result.missEffects, AttachEffectBase.EffectFlag.RESURRECTION)
            || AttachEffectManager.CheckFlag(result.successEffects, AttachEffectBase.EffectFlag.RESURRECTION) || target.isAlive)
        {
            foreach (var effect in result.successEffects)
            {
                if (!EffectTypeManager.IsAttackType(effect.sourceType) && EffectTypeManager.IsRegisterResultLabel(effect.sourceType))
                    container.RegisterAttachResult(effect.sourceType, effect.signedEffectValue, effect.signedRank);
            }
            if (result.hasMissEffect)
            {
                container.HasMiss = !(result.hasBlock || result.hasCritical || result.hasNormalHit || result.hasSuccessEffect);
                container.HasResist = result.hasResistEffect;
            }
            container.HasImmunityBuff = result.hasImmunityBuffEffect;
            container.HasImmunityDebuff = result.hasImmunityDebuffEffect;
        }
        if (result.isPreemptive)
            container.RegisterAttachResult(AttachEffectType.PREEMPTIVE_ATTACK, 0, 0);
    }

    public IEnumerator StepBigBoss(BattleCharacterInfo boss)
    {
        UpdateAllState();
        yield return Wait.Seconds(0.5f);
    }

    public void ShowBreak(BattleCharacterInfo boss) => messageLabel.Text = Localize.Get("game.break", boss.name ?? "");

    public IEnumerator? PlayDrops(List<BattleRewardInfo> rewards)
    {
        yield break;
    }
}
