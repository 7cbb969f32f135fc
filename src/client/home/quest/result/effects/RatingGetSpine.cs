using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// The full-screen animation of a new star rating, 1 to 10: the stars of the rating sweep in under its words. A tap on the screen
/// jumps to its end once.
/// </summary>
public sealed class RatingGetSpine : ResultGetSpine
{
    public const string PREFAB_PATH = "Prefabs/Spine/rating_get";
    const float LENGTH = 2.2f;
    const int StarSize = 40, StarStep = 42, WordsY = 50;

    public static readonly IReadOnlyList<string> ratingAnimationNames = ["", .. Enumerable.Range(1, 10).Select(rating => $"rating-{rating}")];

    public static RatingGetSpine Create(SceneObject parent) => Build<RatingGetSpine>(PREFAB_PATH, parent);

    /// <summary>Plays the animation of a rating, clamped to 10; a rating of 0 or less shows nothing.</summary>
    public IEnumerator StartAnimation(int rating)
    {
        (_isAnimationComplete, _skip) = (false, false);
        var name = ratingAnimationNames[Math.Clamp(rating, 0, 10)];
        if (name.Length == 0)
            yield break;
        Begin(name);
        animation.rendererEnabled = true;
        yield return WaitAndHide();
    }

    /// <summary>
    /// Ten motions, one per rating: that many stars fly in one after another and settle under the words. The stars come to rest on
    /// the animation's origin, as big and as far apart as a record's row of 40-unit stars, so that a record that lays that row there
    /// sees them land in it; the words stand 50 above, in brass that reads on paper.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RatingGetSpine c)
    {
        var root = Screen(c, "rating_get");
        var glow = Image(SpriteNames.Glow, 560, 130, "Glow");
        glow.Color = Palette.Lamp;
        var words = Text(TextStyle.Feature.WithColor(Palette.BrassDark), Localize.Get("arena.colosseum_result.new_rating"), name: "Words");
        root.Holding(glow.At(0, 20), words.At(0, WordsY));
        var stars = new List<Sprite>();
        for (int i = 0; i < 10; i++)
        {
            var star = Image(ScoreRateObject.STAR_SPRITE_NAME[10], StarSize, StarSize, $"Star{i}");
            stars.Add(star);
            root.Holding(star);
        }
        c.animation = root.Owner.Add<SkeletonAnimation>();
        c.animation.parts.AddRange([glow, words, .. stars]);
        for (int rating = 1; rating <= 10; rating++)
        {
            int count = rating;
            c.animation.Define(ratingAnimationNames[rating], LENGTH, t => Pose(t, count, glow, words, stars));
        }
        return root.Owner;
    }

    static void Pose(float t, int count, Sprite glow, Label words, List<Sprite> stars)
    {
        glow.Alpha = Math.Clamp(t * 3, 0, 0.8f) * Math.Clamp((LENGTH - t) * 3, 0, 1);
        words.Alpha = Math.Clamp((t - 0.1f) * 4, 0, 1) * Math.Clamp((LENGTH - t) * 3, 0, 1);
        string sprite = ScoreRateObject.STAR_SPRITE_NAME[count];
        for (int i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            float k = Math.Clamp((t - 0.3f - i * 0.1f) / 0.3f, 0, 1);
            star.SpriteName = sprite;
            star.Alpha = i < count ? k * Math.Clamp((LENGTH - t) * 3, 0, 1) : 0;
            float x = (i - (count - 1) / 2f) * StarStep;
            star.Placement.LocalPosition = new Vector3(x, (1 - k) * 40, 0);
            star.Placement.LocalScale = new Vector3(1.6f - 0.6f * k);
        }
    }
}
