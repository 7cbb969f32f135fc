namespace Network;

/// <summary>The parts of the player state that an operation has read again at the end of its batch.</summary>
[Flags]
public enum UpdateableApi
{
    None = 0,
    UserBase = 1,
    UserQuartz = 2,
    UserCharacters = 4,
    UserDress = 8,
    UserAbility = 16,
    UserCards = 32,
    UserDeck = 64,
    ItemList = 128,
    UserKeyItem = 256,
    UserAlbum = 512,

    /// <summary>Reads nothing.</summary>
    MaintenanceGet = 2048,
    UserStage = 4096,
    FavoriteList = 8192,
    UserVoice = 16384,
    UserAccess = 32768,
    UserChargeBonus = 65536,
    VRKaraoke = 131072,
    ColosseumNoti = 262144,

    /// <summary>Everything that a reward of unknown kind can change.</summary>
    AnyReward = UserBase | UserQuartz | UserCharacters | UserDress | UserAbility | UserCards | ItemList | UserKeyItem | UserAlbum,
}
