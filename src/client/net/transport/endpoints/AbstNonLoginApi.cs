using Halden;
using Halden.Kaleo;
using Rook;

namespace Network;

/// <summary>An endpoint that needs no ticket: the body carries the platform's user token instead.</summary>
public abstract class AbstNonLoginApi<TDto> where TDto : ResponseDtoBase
{
    public abstract string path { get; }

    /// <summary>The given headers and body entries are set over the usual ones.</summary>
    /// <param name="enableCache">Not used: these requests carry no cache key.</param>
    public RequestAPI CreateRequestApi(Action<TDto> onSuccess, bool enableCache, Dictionary<string, string> header, Dictionary<string, string?> body) =>
        new(path, new(new RequestMethod(), new ResponseMethod(onSuccess)), enableCache, header, body);

    public sealed class RequestAPI : GameRequestBase<ResponseAPI, TDto>
    {
        readonly Dictionary<string, string> _optionalHeader;
        readonly Dictionary<string, string?> _optionalBody;

        /// <param name="useCacheKey">Not used: these requests carry no cache key.</param>
        public RequestAPI(
            string path, ApiMethod<TDto> method, bool useCacheKey, Dictionary<string, string> header, Dictionary<string, string?> body)
            : base(path, new(method.response))
        {
            _ = useCacheKey;
            (_optionalHeader, _optionalBody) = (header, body);
        }

        /// <summary>Like a batch's key, but on the clock's seconds; nothing sends it.</summary>
        public static new string CreateCacheKey()
        {
            var seed = NetworkUtility.GenerateRandomString(8) + TimeUtility.GetLocalUnix() / 1000;
            return NetworkUtility.EncodeBase64(NetworkUtility.GetHash(seed, HashType.SHA256)!);
        }

        public override Dictionary<string, string> GenerateHeaderParameter()
        {
            var headers = base.GenerateHeaderParameter();
            foreach (var (name, value) in _optionalHeader)
                headers[name] = value;
            return headers;
        }

        public override Dictionary<string, object?> GenerateBodyParameter()
        {
            var entries = new Dictionary<string, object?> { ["token"] = RookBase.UserToken };
            foreach (var (key, value) in _optionalBody)
                entries[key] = value;
            return entries;
        }
    }

    public sealed class ResponseAPI(IApiResponseMethod<TDto> settingResponse) : SettingsResponseBase<TDto>
    {
        readonly IApiResponseMethod<TDto> settingResponse = settingResponse;

        protected override IApiResponseMethod<TDto> Handler => settingResponse;
    }

    sealed class RequestMethod : EmptyRequestMethod;

    sealed class ResponseMethod(Action<TDto> onSuccess) : WholeResponseMethod<TDto>(onSuccess);
}
