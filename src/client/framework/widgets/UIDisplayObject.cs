namespace Halden;

/// <summary>One handle on a widget: its alpha, size, depth, placement and visibility.</summary>
public class UIDisplayObject : ComponentExtend
{
    public Widget? _target;

    /// <summary>The widget handled: the one on the same object unless another was set. Logs and answers null when there is none.</summary>
    public Widget? target
    {
        get
        {
            if (_target == null)
                _target = Owner.Get<Widget>();
            if (_target == null)
                EngineLog.Error("UIWidget is not existed.");
            return _target;
        }
    }

    public float alpha { get => target!.Alpha; set => target!.Alpha = value; }

    public int width { get => target!.Width; set => target!.Width = value; }

    public int height { get => target!.Height; set => target!.Height = value; }

    public int depth { get => target!.Depth; set => target!.Depth = value; }

    public Vector3 position { get => localPosition; set => localPosition = value; }

    public Vector3 scale { get => localScale; set => localScale = value; }

    public Vector3 rotation { get => localEulerAngles; set => localEulerAngles = value; }

    public float RotationZ { get => localEulerAngles.Z; set => localEulerAngles = localEulerAngles with { Z = value }; }

    public void SetActive(bool active) => Owner.Active = active;

    public static UIDisplayObject Get(Widget widget) => widget.Owner.GetOrAdd<UIDisplayObject>();

    // The target as a widget of one kind; logs the kind's own message otherwise.
    protected T? TargetAs<T>(string missing) where T : Widget
    {
        if (target is T typed)
            return typed;
        EngineLog.Error(missing);
        return null;
    }
}

/// <summary>A <see cref="UIDisplayObject"/> on a label.</summary>
public class UILabelExtend : UIDisplayObject
{
    public Label? label => TargetAs<Label>("UILabel is not existed.");

    public void SetText(string text) => label!.Text = text;
}

/// <summary>A <see cref="UIDisplayObject"/> on a sprite.</summary>
public class UISpriteExtend : UIDisplayObject
{
    public Sprite? sprite => TargetAs<Sprite>("UISprite is not existed.");

    public string spriteName { get => sprite!.SpriteName; set => sprite!.SpriteName = value; }

    public SpriteAtlas? atlas { get => sprite!.Atlas; set => sprite!.Atlas = value; }

    public void SetSpriteName(string name) => spriteName = name;

    public void SetUIAtlas(SpriteAtlas? newAtlas) => atlas = newAtlas;

    /// <summary>Gives the sprite its own size.</summary>
    public void MakePixelPerfect() => sprite!.FitToContent();
}

/// <summary>A <see cref="UIDisplayObject"/> on a picture.</summary>
public class UITextureExtend : UIDisplayObject
{
    public Picture? texture => TargetAs<Picture>("UITexture is not existed.");

    public Texture? mainTexture { get => texture!.Texture; set => texture!.Texture = value; }

    public void MakePixelPerfect() => texture!.FitToContent();
}
