using GameEnum;

namespace Game.AttachEffect;

public abstract partial class AttachEffectBase
{
    /// <summary>The moments at which hooks run.</summary>
    public enum AttachEffectCallbackType { NONE, TURN_BEGIN, TURN_END, PRE_ATTACK, ATTACK, POST_ATTACK, DEFENSE, PRE_COUNT_TIME }

    /// <summary>One hit as it passes the defender's effects.</summary>
    public sealed class AttackResult
    {
        public bool isMiss;
        public bool isCritical;
        public bool isBlocked;

        /// <summary>The damage before any defence hook.</summary>
        public int plainDamage;

        /// <summary>The damage after the defence hooks so far.</summary>
        public int defensedDamage;
    }

    /// <summary>How an effect turns its record's value into a number.</summary>
    public readonly struct ValueCondition(int value, SkillEffectValueType valueType, int valueCap, SkillEffectValueCapType valueCapType)
    {
        public int value { get; } = value;
        public SkillEffectValueType valueType { get; } = valueType;

        /// <summary>0 for no cap.</summary>
        public int valueCap { get; } = valueCap;
        public SkillEffectValueCapType valueCapType { get; } = valueCapType;

        public bool IsFixedValueCap => valueCapType == SkillEffectValueCapType.FIXED_VALUE;
        public bool IsFixedValue => valueType == SkillEffectValueType.FIXED_VALUE;

        /// <summary>The amount against a base quantity: a rated value is that share of the top, capped, then rounded up.</summary>
        public int CalculateValue(float baseLimitBottom, float baseLimitTop)
        {
            float input = value;
            if (valueType == SkillEffectValueType.RATED_VALUE)
                input = value * baseLimitTop / 100f;
            input = valueCapType == SkillEffectValueCapType.RATED_VALUE
                ? RoundByRatedValueCap(input, baseLimitBottom, baseLimitTop)
                : RoundByFixedValueCap(input);
            return CeilingToInt(input);
        }

        /// <summary>Rounded up, and held to the integers where a float goes past them.</summary>
        public static int CeilingToInt(float value)
        {
            var ceiling = MathF.Ceiling(value);
            return ceiling >= 2147483647f ? int.MaxValue : ceiling <= -2147483648f ? int.MinValue : (int)ceiling;
        }

        /// <summary>A positive cap bounds from above, a negative one from below.</summary>
        public float RoundByFixedValueCap(float input)
        {
            if (valueCap == 0)
                return input;
            if (valueCapType != SkillEffectValueCapType.FIXED_VALUE)
            {
                EngineLog.Error("valueCapType != SkillEffectValueCapType.FIXED_VALUE");
                return input;
            }
            return valueCap >= 1 ? MathF.Min(valueCap, input) : MathF.Max(valueCap, input);
        }

        /// <summary>The cap is that share of the range between the two limits.</summary>
        public float RoundByRatedValueCap(float input, float minRatedValue, float maxRatedValue)
        {
            if (valueCap == 0)
                return input;
            if (valueCapType != SkillEffectValueCapType.RATED_VALUE)
            {
                EngineLog.Error("valueCapType != SkillEffectValueCapType.RATED_VALUE");
                return input;
            }
            var cap = (maxRatedValue - minRatedValue) * valueCap / 100f;
            return valueCap >= 1 ? MathF.Min(cap, input) : MathF.Max(cap, input);
        }
    }
}

/// <summary>Tests on effect flags.</summary>
public static class AttachEffectExtend
{
    public static bool Has(this AttachEffectBase.EffectFlag effect, AttachEffectBase.EffectFlag target) => (effect & target) != 0;
}
