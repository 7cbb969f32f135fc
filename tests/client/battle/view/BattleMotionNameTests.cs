using static Game.BattleResourceManager;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>How a character's motion request finds a motion: its own set, then the common set, then the last fallback's name.</summary>
public sealed class BattleMotionNameTests
{
    static readonly HashSet<string> Loaded =
    [
        "mot_bat_fox01_idle-01_lp", "mot_bat_fox01_attack-00_in", "mot_bat_fox01_cheerr-01_in",
        "mot_bat_cmn_idle-01_lp", "mot_bat_cmn_damage-00_in", "mot_bat_cmn_cheerl-01_in",
    ];

    [Theory]
    [InlineData(CharacterMotionType.IDLE, "mot_bat_fox01_idle-01_lp")] // its own wins over the common one
    [InlineData(CharacterMotionType.SKILL_ATTACK, "mot_bat_fox01_attack-00_in")]
    [InlineData(CharacterMotionType.DAMAGE, "mot_bat_cmn_damage-00_in")] // the common set fills the gap
    [InlineData(CharacterMotionType.SOULLINK_ATTACK, "mot_bat_fox01_cheerr-01_in")] // the cheers are named in lower case
    [InlineData(CharacterMotionType.SOUNLINK_CHEER, "mot_bat_cmn_cheerl-01_in")]
    [InlineData(CharacterMotionType.DEAD, "mot_bat_miy_dead-01_in")] // neither has it: the last fallback, unchecked
    public void EachTypeIsNamedFromTheFirstSetThatHoldsIt(CharacterMotionType type, string expected) =>
        Assert.Equal(expected, GetMotionTypeTable("fox01", Loaded)[type]);

    [Fact]
    public void EveryTypeButNoneGetsAName()
    {
        var table = GetMotionTypeTable("fox01", Loaded);
        Assert.Equal(Enum.GetValues<CharacterMotionType>().Where(type => type != CharacterMotionType.NONE).Order(), table.Keys.Order());
    }
}
