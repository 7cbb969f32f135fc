namespace Home.Profile;

/// <summary>
/// Opens another player's profile (the player's own profile takes it too), with the display and the parameter to come back to.
/// </summary>
public sealed class ToProfileParameter(string userID) : ReturnDisplayParameter
{
    /// <summary>The player whose profile is shown.</summary>
    public string userID { get; } = userID;
}
