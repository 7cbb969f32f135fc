using Halden;

/// <summary>
/// The way to buy quartz from a screen that found too little of it. Quartz is not sold in this game yet, so the flow says so and
/// closes as cancelled; the opener hears once, when its window closes, how it ended.
/// </summary>
public sealed class ShopBuyQuartz : ComponentExtend
{
    public enum ResultState
    {
        ERROR = 0,
        CANCEL = 1,
        SUCCESS = 2,
    }

    ZunaCommonWindowBase? _window;

    public Action<ResultState>? OnCloseWindow { get; set; }

    public void OpenWindow(SceneObject parent)
    {
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.SetIgnoreTimeScale<ZunaCommonWindowBase>(true)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("gacha_error.button.title"))
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("gacha_top.quartz_shortage.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () => window.Close());
        window.OnCloseAction = () =>
        {
            _window = null;
            OnCloseWindow?.Invoke(ResultState.CANCEL);
        };
        window.Open();
    }
}
