namespace Halden;

/// <summary>The component on which every HTTP exchange runs, for the whole life of the program.</summary>
public sealed class NetworkManager : ComponentSingleton<NetworkManager>
{
    const string GameSettingsClass = "HaldenNetworkSettings";

    INetworkSettings _settings = new NetworkSettings();

    public void Connect(INetworkConnection connection) => connection.Connect(this);

    /// <summary>Sends the same request again, with the same cache key and cipher parameter.</summary>
    public void Retry(INetworkConnection connection) => connection.Connect(this);

    /// <summary>Makes a connection driven by the game's settings, without starting it.</summary>
    public NetworkConnection<RequestParameterBase<TResponse, TDto>, TResponse, TDto> Request<TResponse, TDto>(
        RequestParameterBase<TResponse, TDto> request)
        where TResponse : ResponseParameterBase<TDto>
        where TDto : ResponseDtoBase =>
        new(request, _settings);

    /// <summary>Makes a connection driven by other settings, without starting it.</summary>
    public NetworkConnection<RequestParameterBase<TResponse, TDto>, TResponse, TDto> Request<TResponse, TDto>(
        RequestParameterBase<TResponse, TDto> request, INetworkSettings settingsExt)
        where TResponse : ResponseParameterBase<TDto>
        where TDto : ResponseDtoBase =>
        new(request, settingsExt);

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        if (Type.GetType(GameSettingsClass) is { } type && Activator.CreateInstance(type) is INetworkSettings settings)
            _settings = settings;
    }
}
