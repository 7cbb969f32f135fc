/*
 * Builds one dot per page by cloning a prefab, and shows the current page through alpha alone.
 * Init makes the dots and lights the first one; MoveIndex then fades the old dot and lights the
 * new, relying on _currentIndex to know which was lit.
 */
using Halden;

/// <summary>A row of page dots under a carousel: the current page's dot is full, the others faded.</summary>
public sealed class ZunaUICarousel : ComponentExtend
{
    public enum Alignment
    {
        /// <summary>
        /// Each value is the row's shift per gap between dots, so these are tied to
        /// CAROUSEL_POSITION: minus half of it centres the row, minus all of it ends the row at the
        /// origin.
        /// </summary>
        LEFT = 0,
        CENTER = -10,
        RIGHT = -20,
    }

    public enum DotColor
    {
        WHITE = 0,
        BLUE = 1,
    }

    public static readonly Color DOT_WHITE = Color.FromBytes(255, 255, 255);
    public static readonly Color DOT_BLUE = Color.FromBytes(57, 179, 216);

    const int CAROUSEL_POSITION = 20;
    const float ENABLE_ALPHA = 1;
    const float DISABLE_ALPHA = 0.6f;

    public Alignment _alignment = Alignment.CENTER;
    public DotColor _dotColor = DotColor.WHITE;
    [Filled] public Sprite _carouselPrefab = null!;

    List<Sprite> _carousel = [];
    int _currentIndex;

    public bool initialized { get; private set; }

    public IReadOnlyList<Sprite> Dots => _carousel;

    public void Init(int carouselNum, int initialIndex)
    {
        Create(carouselNum);
        for (int i = 0; i < _carousel.Count; i++)
            _carousel[i].Alpha = i == initialIndex ? ENABLE_ALPHA : DISABLE_ALPHA;
        _currentIndex = initialIndex;
        initialized = true;
    }

    /// <summary>Makes the dots, or keeps them when there are as many already.</summary>
    public void Create(int num)
    {
        // Kept dots are not touched, so a changed _dotColor or _alignment shows only when the
        // count changes too.
        if (initialized && _carousel.Count == num)
            return;
        if (initialized)
            foreach (var dot in _carousel)
                Life.Destroy(dot.Owner);
        _carousel = [];
        for (int i = 0; i < num; i++)
        {
            var dot = Life.Clone(_carouselPrefab, Placement);
            dot.Owner.Active = true;
            dot.Color = GetDotColor(_dotColor);
            // Three dots lie at -20, 0, 20 for CENTER, at 0, 20, 40 for LEFT and at -40, -20, 0
            // for RIGHT.
            dot.Placement.LocalPosition = new(CAROUSEL_POSITION * i + (int)_alignment * (num - 1), 0, 0);
            _carousel.Add(dot);
        }
    }

    public void MoveIndex(int index)
    {
        if (_currentIndex >= 0 && _currentIndex < _carousel.Count)
            _carousel[_currentIndex].Alpha = DISABLE_ALPHA;
        // An index outside the row lights no dot but is still remembered.
        if (index >= 0 && index < _carousel.Count)
            _carousel[index].Alpha = ENABLE_ALPHA;
        _currentIndex = index;
    }

    /// <summary>Recolours every dot, keeping its alpha; the colour setting stays.</summary>
    public void UpdateColor(DotColor c)
    {
        foreach (var dot in _carousel)
            dot.Color = GetDotColor(c) with { A = dot.Alpha };
    }

    public static Color GetDotColor(DotColor c) => c == DotColor.BLUE ? DOT_BLUE : DOT_WHITE;
}
