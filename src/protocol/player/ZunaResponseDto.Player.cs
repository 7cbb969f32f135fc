/*
 * Adds the player's fields to the one reply class that the player responses select from. Being
 * partial, it shares a single set of member names with its other declarations, so a new field
 * needs a name unused in all of them.
 */
namespace Zuna.Api;

// The player-state reads and the profile changes, each under its method name.
public partial class ZunaResponseDto
{
    /// <summary>
    /// Each field starts null and stays so until something fills it. The response classes read them
    /// by name, as UserAbilityResponse does with this one, so renaming a field means changing its
    /// selector too.
    /// </summary>
    public UserAbilityResponseDto? userAbility;
    public UserAccessResponseDto? userAccess;
    public UserAlbumResponseDto? userAlbum;
    public UserBaseResponseDto? userBase;
    public UserCardResponseDto? userCard;
    public UserChangeBirthdayResponseDto? userChangeBirthday;
    public UserChangeMessageResponseDto? userChangeMessage;
    public UserChangeNameResponseDto? userChangeName;
    public UserChangeOptionResponseDto? userChangeOption;
    public UserCharacterResponseDto? userCharacter;
    public UserChargeBonusResponseDto? userChargeBonus;
    public UserDeckResponseDto? userDeck;
    public UserDressResponseDto? userDress;
    public UserExchangeResponseDto? userExchange;
    public UserKeyItemResponseDto? userKeyItem;
    public UserMarkStoreReviewResponseDto? userMarkStoreReview;
    public UserQuartzResponseDto? userQuartz;
    public UserQuestResponseDto? userQuest;
    public UserStageResponseDto? userStage;
    public UserStaminaResponseDto? userStamina;
    public UserSupporterResponseDto? userSupporter;
    public UserTrainingResponseDto? userTraining;
    public UserVoiceResponseDto? userVoice;
}
