namespace Network;

/// <summary>The seven values of a card, a deck member or a set of abilities.</summary>
public sealed class ParameterInfo(int health, int attack, int defense, int speed, float criticalRate, int agility, int accuracy)
{
    public ParameterInfo() : this(0, 0, 0, 0, 0, 0, 0)
    {
    }

    public ParameterInfo(ParameterInfo other)
        : this(other.health, other.attack, other.defense, other.speed, other.criticalRate, other.agility, other.accuracy)
    {
    }

    public int health { get; private set; } = health;
    public int attack { get; private set; } = attack;
    public int defense { get; private set; } = defense;
    public int speed { get; } = speed;

    /// <summary>A percentage, rounded down to one decimal. The margin keeps a float just short of a tenth from losing it.</summary>
    public float criticalRate { get; } = MathF.Floor(criticalRate * 10 + 0.001f) / 10;

    public int agility { get; } = agility;
    public int accuracy { get; } = accuracy;

    /// <summary>The sum of everything but the critical rate.</summary>
    public int total => health + attack + defense + speed + agility + accuracy;

    public void SetHP(int value) => health = value;

    public void SetAttack(int value) => attack = value;

    public void SetDefense(int value) => defense = value;

    public static ParameterInfo operator +(ParameterInfo a, ParameterInfo b) => new(
        a.health + b.health, a.attack + b.attack, a.defense + b.defense, a.speed + b.speed,
        a.criticalRate + b.criticalRate, a.agility + b.agility, a.accuracy + b.accuracy);

    public static ParameterInfo operator -(ParameterInfo a, ParameterInfo b) => new(
        a.health - b.health, a.attack - b.attack, a.defense - b.defense, a.speed - b.speed,
        a.criticalRate - b.criticalRate, a.agility - b.agility, a.accuracy - b.accuracy);
}
