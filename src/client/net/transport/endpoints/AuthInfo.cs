namespace Network;

/// <summary>The token of a PC-platform account, as the migration operations take it.</summary>
public interface IAuthInfo
{
    string token { get; }
}

/// <inheritdoc cref="IAuthInfo"/>
public sealed class AuthInfo(string token) : IAuthInfo
{
    public string token { get; } = token;
}
