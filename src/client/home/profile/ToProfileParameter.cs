using Halden;

namespace Home.Profile;

/// <summary>Opens another player's profile, with the parameter and the display to come back to.</summary>
public sealed class ToProfileParameter(string userId) : ReturnDisplayParameter
{
    public string userId { get; } = userId;
}
