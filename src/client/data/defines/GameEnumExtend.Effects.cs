/*
 * Names the assets of an effect attached in battle. GetUIEffectKind gives the base word, and
 * EffectTypeToDescription adds to it the direction that AttachEffectManager finds for the type and
 * value, then the reach. Several types share one word, such as the barriers and the releases, so a
 * word cannot be turned back into its type.
 */
using Game;
using Game.AttachEffect;
using static Game.AttachEffect.AttachEffectType;

public static partial class GameEnumExtend
{
    /// <summary>The word that names an attached effect's icon, particles and sounds; empty for one that is not shown.</summary>
    public static string GetUIEffectKind(this AttachEffectType type) => type switch
    {
        ATK_UP => "attack",
        RED_ATK_UP => "attack-red",
        BLUE_ATK_UP => "attack-blue",
        GREEN_ATK_UP => "attack-green",
        BLACK_ATK_UP => "attack-black",
        WHITE_ATK_UP => "attack-white",
        ULTIMA_ATK_UP => "attack-ultima",
        DEF_UP => "defense",
        DEX_UP => "accuracy",
        EVA_UP => "agility",
        SPD_UP => "speed",
        CRITICAL_UP => "critical",
        HEAL => "heal",
        AUTO_RECOVERY => "regeneration",
        RESURRECTION => "revival",
        PREEMPTIVE_ATTACK => "preemptive_attack",
        IMPREGNABLE or PERFECT_IMPREGNABLE or RED_IMPREGNABLE or BLUE_IMPREGNABLE or GREEN_IMPREGNABLE or BLACK_IMPREGNABLE
            or WHITE_IMPREGNABLE or ULTIMA_IMPREGNABLE => "barrier",
        ANTI_STATE_ABNORMAL => "ailment-barrier",
        ANTI_STRONG_UP => "buf-lock",
        ANTI_WEAKENING_UP => "debuf-barrier",
        POISON => "poison",
        SLEEP => "sleep",
        PARALYS => "paralysis",
        CONFUSION => "confusion",
        DARKNESS => "darkness",
        STATUS_AILMENT_RELEASE or STATUS_AILMENT_RELEASE_ALL or POISON_RELEASE or SLEEP_RELEASE or PARALYS_RELEASE or CONFUSION_RELEASE
            or DARKNESS_RELEASE => "release_ailment",
        PARAMETER_UP_RELEASE or PARAMETER_UP_RELEASE_ALL => "release_buff",
        WEAKENING_RELEASE or WEAKENING_RELEASE_ALL or WEAKENING_RELEASE_TARGET => "release_debuff",
        _ => "",
    };

    /// <summary>The effect's kind with its direction and reach, as in "defense-down_all".</summary>
    public static string EffectTypeToDescription(this AttachEffectType type, int effectValue, bool isAll)
    {
        // For "defense-down_all", DEF_UP gives "defense", a value judged a debuff adds "-down",
        // and isAll adds "_all".
        var description = type.GetUIEffectKind();
        // Stops here so that an effect that is not shown stays empty and does not become a bare
        // "-up" or "_all".
        if (description == "")
            return "";
        // An effect that is neither buff nor debuff keeps its plain word.
        if (AttachEffectManager.IsBuff(type, effectValue))
            description += "-up";
        else if (AttachEffectManager.IsDebuff(type, effectValue))
            description += "-down";
        // The reach has to follow the direction, as the order of the parts is fixed in the name.
        return isAll ? description + "_all" : description;
    }
}
