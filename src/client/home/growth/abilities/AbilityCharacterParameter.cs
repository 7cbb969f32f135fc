using GameEnum;
using Halden;
using Network;

namespace Home;

/// <summary>Opens the ability screens on a character, and says where and with what their back button returns.</summary>
public sealed class AbilityCharacterParameter : ReturnDisplayParameter
{
    public AbilityCharacterParameter(UserCharacterInfo? userCharacterInfo, HomeSceneManager.DisplayState? fromState,
        IDisplayChangeParameter? returnParam) =>
        (UserCharacterInfo, this.fromState, this.returnParam) = (userCharacterInfo, fromState, returnParam);

    public UserCharacterInfo? UserCharacterInfo;

    /// <summary>The equip slot 0..5 picked on the ability top; only the set-up screen reads it.</summary>
    public int SelectedIndex;

    /// <summary>The kind of the picked slot: two slots each of health, attack and defence, in that order; none past them.</summary>
    public Parameter SelectedParameter => SelectedIndex switch
    {
        0 or 1 => Parameter.HEALTH,
        2 or 3 => Parameter.ATTACK,
        4 or 5 => Parameter.DEFENSE,
        _ => Parameter.NONE,
    };
}
