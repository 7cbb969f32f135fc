/*
 * Holds the plain data of the profile changes: the notice switch that goes out, and for each
 * change a reply whose success flag starts false, so one left unset reads as not done.
 */
namespace Zuna.Api;

/// <summary>The notice switches that the player sends.</summary>
public class UserChangeOptionNoticeDto
{
    public bool other;
}

public class UserChangeBirthdayResponseDto
{
    public bool success;
}

public class UserChangeMessageResponseDto
{
    public bool success;
}

public class UserChangeNameResponseDto
{
    public bool success;
}

public class UserChangeOptionResponseDto
{
    public bool success;
}

public class UserMarkStoreReviewResponseDto
{
    public bool success;
}
