using Theme;
using static Theme.Kit;

namespace Game;

/// <summary>The acting character's face on one side of the command panel, over a dimmed copy of itself.</summary>
public sealed class BattleUICharaTexture : Component
{
    [Filled] public Picture _main = null!;
    [Filled] public Picture _back = null!;
    [Filled] public Sprite _ring = null!;

    public Texture? MainTexture => _main.Texture;

    /// <summary>Each picture shows only with a face to show.</summary>
    public void SetVisibility(bool isVisible)
    {
        _main.IsEnabled = isVisible && _main.Texture != null;
        _back.IsEnabled = isVisible && _back.Texture != null;
        _ring.IsEnabled = _main.IsEnabled;
    }

    public void SetTexture(BattleCharacterInfo? info)
    {
        if (info == null)
        {
            _main.Texture = _back.Texture = null;
            SetVisibility(false);
            return;
        }
        var face = BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetCharaFace(info) : null;
        _main.Texture = _back.Texture = face;
    }

    /// <summary>
    /// The face in the brass ring of the turn band, where the band leaves it, over a dark copy of itself. The face is square and the
    /// ring round: the copy is no wider than the face, or its corners would stand out of the ring as a dark square.
    /// </summary>
    internal static BattleUICharaTexture Build(string name)
    {
        const int Face = 82;
        var box = Box(124, 124, name);
        var texture = box.Owner.Add<BattleUICharaTexture>();
        texture._back = Make("Back", new Picture { Width = Face, Height = Face, Color = new Color(0.15f, 0.18f, 0.3f, 1), Alpha = 0.6f });
        texture._main = Make("Main", new Picture { Width = Face, Height = Face });
        texture._ring = Image(SpriteNames.TurnRing, 124, 124, "FaceRing");
        box.Holding(texture._back, texture._main, texture._ring);
        texture.SetVisibility(false);
        return texture;
    }
}

/// <summary>The two faces of the command panel: the ally's on the left, the enemy's on the right; one shows at a time.</summary>
public sealed class BattleUICharaTexturePanel : Component
{
    public const float FACE_X = 190;

    [Filled] public BattleUICharaTexture _allyTexture = null!;
    [Filled] public BattleUICharaTexture _enemyTexture = null!;

    public BattleUICharaTexture AllyTexture => _allyTexture;

    public BattleUICharaTexture EnemyTexture => _enemyTexture;

    public Vector3 AllyTexturePosition => _allyTexture != null ? _allyTexture.Placement.Position : Vector3.Zero;

    public Vector3 EnemyTexturePosition => _enemyTexture != null ? _enemyTexture.Placement.Position : Vector3.Zero;

    public void SetVisibility(bool isVisible)
    {
        _allyTexture.SetVisibility(isVisible);
        _enemyTexture.SetVisibility(isVisible);
    }

    /// <summary>The character's face goes to its side, and the other side is cleared.</summary>
    public void SetTexture(BattleCharacterInfo? info)
    {
        if (info == null)
            return;
        (info.isUser ? _allyTexture : _enemyTexture).SetTexture(info);
        (info.isUser ? _enemyTexture : _allyTexture).SetTexture(null);
    }

    internal static BattleUICharaTexturePanel Build()
    {
        var box = Box(Places.ScreenWidth, 150, "CharacterTexturePanel");
        var panel = box.Owner.Add<BattleUICharaTexturePanel>();
        panel._allyTexture = BattleUICharaTexture.Build("AllyTexture");
        panel._enemyTexture = BattleUICharaTexture.Build("EnemyTexture");
        box.Holding(panel._allyTexture.Owner.Get<Widget>()!.At(-FACE_X, 0), panel._enemyTexture.Owner.Get<Widget>()!.At(FACE_X, 0));
        return panel;
    }
}
