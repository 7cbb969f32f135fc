/*
 * Draws the battle's per-character statuses and the numbers that rise when a skill lands.
 * Initialize clones a widget for each character into one shared list, and most other methods walk
 * that list: OnFrame moves the widgets, SetActiveMode and SetVisibility change how they look, and
 * the Register methods attach input handlers to them. PlayDamage works beside the list with its
 * own pool of containers, but takes the enemies' offset that Initialize computed. Show and Hide
 * share one fade tween on the panel and start or stop the idle effects and loop sounds. Initialize
 * has to come first, because until then the list is null and these methods do nothing, log an
 * error or answer null.
 */
using Game.AttachEffect;
using GameEnum;
using Halden;

namespace Game;

/// <summary>
/// The layer of the battle screen that floats a status over every character of the field, shows what each skill did over its
/// targets, fades out the characters that the skill being aimed cannot reach, and fades as a whole around skill animations.
/// </summary>
public sealed partial class BattleUICharacterPanel : ComponentExtend
{
    /// <summary>
    /// The pool does not grow in PlayDamage: when all eight containers are busy, a further target
    /// is skipped and gets no numbers.
    /// </summary>
    const int _DAMAGE_CONTAINER_COUNT = 8;
    static readonly Vector3 _UI_SCALE_DEFAULT = Vector3.One;
    static readonly Vector3 _UI_SCALE_BIGBOSS_DOWNMODE = new(0.7f, 0.7f, 1);

    [Filled] public BattleUICharacter _characterPrefab = null!;
    [Filled] public BattleUIDamageContainer _damagePrefab = null!;
    [Filled] public Widget _characterGroup = null!;
    [Filled] public Widget _bigBossUIRoot = null!;
    public BattleUICharacter? _bigBossPrefab;

    /// <summary>The command panel's row of skill buttons, which the battle set-up hands to this layer.</summary>
    public BattleUISkillGroup? _skillGroup;

    /// <summary>
    /// Null before Initialize and again after OnDestroyed. A widget can be gone while its entry
    /// remains, so loops test each entry against null before using it.
    /// </summary>
    List<BattleUICharacter>? _characters;
    BattleExecuteInfo? _executeInfo;
    readonly List<BattleUIDamageContainer> _damages = [];
    Panel? _panel;
    /// <summary>
    /// Shared by Show and Hide, so that each can kill the other's fade and two tweens never pull
    /// the alpha in opposite directions.
    /// </summary>
    Tween? _fadeTween;
    BattleLoopSEPlayer? _loopSePlayerCache;
    BattleUISelectingEffector? _selectingEffector;
    bool _hasDownmodeBigboss;
    /// <summary>
    /// Where the next search of the damage pool begins; -1 asks for a fresh search from the first
    /// container.
    /// </summary>
    int _searchIndex = -1;

    /// <summary>Added to an enemy's damage numbers: raised by half a unit while a big boss stands up.</summary>
    public Vector3 DamageOffset { get; set; }

    public SceneObject CharacterGroup => _characterGroup.Owner;

    /// <summary>The light under the character whose turn it is; it goes out whenever the layer hides.</summary>
    public BattleUISelectingEffector SelectingEffector => _selectingEffector ??= Owner.Get<BattleUISelectingEffector>() ?? Owner.Add<BattleUISelectingEffector>();

    /// <summary>
    /// Hands out the live list, not a copy: a later Initialize clears and refills the same object,
    /// so a caller that keeps it sees the new widgets. Entries are not filtered for null here.
    /// </summary>
    public IReadOnlyList<BattleUICharacter> characters => _characters ?? [];

    public IReadOnlyList<BattleUIDamageContainer> damages => _damages;

    Panel LayerPanel => _panel ??= Owner.Get<Panel>() ?? Owner.Add<Panel>();

    public float alpha => LayerPanel.Alpha;

    /// <summary>The layer starts hidden, with its light; its pool of damage containers is made before its first frame.</summary>
    protected override void OnCreated()
    {
        LayerPanel.Alpha = 0;
        // The getter is called for its side effect: it finds or adds the effector component now
        // instead of at the first selection.
        _ = SelectingEffector;
    }

    protected override void OnFirstFrame() => EnsureDamages();

    /// <summary>The pool of damage containers, made once, before the first frame or the first results, whichever comes first.</summary>
    void EnsureDamages()
    {
        // A filled list is the mark that the work is done, so calling this before each PlayDamage
        // costs nothing after the first time.
        if (_damages.Count > 0)
            return;
        for (int i = 0; i < _DAMAGE_CONTAINER_COUNT; i++)
        {
            var container = Life.Clone(_damagePrefab, Placement);
            container.Prepare(1);
            container.Owner.Active = false;
            _damages.Add(container);
        }
    }

    /// <summary>Builds one status for each ally and enemy of the wave; a big boss gets its own kind.</summary>
    public void Initialize(BattleExecuteInfo executeInfo)
    {
        _executeInfo = executeInfo;
        _characters ??= [];
        // The clones are destroyed before the list is cleared; clearing alone would leave the old
        // statuses standing in the scene with nothing pointing at them.
        foreach (var old in _characters.Where(widget => widget != null))
            Life.Destroy(old.Owner);
        _characters.Clear();
        var allies = executeInfo.GetAllyCharacter(0);
        // The location packs the slot and the size of the side: the second of three allies gets
        // (1, 3).
        for (int i = 0; i < allies.Count; i++)
            _characters.Add(Create(_characterPrefab, _characterGroup, allies[i], new Vector2(i, allies.Count)));
        var enemies = executeInfo.GetEnemyCharacter(0, false);
        // One big boss in down mode is enough for OnFrame to pass the 0.7 scale to every status,
        // allies included.
        _hasDownmodeBigboss = enemies.Any(enemy => enemy.isBigBoss && executeInfo.FindBigBossInfo(enemy) is { isDownMode: true });
        for (int i = 0; i < enemies.Count; i++)
        {
            // Without a big boss prefab, a big boss falls back to the common prefab and the common
            // group.
            bool big = enemies[i].isBigBoss && _bigBossPrefab != null;
            _characters.Add(Create(big ? _bigBossPrefab! : _characterPrefab, big ? _bigBossUIRoot : _characterGroup, enemies[i], new Vector2(i, enemies.Count)));
        }
        // Cleared first, so that a battle set up without a standing big boss does not keep the
        // offset of the one before.
        DamageOffset = Vector3.Zero;
        if (executeInfo.hasBigBoss && executeInfo.bigBosses.Any(boss => !boss.isDownMode))
            DamageOffset = new Vector3(0, 0.5f * BattleDefine.UI_WORLD_UNIT, 0);
    }

    static BattleUICharacter Create(BattleUICharacter template, Widget parent, BattleCharacterInfo info, Vector2 location)
    {
        var widget = Life.Clone(template, parent.Placement);
        widget.Owner.Active = true;
        widget.Initialize(info, location);
        return widget;
    }

    protected override void OnFrame()
    {
        if (_characters == null)
            return;
        var scale = _hasDownmodeBigboss ? _UI_SCALE_BIGBOSS_DOWNMODE : _UI_SCALE_DEFAULT;
        foreach (var widget in _characters)
        {
            // A widget that is inactive or disabled is not moved, so it catches up only in the
            // first frame after it is back.
            if (widget != null && widget.Owner.IsActiveInScene && widget.IsEnabled)
                widget.SetPosition(scale);
        }
    }

    /// <summary>Brings every status up to date: charge, then health, then the fades of the fallen; the flow waits on it.</summary>
    public Routine UpdateAllState() => StartRoutine(_UpdateAllState());

    IEnumerator _UpdateAllState()
    {
        // Works on a copy because the routine yields between its two loops: an Initialize during
        // the wait would change the live list. The second loop tests for null again, as widgets
        // may have been destroyed meanwhile.
        var list = _characters?.ToList() ?? [];
        Tween? last = null;
        foreach (var widget in list.Where(widget => widget != null))
        {
            widget.RefreshChargeGauge();
            if (widget.PlayUpdateHpGauge() is { } tween)
                last = tween;
        }
        // The gauges all start in the same pass, so the wait is on one tween, the last returned.
        // That covers the others only as long as none of them runs longer.
        if (last != null)
            yield return last;
        Tween? dying = null;
        foreach (var widget in list.Where(widget => widget != null))
        {
            if (widget.GetCharacterInfo() is not { } info)
                continue;
            widget.CheckResurrection(info);
            // Death is read after the gauges have finished, so a status starts to fade only once
            // its health has visibly run down. PlayDie may answer null, and then there is nothing
            // to wait for.
            if (info.isDie && widget.PlayDie() is { } fade)
                dying = fade;
        }
        if (dying != null)
            yield return dying;
    }

    public static int _Count<T1, T2>(IReadOnlyDictionary<T1, T2>? modelIndexAndEffectResults, Func<T1, T2, bool> action) where T1 : notnull =>
        modelIndexAndEffectResults?.Count(pair => action(pair.Key, pair.Value)) ?? 0;

    /// <summary>
    /// Decides which results count towards a crowded side, so a target with nothing to show does
    /// not push its neighbours' numbers lower.
    /// </summary>
    static bool ShowsSomething(AttachEffectTempResult? result) =>
        result != null && (result.isAttacked || result.sumOfPoisonDamage != 0 || result.sumOfHeal != 0 || result.hasSuccessEffect || result.hasMissEffect);

    /// <summary>
    /// Shows what one skill did, keyed by each target's model: the blow, poison, healing and each effect's result over the target,
    /// one target a moment after the other and healing a little later.
    /// </summary>
    public void PlayDamage(IReadOnlyDictionary<int, AttachEffectTempResult> modelIndexAndEffectResults)
    {
        // Counted for each side before any container is filled, since the first target's position
        // already depends on how many others its side has.
        int userCount = _Count(modelIndexAndEffectResults, (_, result) => ShowsSomething(result) && result.targetCharacter?.baseCharacter is { isUser: true });
        int enemyCount = _Count(modelIndexAndEffectResults, (_, result) => ShowsSomething(result) && result.targetCharacter?.baseCharacter is { isUser: false });
        EnsureDamages();
        _searchIndex = -1;
        int played = 0;
        foreach (var (modelIndex, result) in modelIndexAndEffectResults)
        {
            if (result?.targetCharacter?.baseCharacter is not { } target)
                continue;
            int index = _TryFindReusableDamageIndex();
            if (index < 0)
                continue;
            var container = _damages[index];
            container.Owner.Active = true;
            float delay = Register(container, target, result, played);
            // Nothing was registered, so the container stays free: a later target may take it, or
            // the closing loop switches it off. As played does not rise, the stagger has no gap.
            if (!container.IsPlayable())
            {
                container.UnregisterAll();
                continue;
            }
            bool isUser = target.isUser;
            bool child = target.isBigBossChild;
            bool crowded = (isUser ? userCount : enemyCount) >= 2;
            int key = modelIndex;
            // The numbers stand in the world of the interface; the panel's space is the screen's, in layout units.
            container.basePositionGetter = () => Placement.PointToWorld(DamagePosition(key, isUser, child, crowded));
            // Placed at once, because Play comes only after the delay and the container is already
            // active.
            container.UpdatePosition();
            // Until the delayed Play runs, the container is playable but not playing, so IsFree is
            // false; neither the next search nor the closing loop takes it away.
            DelayCaller.DelayCall(container, delay, container.Play);
            played++;
        }
        // Also puts away containers that finished playing since an earlier call.
        foreach (var container in _damages.Where(IsFree))
            container.Owner.Active = false;
    }

    /// <summary>Fills one container and answers the delay of its play.</summary>
    static float Register(BattleUIDamageContainer container, BattleCharacterInfo target, AttachEffectTempResult result, int played)
    {
        container.HasMiss = result.hasAttackMiss;
        if (result.isAttacked)
            container.RegisterDamage(result.sumOfAttackedDamage, result.hasCritical, result.compatibility, result.attackAttribute.GetDamageColor());
        // Poison is an entry of its own beside the blow, with no critical and a normal match
        // whatever the skill's result was.
        if (result.sumOfPoisonDamage != 0)
            container.RegisterDamage(result.sumOfPoisonDamage, false, Compatibility.NORMAL, ZunaLabelColor.ColorType.DAMAGE_COMMON);
        // The third target played has played = 2 and waits 0.08 seconds, or 0.43 if it is healed.
        float delay = played * 0.04f;
        if (result.sumOfHeal != 0)
        {
            container.RegisterHeal(result.sumOfHeal, false);
            delay += 0.35f;
        }
        // Effect labels are for a living target. A fallen one gets them only when a resurrection
        // is among its successful or missed effects.
        if (AttachEffectManager.CheckFlag(result.missEffects, AttachEffectBase.EffectFlag.RESURRECTION)
            || AttachEffectManager.CheckFlag(result.successEffects, AttachEffectBase.EffectFlag.RESURRECTION) || target.isAlive)
        {
            if (result.hasSuccessEffect)
            {
                foreach (var effect in result.successEffects)
                {
                    if (!EffectTypeManager.IsAttackType(effect.sourceType) && EffectTypeManager.IsRegisterResultLabel(effect.sourceType))
                        container.RegisterAttachResult(effect.sourceType, effect.signedEffectValue, effect.signedRank);
                }
            }
            // The count is tested before the highest attribute rank is read, so an empty
            // collection ends the test there.
            container.HasDamageCut = result.noneAttributeImpregnableRank > 0
                || (result.impregnableRanks.Count > 0 && result.maxAttributeImpregrableRank.rank > 0);
            if (result.hasMissEffect)
            {
                // Replaces the value set from hasAttackMiss above: when a blow lands but its added
                // effect misses, the hit wins and no miss is shown.
                container.HasMiss = !(result.hasBlock || result.hasCritical || result.hasNormalHit || result.hasSuccessEffect);
                container.HasResist = result.hasResistEffect;
            }
            if (result.hasImmunityBuffEffect)
                container.HasImmunityBuff = true;
            if (result.hasImmunityDebuffEffect)
                container.HasImmunityDebuff = true;
        }
        // Stands outside the test for life, so a target felled by the blow still gets this label.
        if (result.isPreemptive)
            container.RegisterAttachResult(AttachEffectType.PREEMPTIVE_ATTACK, 0, 0);
        return delay;
    }

    Vector3 DamagePosition(int modelIndex, bool isUser, bool isBigBossChild, bool crowded)
    {
        // Only enemies are raised. For a big boss's child the two offsets add up: while a boss
        // stands, 0.5 - 0.4 leaves it 0.1 of a unit up.
        var offset = isUser ? Vector3.Zero : DamageOffset;
        if (isBigBossChild)
            offset += new Vector3(0, -0.4f * BattleDefine.UI_WORLD_UNIT, 0);
        var position = BattleDefine.GetCharacter2DPosition(modelIndex, isUser, true, isBigBossChild) + offset;
        // Neighbours of one side stand close: every other one's numbers sit a little lower, so that they do not cover each other.
        if (crowded && modelIndex % 2 == 1)
            position.Y -= 0.04f * BattleDefine.UI_WORLD_UNIT;
        return position;
    }

    static bool IsFree(BattleUIDamageContainer container) => !container.IsPlaying() && !container.IsPlayable();

    /// <summary>
    /// Searches round the pool from just after the container last handed out. With _searchIndex at
    /// 3 it tries 3 to 7, then 0 to 2; it answers -1 when all are busy.
    /// </summary>
    int _TryFindReusableDamageIndex()
    {
        int start = _searchIndex;
        for (int i = Math.Max(start, 0); i < _damages.Count; i++)
        {
            if (IsFree(_damages[i]))
            {
                _searchIndex = i + 1;
                return i;
            }
        }
        int limit = start < 0 ? _damages.Count : start;
        for (int i = 0; i < limit && i < _damages.Count; i++)
        {
            if (IsFree(_damages[i]))
            {
                _searchIndex = i + 1;
                return i;
            }
        }
        _searchIndex = limit;
        return -1;
    }

    /// <summary>
    /// Aiming <paramref name="skill"/>: the characters it can reach stay, the others fade out and take no touch, and each enemy shows
    /// its match against the skill's owner. No skill puts every status back.
    /// </summary>
    public void SetActiveMode(BattleCharacterSkillInfo? skill)
    {
        if (_characters == null)
            return;
        // A skill without an owner is treated like no skill at all.
        if (skill?.character is not { } owner)
        {
            foreach (var widget in _characters.Where(widget => widget != null))
                widget.SetActiveMode(BattleUICharacter.SelectState.NORMAL, false);
            return;
        }
        foreach (var widget in _characters.Where(widget => widget != null))
        {
            var target = widget.GetCharacterInfo();
            // This one answer drives both the alpha and the second argument of SetActiveMode
            // below, so a faded status and its response to touch stay in step.
            bool selectable = AttachEffectManager.CanSelectSkillTarget(target, skill);
            widget.SetAlpha(selectable ? 1 : 0);
            // A match is shown only for a player's skill over an enemy; in every other pairing the
            // mark is cleared, so none is left from the skill aimed before.
            if (owner.isUser && target is { isUser: false })
                widget.SetActiveCompatibility(true, BattleUtility.GetCompatibility(BattleManager.battleType, owner, target));
            else
                widget.SetActiveCompatibility(false, Compatibility.NONE);
            // The owner is recognised by index and is FORWARD even when its own skill cannot reach
            // it.
            var state = target != null && target.index == owner.index ? BattleUICharacter.SelectState.FORWARD
                : selectable ? BattleUICharacter.SelectState.NORMAL : BattleUICharacter.SelectState.BACK;
            widget.SetActiveMode(state, selectable);
        }
    }

    /// <summary>
    /// Two opposite passes hide the fallen and show the living, then the select states are reset.
    /// The alphas must be set here, because SetActiveMode without a skill makes no SetAlpha call of
    /// its own.
    /// </summary>
    public void SetDisableActiveMode()
    {
        SetVisibility(false, info => info.isDie, true);
        SetVisibility(true, info => !info.isDie, true);
        SetActiveMode(null);
    }

    /// <summary>
    /// The compatibility mark is hidden only while showing; with isVisible false the last argument
    /// has no effect. Widgets without a character are left as they are.
    /// </summary>
    public void SetVisibility(bool isVisible, Func<BattleCharacterInfo, bool>? isChangeTarget, bool hideCompatibility)
    {
        if (_characters == null || isChangeTarget == null)
        {
            EngineLog.Error("(_characters == null) || (isChangeTarget == null)");
            return;
        }
        foreach (var widget in _characters.Where(widget => widget != null))
        {
            if (widget.GetCharacterInfo() is not { } info || !isChangeTarget(info))
                continue;
            widget.SetAlpha(isVisible ? 1 : 0);
            if (isVisible && hideCompatibility)
                widget.HideCompatibility();
        }
    }

    /// <summary>Gives the skill row the acting character's attribute at the start of its turn.</summary>
    public void SetActiveAttributeColor(GameEnum.Attribute attribute) => _skillGroup?.SetAttributeColor(attribute);

    public BattleUISkillGroup? GetSkillPanel() => _skillGroup;

    public void RefreshBuffGauges()
    {
        if (_characters == null)
        {
            EngineLog.Error("_characters == null");
            return;
        }
        foreach (var widget in _characters.Where(widget => widget != null))
            widget.RefreshBuffGauge();
    }

    /// <summary>
    /// Answers null when no widget has that index; a widget without a character matches nothing.
    /// </summary>
    public BattleUICharacter? GetUICharacter(int characterIndex) =>
        _characters?.FirstOrDefault(widget => widget != null && widget.GetCharacterInfo()?.index == characterIndex);

    /// <summary>
    /// Null means that there are no statuses at all, while an empty list means that none met the
    /// condition; callers have to expect both. The list is new, so changing it does not touch the
    /// layer.
    /// </summary>
    public List<BattleUICharacter>? GetUICharacters(Func<BattleUICharacter, bool> condition) =>
        _characters is { Count: > 0 } ? [.. _characters.Where(widget => widget != null && condition(widget))] : null;

    /// <summary>
    /// Handlers go to the widgets that exist now. Initialize replaces the widgets, so every
    /// Register call has to come after it and be made again after the next one. UnRegister needs an
    /// equal delegate: a second lambda with the same body removes nothing.
    /// </summary>
    public void RegisterClick(BattleUICharacter.CharacterAction action) => ForEach(widget => widget.onClick += action);

    public void UnRegisterClick(BattleUICharacter.CharacterAction action) => ForEach(widget => widget.onClick -= action);

    public void RegisterPress(BattleUICharacter.CharacterAction action) => ForEach(widget => widget.onPress += action);

    public void UnRegisterPress(BattleUICharacter.CharacterAction action) => ForEach(widget => widget.onPress -= action);

    public void RegisterSubPress(BattleUICharacter.CharacterAction action) => ForEach(widget => widget.onPressSubButton += action);

    public void UnRegisterSubPress(BattleUICharacter.CharacterAction action) => ForEach(widget => widget.onPressSubButton -= action);

    public void RegisterRelease(BattleUICharacter.CharacterAction action) => ForEach(widget => widget.onRelease += action);

    public void UnRegisterRelease(BattleUICharacter.CharacterAction action) => ForEach(widget => widget.onRelease -= action);

    /// <summary>
    /// Walks the live list, so an action must not lead to Initialize: changing the list during the
    /// loop would throw.
    /// </summary>
    void ForEach(Action<BattleUICharacter> action)
    {
        foreach (var widget in _characters?.Where(widget => widget != null) ?? [])
            action(widget);
    }

    /// <summary>The loop sounds of the states that the characters carry, which sound while the statuses show.</summary>
    public BattleLoopSEPlayer LoopSePlayer => _loopSePlayerCache ??= Owner.GetOrAdd<BattleLoopSEPlayer>();

    void PlayIdleEffects()
    {
        var widgets = _characters?.Where(widget => widget != null).ToList() ?? [];
        foreach (var widget in widgets)
            widget.RefreshIdleEffects();
        // Widgets without a character are dropped here, so the player receives no null entries.
        LoopSePlayer.PlayByBattleCharacters(widgets.Select(widget => widget.GetCharacterInfo()).OfType<BattleCharacterInfo>());
    }

    void StopIdleEffects()
    {
        foreach (var widget in _characters?.Where(widget => widget != null) ?? [])
            widget.StopIdleEffects();
        LoopSePlayer.StopAll();
    }

    public void Show()
    {
        PlayIdleEffects();
        // Killed before the group is switched on: a Hide still fading would otherwise reach its
        // completion and switch the group off under the new fade.
        _fadeTween?.Kill();
        _characterGroup.Owner.Active = true;
        _fadeTween = LayerPanel.TweenAlpha(1, 0.2f).Eased(Ease.InCirc);
    }

    public void Hide()
    {
        StopIdleEffects();
        // The light goes out at once rather than with the fade.
        SelectingEffector.HideSelection();
        _fadeTween?.Kill();
        // The group is switched off only at the end, so that its statuses stay visible while they
        // fade.
        _fadeTween = LayerPanel.TweenAlpha(0, 0.2f).Eased(Ease.InCirc).WhenCompleted(() => _characterGroup.Owner.Active = false);
    }

    protected override void OnDestroyed()
    {
        _fadeTween?.Kill();
        _fadeTween = null;
        // Reads the field and not the property, whose getter would add a new effector during the
        // teardown.
        if (_selectingEffector != null)
            Life.Destroy(_selectingEffector);
        _selectingEffector = null;
        _loopSePlayerCache = null;
        _characters = null;
        _executeInfo = null;
        foreach (var container in _damages.Where(container => container != null))
            Life.Destroy(container.Owner);
        _damages.Clear();
        base.OnDestroyed();
    }
}
