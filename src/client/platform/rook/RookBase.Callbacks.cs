using Rook.Bridge;
using Rook.DTO;

namespace Rook;

public static partial class RookBase
{
    /// <summary>
    /// A bridge callback that converts the texts on whatever thread calls it and queues the completion for the main thread.
    /// An empty result gives the type's empty value, an empty error none.
    /// </summary>
    public static BridgeCallback CreateCallbackAction<TResult, TError>(Action<TResult?, TError?> onComplete, Func<string, TResult?> resultConverter)
        where TError : Error => (result, error) =>
        {
            var converted = string.IsNullOrEmpty(result) ? default : resultConverter(result);
            var failure = string.IsNullOrEmpty(error) ? null : JsonParser.ParseJson<TError>(error);
            CallbackPool.AddToPool(onComplete, converted, failure);
        };

    public static BridgeCallback CreateCallbackAction<TResult, TError>(Action<TResult?, TError?> onComplete) where TError : Error =>
        CreateCallbackAction(onComplete, JsonParser.ParseJson<TResult>);

    public static BridgeCallback CreateCallbackAction<TResult>(Action<TResult?, Error?> onComplete, Func<string, TResult?> resultConverter) =>
        CreateCallbackAction<TResult, Error>(onComplete, resultConverter);

    /// <summary>An error goes to the error callback alone; otherwise the success callback runs. Missing callbacks are skipped.</summary>
    public static void CallbackResult<TError>(Action? onSuccess, Action<TError>? onError, TError? error) where TError : class
    {
        if (error == null)
            onSuccess?.Invoke();
        else
            onError?.Invoke(error);
    }

    public static void CallbackResult<T1, TError>(Action<T1?>? onSuccess, T1? arg1, Action<TError>? onError, TError? error) where TError : class
    {
        if (error == null)
            onSuccess?.Invoke(arg1);
        else
            onError?.Invoke(error);
    }

    /// <summary>A completion that takes the user token out of the answer.</summary>
    public static BridgeCallback CreateUserTokenCallbackAction(Action<string?, Error?> onComplete) => CreateCallbackAction(onComplete, TokenOf);

    /// <summary>A completion that takes the purchase out of the answer, under the product id that was asked for.</summary>
    public static BridgeCallback CreatePurchaseCallbackAction(string? productId, Action<Purchase?, PurchaseError?> onComplete) =>
        CreateCallbackAction(onComplete, text => JsonParser.ParseJson<Purchase>(text) is { } purchase ? With(purchase, productId) : null);

    static Purchase With(Purchase purchase, string? productId)
    {
        purchase.productId = productId;
        return purchase;
    }

    static string? TokenOf(string text) => JsonParser.ParseJson<UserToken>(text)?.user?.token;

    static string? MigrationTokenOf(string text) => JsonParser.ParseJson<UserMigration>(text)?.migration?.token;

    static string? UidOf(string text) => JsonParser.ParseJson<UserMigrationWithUid>(text)?.user?.uid;

    static bool BoolOf(string text) => string.Equals(text, "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>An operation without a result: the step record, then the callbacks.</summary>
    static BridgeCallback Done(Func<Error?, Log>? record, Action? callback, Action<Error>? errorCallback) =>
        CreateCallbackAction<string>((_, error) =>
        {
            if (record != null)
                Log(record(error));
            CallbackResult(callback, errorCallback, error);
        }, text => text);

    /// <summary>An operation with a result taken from the answer's text.</summary>
    static BridgeCallback Done<T>(Func<string, T?> converter, Func<Error?, Log>? record, Action<T?>? callback, Action<Error>? errorCallback) =>
        CreateCallbackAction<T>((result, error) =>
        {
            if (record != null)
                Log(record(error));
            CallbackResult(callback, result, errorCallback, error);
        }, converter);
}
