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
        new(path, new(new RequestMethod(), new ResponseMethod(onSuccess)), header, body);

    public sealed class RequestAPI(string path, ApiMethod<TDto> method, Dictionary<string, string> header, Dictionary<string, string?> body)
        : GameRequestBase<ResponseAPI, TDto>(path, new(method.response))
    {
        readonly Dictionary<string, string> _optionalHeader = header;
        readonly Dictionary<string, string?> _optionalBody = body;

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

    public sealed class ResponseAPI(IApiResponseMethod<TDto> settingResponse) : SettingsResponseBase<TDto>(settingResponse);

    sealed class RequestMethod : EmptyRequestMethod;

    sealed class ResponseMethod(Action<TDto> onSuccess) : WholeResponseMethod<TDto>(onSuccess);
}
