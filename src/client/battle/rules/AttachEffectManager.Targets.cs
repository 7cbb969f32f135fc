/*
 * Sifts characters by side first, then by life state and target type. When a skill runs,
 * BattleSkillManager puts its effects through CheckTarget for each character, and CheckTarget
 * hands over to the main-group or the opposite-side check; both end in _CheckTargetCategory.
 * CanSelectSkillTarget, which decides who may be chosen, takes the main-group path only. Ranks by
 * HP rate are not worked out here: the caller fills them into the CharacterSituation before an
 * HP_LESS effect is checked. The checks change neither character nor skill, and null input gives
 * false or an empty list.
 */
using Game.AttachEffect;
using GameEnum;

namespace Game;

// Which characters an effect of a skill lands on, and which a player or the computer may choose as a skill's target.
// Main-group effects land on the side that the skill aims at, the others on the opposite side.
public static partial class AttachEffectManager
{
    /// <summary>A character with its rank by HP rate among the living of its side, for one skill execution.</summary>
    public sealed class CharacterSituation(BattleCharacterInfo character)
    {
        public BattleCharacterInfo character { get; } = character;
        public int characterIndex => character.index;

        /// <summary>Living characters of the same side ranked after it by ascending HP rate.</summary>
        public int currentHpDisc { get; set; }

        /// <summary>Living characters of the same side ranked before it by ascending HP rate.</summary>
        public int currentHpAsc { get; set; }
    }

    const string CheckTargetWarning = "AttachEffectManager.CheckTarget ";
    const string SelectWarning = "AttachEffectManager.IsEffectiveSkill ";

    /// <summary>
    /// The targetIndex counts only for effects of target type ONE, and includeSubParemeters only
    /// for the five attribute types; the other types ignore both.
    /// </summary>
    public static bool CheckTarget(
        CharacterSituation? situation, BattleCharacterSkillInfo? skill, BattleCharacterSkillEffectInfo? effect, int targetIndex,
        bool includeSubParemeters)
    {
        if (NullSafe.HasNullWithWarning(CheckTargetWarning, situation, skill, effect))
            return false;
        // This turns away the dead early; the reverse case, a living character under a dead-target
        // effect, is refused later in _CheckTargetCategory.
        if (situation!.character.isDie && !EffectTypeManager.IsDeadTargetEffect(effect!.type))
            return false;
        return effect!.isMainGroup
            ? _CheckMainTarget(situation, skill!, effect, targetIndex, includeSubParemeters)
            : _CheckAnotherSideTarget(situation, skill!, effect, targetIndex, includeSubParemeters);
    }

    public static bool _CheckMainTarget(
        CharacterSituation? situation, BattleCharacterSkillInfo skill, BattleCharacterSkillEffectInfo? effect, int targetIndex,
        bool includeSubParemeters)
    {
        if (NullSafe.HasNullWithWarning(CheckTargetWarning, situation, effect))
            return false;
        // CanSelectSkillTarget calls this method without sorting effects by group first, so this
        // line is what keeps an opposite-side effect from making a character selectable.
        if (!effect!.isMainGroup)
            return false;
        // Sides are relative to the caster: for a caster with playerIndex 1, ENEMY means the
        // characters whose playerIndex is not 1, whichever side the user plays.
        var ownSide = IsOwnerSide(situation!.character, skill);
        return skill.target switch
        {
            BattleTargetGroup.NONE => false,
            BattleTargetGroup.ENEMY => !ownSide && _CheckTargetCategory(situation, effect, targetIndex, includeSubParemeters),
            BattleTargetGroup.ALL => _CheckTargetCategory(situation, effect, targetIndex, includeSubParemeters),
            BattleTargetGroup.USER => ownSide && _CheckTargetCategory(situation, effect, targetIndex, includeSubParemeters),
            _ => InvalidGroup(skill.target),
        };
    }

    /// <summary>
    /// The new situation is unranked, so its currentHpAsc is 0 and an HP_LESS effect accepts the
    /// character whenever registerLimit is above 0.
    /// </summary>
    public static bool _CheckMainTarget(
        BattleCharacterInfo character, BattleCharacterSkillInfo skill, BattleCharacterSkillEffectInfo? effect, int targetIndex,
        bool includeSubParemeters) =>
        _CheckMainTarget(new CharacterSituation(character), skill, effect, targetIndex, includeSubParemeters);

    public static bool _CheckAnotherSideTarget(
        CharacterSituation? situation, BattleCharacterSkillInfo skill, BattleCharacterSkillEffectInfo? effect, int targetIndex,
        bool includeSubParemeters)
    {
        if (NullSafe.HasNullWithWarning(CheckTargetWarning, situation, effect))
            return false;
        if (effect!.isMainGroup)
            return false;
        var ownSide = IsOwnerSide(situation!.character, skill);
        // Mirrors the main-group switch: with a skill aimed at ENEMY, these effects go to the
        // caster's own side. ALL has no opposite side, so both sides pass.
        var continues = skill.target switch
        {
            BattleTargetGroup.NONE => false,
            BattleTargetGroup.ENEMY => ownSide,
            BattleTargetGroup.USER => !ownSide,
            BattleTargetGroup.ALL => true,
            _ => InvalidGroup(skill.target),
        };
        if (!continues)
            return false;
        // The chosen index belongs to the side aimed at and would match nobody on the caster's
        // side. When character 2 attacks character 7, a ONE effect of this group therefore lands
        // on 2.
        if (effect.target == BattleTargetType.ONE)
            targetIndex = skill.character?.index ?? targetIndex;
        return _CheckTargetCategory(situation, effect, targetIndex, includeSubParemeters);
    }

    public static bool _CheckAnotherSideTarget(
        BattleCharacterInfo character, BattleCharacterSkillInfo skill, BattleCharacterSkillEffectInfo? effect, int targetIndex,
        bool includeSubParemeters) =>
        _CheckAnotherSideTarget(new CharacterSituation(character), skill, effect, targetIndex, includeSubParemeters);

    /// <summary>Whether the character is of the kind that the effect's target type names.</summary>
    public static bool _CheckTargetCategory(
        CharacterSituation? situation, BattleCharacterSkillEffectInfo? effect, int targetIndex, bool includeSubParemeters)
    {
        if (situation is null || effect is null)
            return false;
        var character = situation.character;
        // Works both ways: a dead-target effect takes only the dead, and other effects take only
        // the living.
        if (character.isDie != EffectTypeManager.IsDeadTargetEffect(effect.type))
            return false;
        // HP_LESS compares a rank, not an amount of HP: with registerLimit 2 it accepts ranks 0
        // and 1, the two living characters with the lowest HP rate on their side. An unlisted
        // target type reaches nobody.
        return effect.target switch
        {
            BattleTargetType.ONE => character.index == targetIndex,
            BattleTargetType.ALL => true,
            BattleTargetType.RED => _CheckAttributes(character, GameEnum.Attribute.RED, includeSubParemeters),
            BattleTargetType.BLUE => _CheckAttributes(character, GameEnum.Attribute.BLUE, includeSubParemeters),
            BattleTargetType.GREEN => _CheckAttributes(character, GameEnum.Attribute.GREEN, includeSubParemeters),
            BattleTargetType.WHITE => _CheckAttributes(character, GameEnum.Attribute.WHITE, includeSubParemeters),
            BattleTargetType.BLACK => _CheckAttributes(character, GameEnum.Attribute.BLACK, includeSubParemeters),
            BattleTargetType.HP_LESS => situation.currentHpAsc < effect.registerLimit,
            _ => false,
        };
    }

    /// <summary>
    /// ExecuteSkill asks with sub attributes and CanSelectSkillTarget without, so a character that
    /// has RED only as a sub attribute is hit by a RED effect but cannot be chosen because of it.
    /// </summary>
    public static bool _CheckAttributes(BattleCharacterInfo character, GameEnum.Attribute attribute, bool includeSubParemeters) =>
        character.mainAttribute == attribute
        || (includeSubParemeters && character.subParameters.Any(sub => sub.attribute == attribute));

    /// <summary>Whether some effect of the skill accepts the character as the chosen target.</summary>
    public static bool CanSelectSkillTarget(BattleCharacterInfo? targetCharacter, BattleCharacterSkillInfo? skill)
    {
        if (NullSafe.HasNullWithWarning(SelectWarning, targetCharacter, skill))
            return false;
        return skill!.effects.Any(effect => CanSelectSkillTarget(targetCharacter, skill, effect));
    }

    public static bool CanSelectSkillTarget(
        BattleCharacterInfo? targetCharacter, BattleCharacterSkillInfo? skill, BattleCharacterSkillEffectInfo? effect)
    {
        if (NullSafe.HasNullWithWarning(SelectWarning, targetCharacter, skill, effect))
            return false;
        // Without a caster IsOwnerSide answers false for everybody, which would make all
        // characters look like opponents, so the selection stops here.
        if (skill!.character is null)
        {
            EngineLog.Error("executor == null");
            return false;
        }
        var ownSide = IsOwnerSide(targetCharacter!, skill);
        // ALL and NONE pass this line; NONE is refused afterwards by _CheckMainTarget.
        if ((skill.target == BattleTargetGroup.ENEMY && ownSide) || (skill.target == BattleTargetGroup.USER && !ownSide))
            return false;
        // The skill's permission and the effect's type must both agree: a dead character needs
        // allowDeadTarget here and a dead-target effect in the check below.
        if (targetCharacter!.isDie ? !skill.allowDeadTarget : !skill.allowAliveTarget)
            return false;
        // The candidate's own index stands in as the chosen one, so a ONE effect accepts it if
        // side and life state fit.
        return _CheckMainTarget(targetCharacter, skill, effect, targetCharacter.index, false);
    }

    /// <summary>
    /// Stops at the first character that can be chosen, so it costs less than testing whether
    /// FindSelectableTarget returns an empty list.
    /// </summary>
    public static bool HasEffectiveTarget(BattleCharacterSkillInfo? skill, IEnumerable<BattleCharacterInfo>? characters) =>
        skill is not null && characters is not null && characters.Any(character => CanSelectSkillTarget(character, skill));

    /// <summary>
    /// The result is a new list in the order of the given characters, so callers may change it
    /// without touching their input.
    /// </summary>
    public static List<BattleCharacterInfo> FindSelectableTarget(BattleCharacterSkillInfo? skill, IReadOnlyList<BattleCharacterInfo>? characters) =>
        skill is null || characters is null ? [] : [.. characters.Where(character => CanSelectSkillTarget(character, skill))];

    /// <summary>
    /// Narrower than the overload above: only the given effect can make a character selectable, not
    /// the skill's other effects.
    /// </summary>
    public static List<BattleCharacterInfo> FindSelectableTarget(
        BattleCharacterSkillInfo? skill, BattleCharacterSkillEffectInfo? effect, IReadOnlyList<BattleCharacterInfo>? characters) =>
        skill is null || effect is null || characters is null
            ? []
            : [.. characters.Where(character => CanSelectSkillTarget(character, skill, effect))];

    /// <summary>
    /// A skill without a caster has no own side, so the answer is then false for every character.
    /// </summary>
    static bool IsOwnerSide(BattleCharacterInfo character, BattleCharacterSkillInfo skill) =>
        skill.character is { } owner && owner.playerIndex == character.playerIndex;

    /// <summary>
    /// Returns false so that it can serve as a switch arm: an unknown group is logged and reaches
    /// nobody, where a switch without a default arm would throw.
    /// </summary>
    static bool InvalidGroup(BattleTargetGroup group)
    {
        Halden.LoggerManager.logger.LogError("Game", $"invalid skill target type {group}");
        return false;
    }
}
