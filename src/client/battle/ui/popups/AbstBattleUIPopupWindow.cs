namespace Game;

/// <summary>What a battle popup shows inside its frame.</summary>
public interface IBattleUIPopupContent
{
    int Height { get; }

    void Initialize(BattleFixedInfo? battleFixedInfo);
}

/// <summary>
/// A battle popup: the common frame, sized to its content under the title, the content filled from the battle's set-up, and the
/// concrete window's buttons. Waiting on <see cref="Open"/> lasts while the window exists.
/// </summary>
public abstract class AbstBattleUIPopupWindow<TWindow, TContent> : Component
    where TWindow : AbstBattleUIPopupWindow<TWindow, TContent>, new()
    where TContent : Component, IBattleUIPopupContent
{
    public ZunaCommonWindowBase? frame { get; private set; }

    public TContent? content { get; private set; }

    public virtual ZunaCommonWindowBase.WindowSize Width => ZunaCommonWindowBase.WindowSize.SIZE_M;

    public virtual int FrameHeight => ZunaCommonWindowBase.WINDOW_SIMPLE_HEIGHT;

    public abstract string TitleLocalizeKey { get; }

    protected abstract TContent _CreateContent();

    protected virtual void _OnInitialize() { }

    public static TWindow Create(SceneObject parent) => Create(parent, null);

    public static TWindow Create(SceneObject parent, BattleFixedInfo? fixedInfo)
    {
        var frame = ZunaCommonWindowBase.CreateCommonWindow(parent);
        var window = frame.Owner.Add<TWindow>();
        var content = window._CreateContent();
        (window.frame, window.content) = (frame, content);
        content.Initialize(fixedInfo);
        frame.SetWindowSize<ZunaCommonWindowBase>(window.Width, window.FrameHeight + content.Height);
        frame.SetTitle<ZunaCommonWindowBase>(Localize.Get(window.TitleLocalizeKey));
        frame.AddContents<ZunaCommonWindowBase>(content.Owner);
        window._OnInitialize();
        return window;
    }

    public IWaitable? Open()
    {
        if (frame == null)
        {
            EngineLog.Error("frame == null");
            return null;
        }
        frame.Open();
        return WaitForDestroy();
    }

    public void Close()
    {
        if (frame == null)
        {
            EngineLog.Error("frame == null");
            return;
        }
        frame.Close();
    }

    public IWaitable WaitForDestroy() => Wait.While(() => IsAlive);

    /// <summary>For a content whose height changed after it was made.</summary>
    public void AdjustWindowSize()
    {
        if (frame != null && content != null)
            frame.SetWindowSize<ZunaCommonWindowBase>(Width, FrameHeight + content.Height);
    }

    protected override void OnDestroyed()
    {
        frame = null;
        content = null;
    }
}
