/*
 * Fills in a popup's frame: its buttons, size, title, message and contents. The AddButton and Set
 * methods return the window as the caller's type so that calls can be chained, and the AddButton
 * overloads only forward to the virtual AddWindowButton ones, which is where a subclass changes
 * behaviour. Buttons made here or handed in end up in _buttonList, and a standard OK or Yes button
 * also becomes _enterButton, which PressEnterButton taps for the keyboard. Sizes and anchors are
 * all set on baseSprite, so that frame must exist before any of these calls except the title and
 * message ones.
 */
using Halden;

public partial class ZunaCommonWindowBase
{
    /// <summary>The colour, place, label key, sound and back-key binding of each standard button.</summary>
    static readonly Dictionary<ButtonType, (ZunaWindowButton.ButtonColor Color, ZunaWindowButton.ButtonSide Side, string Label,
        ZunaButtonBase.ButtonSEType Sound, bool Binds)> StandardButtons = new()
        {
            [ButtonType.SINGLE_CLOSE] = (ZunaWindowButton.ButtonColor.GRAY, ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, "ui.popup.close", ZunaButtonBase.ButtonSEType.BACK, true),
            [ButtonType.SINGLE_OK] = (ZunaWindowButton.ButtonColor.ORANGE, ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, "ui.popup.ok", ZunaButtonBase.ButtonSEType.OK, true),
            [ButtonType.SINGLE_YES] = (ZunaWindowButton.ButtonColor.ORANGE, ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, "ui.popup.yes", ZunaButtonBase.ButtonSEType.OK, true),
            [ButtonType.SINGLE_NO] = (ZunaWindowButton.ButtonColor.GRAY, ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, "ui.popup.no", ZunaButtonBase.ButtonSEType.BACK, true),
            [ButtonType.DOUBLE_CANCEL] = (ZunaWindowButton.ButtonColor.GRAY, ZunaWindowButton.ButtonSide.DOUBLE_LEFT, "ui.popup.cancel", ZunaButtonBase.ButtonSEType.BACK, true),
            [ButtonType.DOUBLE_OK] = (ZunaWindowButton.ButtonColor.ORANGE, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, "ui.popup.ok", ZunaButtonBase.ButtonSEType.OK, false),
            [ButtonType.DOUBLE_YES] = (ZunaWindowButton.ButtonColor.ORANGE, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, "ui.popup.yes", ZunaButtonBase.ButtonSEType.OK, false),
            [ButtonType.DOUBLE_NO] = (ZunaWindowButton.ButtonColor.GRAY, ZunaWindowButton.ButtonSide.DOUBLE_LEFT, "ui.popup.no", ZunaButtonBase.ButtonSEType.BACK, true),
        };

    /// <summary>A button at a side with a label; it keeps the template's colour and has no back-key binding.</summary>
    public virtual ZunaWindowButton AddWindowButton(ZunaWindowButton.ButtonSide side, string label, Action? clickAction)
    {
        var button = ZunaWindowButton.CreateWindowButton(baseSprite.Owner);
        button.Setup(baseSprite.Placement, side, label, clickAction);
        _buttonList.Add(button);
        return button;
    }

    public virtual ZunaWindowButton AddWindowButton(ZunaWindowButton.ButtonSide side, ZunaWindowButton.ButtonColor buttonColor,
        string label, Action? clickAction, bool attachKeyBinding)
    {
        var button = ZunaWindowButton.CreateWindowButton(baseSprite.Owner);
        button.SetButtonColor(buttonColor);
        button.Setup(baseSprite.Placement, side, label, clickAction);
        _buttonList.Add(button);
        // The binding is given the depth that the window has now, so popupDepth should be settled
        // before a bound button is added.
        if (attachKeyBinding)
            ZunaKeyBinding.AddAndroidBackKeyBinding(button.Owner, popupDepth);
        return button;
    }

    /// <summary>A standard button; any standard button stops the automatic close button.</summary>
    public virtual ZunaWindowButton AddWindowButton(ButtonType type, Action? clickAction)
    {
        // The overloads that take a side leave this flag alone, so a window built with those alone
        // can still get the automatic close button.
        _isShowCloseButton = false;
        if (!StandardButtons.TryGetValue(type, out var standard))
        {
            // A type without a table entry gives a listed button on which Setup has not been
            // called; its place, label and action are left to the caller.
            var bare = ZunaWindowButton.CreateWindowButton(baseSprite.Owner);
            _buttonList.Add(bare);
            return bare;
        }
        // This overload already lists the button, so it must not be added to _buttonList again
        // here. In a DOUBLE_CANCEL and DOUBLE_OK pair only the cancel button binds, so the back
        // key has one meaning.
        var button = AddWindowButton(standard.Side, standard.Color, Localize.Get(standard.Label), clickAction, standard.Binds);
        button.playSEType = standard.Sound;
        // The last OK or Yes button added wins; buttons added by side or handed in by the caller
        // never answer Enter.
        if (type is ButtonType.SINGLE_OK or ButtonType.SINGLE_YES or ButtonType.DOUBLE_OK or ButtonType.DOUBLE_YES)
            _enterButton = button;
        return button;
    }

    /// <summary>
    /// Enter in a field of one line in the window presses its OK or Yes button, as a keyboard's done would, if that button takes taps
    /// now; the field has already let the keyboard go.
    /// </summary>
    void PressEnterButton()
    {
        // Enter must do no more than a finger could: nothing happens before the window is open,
        // while the button is hidden, or while its hit box is missing or disabled.
        if (_enterButton is not { } button || !_isOpen || !button.Owner.IsActiveInScene || button.Owner.Get<HitBox>() is not { IsEnabled: true })
            return;
        // The events follow the order of a real tap, down, up, then click, so the button is
        // released before its click action runs.
        WidgetInput.SendPress(button.Owner, true);
        WidgetInput.SendPress(button.Owner, false);
        WidgetInput.SendClick(button.Owner);
    }

    /// <summary>Lists a button made by the caller, so that the window switches and closes it with the others.</summary>
    public virtual void AddWindowButton(ZunaButtonBase btnObj) => _buttonList.Add(btnObj);

    public T AddButton<T>(ZunaWindowButton.ButtonSide side, string label, Action? clickAction) where T : ZunaCommonWindowBase
    {
        AddWindowButton(side, label, clickAction);
        // The cast fails at run time if T is not this window's type or a base of it, and by then
        // the button has already been added.
        return (T)this;
    }

    public T AddButton<T>(ZunaWindowButton.ButtonSide side, ZunaWindowButton.ButtonColor buttonColor, string label, Action? clickAction,
        bool attachKeyBinding) where T : ZunaCommonWindowBase
    {
        AddWindowButton(side, buttonColor, label, clickAction, attachKeyBinding);
        return (T)this;
    }

    public T AddButton<T>(ButtonType type, Action? clickAction) where T : ZunaCommonWindowBase
    {
        AddWindowButton(type, clickAction);
        return (T)this;
    }

    public T AddButton<T>(ZunaButtonBase btnObj) where T : ZunaCommonWindowBase
    {
        // The button is only listed: it is not placed, labelled or bound to a key here, and the
        // automatic close button is not stopped.
        AddWindowButton(btnObj);
        return (T)this;
    }

    public virtual T SetWindowSize<T>(int width, int height) where T : ZunaCommonWindowBase
    {
        // This overload adds its own fixed allowance rather than WINDOW_DECORATION: 400 by 300
        // gives a frame of 418 by 319.
        baseSprite.SetSize((int)MathF.Ceiling(width + 18), (int)MathF.Ceiling(height + 19));
        return (T)this;
    }

    public virtual T SetWindowSize<T>(WindowSize windowSize, int height) where T : ZunaCommonWindowBase
    {
        // The height and the width constants measure the inside of the window; the decoration's Z
        // and W are added to the height, its X and Y to the width.
        int frameHeight = (int)MathF.Ceiling(height + WINDOW_DECORATION.Z + WINDOW_DECORATION.W);
        int side = (int)(WINDOW_DECORATION.X + WINDOW_DECORATION.Y);
        switch (windowSize)
        {
            case WindowSize.SIZE_S:
                baseSprite.SetSize(side + WINDOW_S_WIDTH, frameHeight);
                break;
            case WindowSize.SIZE_M:
                baseSprite.SetSize(side + WINDOW_M_WIDTH, frameHeight);
                break;
            case WindowSize.SIZE_L:
                baseSprite.SetSize(side + WINDOW_L_WIDTH, frameHeight);
                if (_bottomBorder != null)
                    _bottomBorder.Owner.Active = false;
                break;
            case WindowSize.SIZE_WEB:
                // The given height and the decoration play no part here: the frame takes the
                // screen's size, rounded up, and moves to a fixed position.
                var screen = ScreenManager.ScreenSize;
                baseSprite.SetSize((int)MathF.Ceiling(screen.X), (int)MathF.Ceiling(screen.Y));
                baseSprite.Placement.LocalPosition = WINDOW_WEB_POSITION;
                // The frame spans the screen, which leaves the crest no room above it: the crest comes down, at half size, into
                // the few units between the frame's top and the screen's, its medallion over the title band.
                if (baseSprite.Placement.Find("Crest")?.Owner.Get<Sprite>() is { } crest)
                {
                    // Both sides hang from the middle of the frame, half the width each way, so
                    // the crest stays centred; both its top and its bottom are measured from the
                    // frame's top edge.
                    crest.LeftAnchor.Set(baseSprite.Placement, 0.5f, -Theme.Places.WebCrestWidth / 2);
                    crest.RightAnchor.Set(baseSprite.Placement, 0.5f, Theme.Places.WebCrestWidth / 2);
                    crest.TopAnchor.Set(baseSprite.Placement, 1, Theme.Places.WebCrestRise);
                    crest.BottomAnchor.Set(baseSprite.Placement, 1, Theme.Places.WebCrestRise - Theme.Places.WebCrestHeight);
                    crest.UpdateAnchors();
                }
                break;
        }
        return (T)this;
    }

    public virtual T SetWindowSize<T>(WindowSize windowSize) where T : ZunaCommonWindowBase
    {
        // Web passes 0 because its case ignores the height; null marks a size that has no default.
        int? height = windowSize switch
        {
            WindowSize.SIZE_S => WINDOW_S_MIN_HEIGHT,
            WindowSize.SIZE_M => WINDOW_M_MIN_HEIGHT,
            WindowSize.SIZE_L => WINDOW_L_HEIGHT,
            WindowSize.SIZE_WEB => 0,
            _ => null,
        };
        if (height == null)
        {
            // An unknown size is logged and the frame left as it was, so a chain of calls carries
            // on.
            EngineLog.Error("unsupported windowSize: " + windowSize);
            return (T)this;
        }
        return SetWindowSize<T>(windowSize, height.Value);
    }

    public virtual T SetTitle<T>(string? titleText) where T : ZunaCommonWindowBase
    {
        // A window without a title bar ignores this; on one that has it, null or empty text hides
        // the whole bar.
        _windowTitle?.SetTitle(titleText);
        return (T)this;
    }

    public virtual T SetTitleAlign<T>(WindowTitle.LabelAlign align) where T : ZunaCommonWindowBase
    {
        // Only LEFT changes anything; WindowTitle.SetAlign returns at once for CENTER.
        if (_windowTitle != null)
            _windowTitle.align = align;
        return (T)this;
    }

    public virtual T SetMessage<T>(string? messageText) where T : ZunaCommonWindowBase
    {
        // Null becomes empty text, and unlike the title the label is not hidden. The colour stays
        // as it was last set.
        if (_windowMessage != null)
            _windowMessage.Text = messageText ?? "";
        return (T)this;
    }

    public virtual T SetMessage<T>(string? messageText, Color labelColor) where T : ZunaCommonWindowBase
    {
        if (_windowMessage != null)
        {
            _windowMessage.Text = messageText ?? "";
            _windowMessage.Color = labelColor;
        }
        return (T)this;
    }

    /// <summary>Puts contents in the frame, clear of the title and the button row.</summary>
    public T AddContents<T>(SceneObject contents) where T : ZunaCommonWindowBase
    {
        // The contents go under the frame before they are anchored to it. In CONTENT_MARGIN, W is
        // the top margin and Z the bottom one.
        AddChildWithLocalTransform(contents, baseSprite.Owner);
        SetLayer(contents, baseSprite.Owner.Layer);
        _SetContentsAnchor(contents, CONTENT_MARGIN.W, CONTENT_MARGIN.Z);
        return (T)this;
    }

    public T SetContentsAnchor<T>(SceneObject contents) where T : ZunaCommonWindowBase
    {
        // Fits contents that are already under the frame; neither their parent nor their layer
        // changes.
        _SetContentsAnchor(contents, CONTENT_MARGIN.W, CONTENT_MARGIN.Z);
        return (T)this;
    }

    /// <summary>
    /// The set-up of a medium popup whose whole body is one content: no close button, the medium size (a given height, else its
    /// least), and the content made under the frame and fitted clear of the title and the buttons.
    /// </summary>
    protected TContent MountContent<TContent>(Func<SceneObject, TContent> create, int? height = null) where TContent : Component
    {
        isShowCloseButton = false;
        // Null alone asks for the least medium height; a given 0 is used as it is and leaves a
        // frame only as high as its decoration.
        if (height is { } given)
            SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M, given);
        else
            SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M);
        // The frame has its final size before the content is made, so create can measure it; the
        // anchoring comes last because it needs the content's object.
        var content = create(baseSprite.Owner);
        SetContentsAnchor<ZunaCommonWindowBase>(content.Owner);
        return content;
    }

    protected void _SetContentsAnchor(SceneObject contents, float topMargin, float bottomMargin)
    {
        // Contents without a widget get one, since anchors need it. Margins are cut to whole
        // units, so 12.9 becomes 12, and the update applies them at once.
        var widget = contents.GetOrAdd<Widget>();
        widget.AnchorTo(baseSprite.Placement, (int)CONTENT_MARGIN.X, (int)bottomMargin, (int)CONTENT_MARGIN.Y, (int)topMargin);
        widget.UpdateAnchors();
    }
}
