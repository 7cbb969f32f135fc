namespace Home.Profile;

/// <summary>Whose profile a display shows; null for the player's own.</summary>
public sealed record ProfileParams(string? userId);
