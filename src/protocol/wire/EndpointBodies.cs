namespace Lumivane.Protocol;

/// <summary>The body of a login or a settings call, as the server reads it: the platform's user token.</summary>
public class TokenBody
{
    public string? token;
}

/// <summary>The body of the check and the removal of an interrupted battle, as the server reads it.</summary>
public sealed class InterruptedDataBody : TokenBody
{
    public string? arena_token;
    public string? quest_token;
    public string? colosseum_token;
}
