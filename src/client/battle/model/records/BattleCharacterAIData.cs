namespace Game;

/// <summary>How the computer plays a character.</summary>
public sealed class BattleCharacterAIData
{
    public BattleCharacterAIHateData hateRate = new();
    public BattleCharacterAISkillData skillRate = new();
}

/// <summary>The hate that each condition of a target adds.</summary>
public sealed class BattleCharacterAIHateData
{
    public int weakeningCharacterHate = 10;
    public int dangerHealthCharacterHate = 9;
    public int advantageAttributeCharacterHate = 9;
    public int halfHealthCharacterHate = 7;
    public int sleepingCharacterHate = 1;
    public int poisonCharacterHate;
    public int confusionCharacterHate;
    public int darknessCharacterHate;
    public int paralysCharacterHate;
    public int disadvantageAttributeChracterHate = 5;
    public int cardTypeHateAttack = 9;
    public int cardTypeHateDefense = 10;
    public int cardTypeHateHealth = 7;
    public int cardTypeHateSupport = 7;

    /// <summary>Rates under which every target is as good as any other.</summary>
    public static BattleCharacterAIHateData Indifferent() => new()
    {
        weakeningCharacterHate = 0,
        dangerHealthCharacterHate = 0,
        advantageAttributeCharacterHate = 0,
        halfHealthCharacterHate = 0,
        sleepingCharacterHate = 0,
        disadvantageAttributeChracterHate = 0,
        cardTypeHateAttack = 0,
        cardTypeHateDefense = 0,
        cardTypeHateHealth = 0,
        cardTypeHateSupport = 0,
    };
}

/// <summary>The chance in percent that the computer takes a usable skill when it reaches it.</summary>
public sealed class BattleCharacterAISkillData
{
    public float skillChooseRate = 90;
}
