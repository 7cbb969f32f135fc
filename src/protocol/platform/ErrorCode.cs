/*
 * Lists the dotted codes with which the platform service refuses a call, grouped by the word
 * before the dot. They are plain constants without logic: for a refusal, Error carries the HTTP
 * status in code and one of these texts in message, so callers tell refusals apart by comparing
 * message.
 */
namespace Rook;

/// <summary>The platform service's refusals; they travel in an error's message.</summary>
public static class ErrorCode
{
    public static class Api
    {
        public const string Expired = "api.expired";
        public const string UserBlocked = "api.userBlocked";
        public const string NotFound = "api.notFound";
        public const string ParameterRequired = "api.parameterRequired";
        public const string InvalidParameter = "api.invalidParameter";
    }

    public static class User
    {
        public const string NotFound = "user.notFound";
    }

    /// <summary>
    /// The word after the dot is not unique: notFound also occurs under api and user, and
    /// userDiffer under purchase, so compare the whole text, such as "migration.notFound", and not
    /// its ending.
    /// </summary>
    public static class Migration
    {
        public const string DuplicateGameCenterId = "migration.duplicateGameCenterId";
        public const string DuplicateGooglePlayId = "migration.duplicateGooglePlayId";
        public const string UserDiffer = "migration.userDiffer";
        public const string VerificationFailed = "migration.verificationFailed";
        public const string NotFound = "migration.notFound";
        public const string DeviceDiffer = "migration.deviceDiffer";
    }

    public static class Purchase
    {
        public const string Timeout = "purchase.timeout";
        public const string DataNotFound = "purchase.dataNotFound";
        public const string Conflict = "purchase.conflict";
        public const string UserDiffer = "purchase.userDiffer";
        public const string UserDataBirthday = "purchase.userDataBirthday";
        public const string DuplicateReceipt = "purchase.duplicateReceipt";
        public const string DuplicateOrderId = "purchase.duplicateOrderId";
    }
}
