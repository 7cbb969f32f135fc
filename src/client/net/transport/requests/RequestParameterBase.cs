using Lumivane.Protocol;

namespace Halden;

/// <summary>What the transport sends; it owns the record that takes the reply. Headers and body are built anew for every send.</summary>
public abstract class RequestParameterBase<TResponse, TResponseDto>(TResponse response)
    where TResponse : ResponseParameterBase<TResponseDto>
    where TResponseDto : ResponseDtoBase
{
    public TResponse response { get; set; } = response;

    public abstract string path { get; }

    /// <summary>Heeded only by the settings-driven connection, as is <see cref="isCompress"/>.</summary>
    public virtual bool isEncrypt => true;

    public virtual bool isCompress => true;

    public abstract Dictionary<string, string>? GenerateHeaderParameter();

    public abstract Dictionary<string, object?> GenerateBodyParameter();
}

/// <summary>A request to the game server, which is told the client's version and platform.</summary>
public abstract class GameRequestBase<TResponse, TResponseDto>(string path, TResponse response)
    : RequestParameterBase<TResponse, TResponseDto>(response)
    where TResponse : ResponseParameterBase<TResponseDto>
    where TResponseDto : ResponseDtoBase
{
    public override string path { get; } = path;

    public override bool isCompress => false;

    public string xPlatform => WireHeaders.AndroidPlatform;

    /// <summary>A fresh key text, as <see cref="Kaleo.XCacheKey"/> makes it.</summary>
    public static string CreateCacheKey() => Kaleo.XCacheKey.CreateCacheKey();

    public override Dictionary<string, string> GenerateHeaderParameter() => new()
    {
        [WireHeaders.AppVersion] = ProjectDefine.BUNDLE_VERSION,
        [WireHeaders.Platform] = xPlatform,
    };
}
