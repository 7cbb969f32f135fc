using GameEnum;
using Halden;

/// <summary>A row of stars whose number and metal both follow a score rate from 0 to 10.</summary>
public sealed class ScoreRateObject : ComponentExtend
{
    public static readonly IReadOnlyList<string> STAR_SPRITE_NAME =
    [
        "rating_star_nothing",
        "rating_star_bronze", "rating_star_bronze", "rating_star_bronze", "rating_star_bronze",
        "rating_star_sliver", "rating_star_sliver", "rating_star_sliver",
        "rating_star_gold", "rating_star_gold",
        "rating_star_rainbow",
    ];

    [Filled] public Grid _grid = null!;
    [Filled] public List<Sprite> _star = [];

    public void Init(int scoreRate)
    {
        string name = STAR_SPRITE_NAME[Math.Clamp(scoreRate, 0, STAR_SPRITE_NAME.Count - 1)];
        for (int i = 0; i < _star.Count; i++)
        {
            _star[i].Owner.Active = i < scoreRate;
            _star[i].SpriteName = name;
        }
        _grid.Arrange();
    }
}

/// <summary>The arena energy: one icon per point, lit up to the current power.</summary>
public sealed class ArenaEnergyBox : ComponentExtend
{
    [Filled] public List<Sprite> _iconList = [];

    public void SetArenaEnergy(int power)
    {
        for (int i = 0; i < _iconList.Count; i++)
            _iconList[i].SpriteName = i < power ? BPObjectBase.BP_ACTIVE_SPRITE_NAME : BPObjectBase.BP_INACTIVE_SPRITE_NAME;
    }
}

/// <summary>Battle points: one icon per point, lit up to the count.</summary>
public class BPObjectBase : ComponentExtend
{
    public const string BP_ACTIVE_SPRITE_NAME = "ico_header_arena_genki_active";
    public const string BP_INACTIVE_SPRITE_NAME = "ico_header_arena_genki_inactive";

    [Filled] public Sprite[] _sprite = [];

    public void InitView(int count)
    {
        count = Math.Max(0, count);
        for (int i = 0; i < _sprite.Length; i++)
            _sprite[i].SpriteName = i < count ? BP_ACTIVE_SPRITE_NAME : BP_INACTIVE_SPRITE_NAME;
    }
}

/// <summary>The treasure box of a drop, in the metal of its rarity.</summary>
public sealed class TreasureBox : ComponentExtend
{
    [Filled] public Sprite _boxSprite = null!;

    public void SetRarity(int rarity)
    {
        var scale = _boxSprite.Placement.LocalScale;
        _boxSprite.SpriteName = GameEnumExtend.Parse<TreasureBoxType>(rarity).GetDropIconName();
        _boxSprite.FitToContent();
        _boxSprite.Placement.LocalScale = scale;
    }

    public void ShowImmediate() => _boxSprite.IsEnabled = true;

    public void HideImmediate() => _boxSprite.IsEnabled = false;
}

/// <summary>One position dot under a carousel.</summary>
public sealed class CarouselIcon : ComponentExtend
{
    static readonly Color Unlit = new(0.5f, 0.5f, 0.5f, 1);

    [Filled] public Sprite _baseSprite = null!;

    /// <summary>The lottery series that the dot stands for, in the lottery's strips; empty elsewhere.</summary>
    public string GachaSeriesId = "";

    public void SetActive(bool isActive) => _baseSprite.Color = isActive ? Color.White : Unlit;
}
