using GameEnum;
using Attribute = GameEnum.Attribute;

/// <summary>What kind of deck to recommend: the attribute and weapons to favour, what is chosen, and by which measure.</summary>
public sealed class DeckRecommendInfo
{
    public enum TARGET_TYPE { ALL, SUB_ONLY }

    public enum PARAMETER_TYPE { ALL, ATTACK }

    public DeckRecommendInfo(Attribute? attr, IEnumerable<WeaponType> weapons, TARGET_TYPE target, PARAMETER_TYPE parameter)
    {
        this.attr = attr;
        this.weapons = [.. weapons];
        this.target = target;
        this.parameter = parameter;
    }

    /// <summary>The attribute to favour; none when the player chose none.</summary>
    public Attribute? attr { get; }

    public List<WeaponType> weapons { get; }
    public TARGET_TYPE target { get; }
    public PARAMETER_TYPE parameter { get; }
}
