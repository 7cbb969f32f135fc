using Halden;
using Halden.Kaleo;

namespace Network;

/// <summary>Fills the method slot of a request that is no batch; nothing of it is sent.</summary>
public abstract class EmptyRequestMethod : IApiRequestMethod
{
    public string method => "";
    public Dictionary<string, object?> body => [];
    public int sequence { get; set; }
}

/// <summary>Hands a whole reply to a callback.</summary>
public abstract class WholeResponseMethod<TDto>(Action<TDto>? onSuccess) : IApiResponseMethod<TDto>
{
    readonly Action<TDto>? _onSuccess = onSuccess;

    public void OnSuccess(TDto data) => _onSuccess?.Invoke(data);
}

/// <summary>The response record of a request that is no batch: the reply goes to its one handler.</summary>
public abstract class SingleResponseBase<TDto> : ResponseParameterBase<TDto>
    where TDto : ResponseDtoBase
{
    /// <summary>The one handler, kept by each record under its own name.</summary>
    protected abstract IApiResponseMethod<TDto> Handler { get; }

    protected override void OnSuccess() => Handler.OnSuccess(data!);
}

/// <summary>A single response that counts as failed, though it is still handed on, when it came without headers.</summary>
public abstract class SettingsResponseBase<TDto> : SingleResponseBase<TDto>
    where TDto : ResponseDtoBase
{
    protected override void OnSuccess()
    {
        if (header == null)
            error = new ErrorDto { code = "master.settings.error", message = "master settings load faild" };
        base.OnSuccess();
    }
}
