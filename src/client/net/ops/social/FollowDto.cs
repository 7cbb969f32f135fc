namespace Network;

/// <summary>A change of who follows whom, as the friend screens report it to the data store.</summary>
public sealed class FollowDto;
