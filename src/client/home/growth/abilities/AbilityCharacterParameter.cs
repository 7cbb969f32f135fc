using Halden;
using Network;

namespace Home;

/// <summary>Opens the ability screens on a character, and says where and with what their back button returns.</summary>
public sealed class AbilityCharacterParameter(UserCharacterInfo? userCharacterInfo, HomeSceneManager.DisplayState? fromState,
    IDisplayChangeParameter? returnParam) : IDisplayChangeParameter
{
    public UserCharacterInfo? UserCharacterInfo = userCharacterInfo;
    public int SelectedIndex;
    public IDisplayChangeParameter? returnParam = returnParam;
    public HomeSceneManager.DisplayState? fromState = fromState;
}
