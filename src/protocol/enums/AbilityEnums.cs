namespace GameEnum;

/// <summary>The parameter that an ability raises, as the master data numbers it.</summary>
public enum AbilityEffectType { ATTACK, DEFENSE, HEALTH, SPEED, AGILITY, ACCURACY, CRITICAL_RATE, CRITICAL_DAMAGE }

/// <summary>Whether an owned ability's value is a percentage or an amount.</summary>
public enum AbilityEffectValueType { NONE, RATE, FIXED }

/// <summary>Whether a rewarded ability's value is a percentage or an amount.</summary>
public enum AbilityValueType { RATE, FIXED }

/// <summary>The rarity of an ability.</summary>
public enum AbilityRarity { N, HN, R, HR, SR, SSR }

/// <summary>The general rarity scale, which goes one step beyond that of abilities.</summary>
public enum Rarity { N, HN, R, HR, SR, SSR, UR }

/// <summary>One value of a parameter block.</summary>
public enum Parameter { NONE, ATTACK, DEFENSE, HEALTH, SPEED, AGILITY, ACCURACY, CRITICAL_RATE }
