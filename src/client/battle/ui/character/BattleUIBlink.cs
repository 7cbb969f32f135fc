namespace Game;

/// <summary>The slow breath of the battle's marks: from faint to full and back once a second, on whatever clock the caller counts.</summary>
public static class BattleUIBlink
{
    public static float LoopAlpha(float time) => 0.5f - 0.5f * MathF.Cos(time * MathF.Tau);
}
