using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The outcome banners over the result: the band comes down out of a wide glow and settles, the stars of a win pop in one by one,
/// and the moment it has settled it reports "next", which lets the result go on. It rests in the strip above the mission notices' place
/// under the header's line, its stars on the band's upper rim, so that a notice that comes in over the result covers none of it.
/// </summary>
static class BattleResultBanner
{
    public const string MOTION = "animation";
    public const string NEXT_EVENT = "next";
    const float LENGTH = 1.4f;
    const float SETTLED = 0.7f;
    /// <summary>The band's centre, and the size that it settles to: its tails' foot stands 6 above a notice's top edge.</summary>
    const float TOP = 469;
    const float REST = 0.8f;

    [Template(BattleResultDisplayBase.WIN_BANNER)]
    internal static SceneObject Clear() => Make("ingame_clear", Localize.Get("home.quest_result.banner.clear"), stars: 3, Palette.White);

    [Template(BattleResultDisplayBase.DRAW_BANNER)]
    internal static SceneObject Draw() => Make("ingame_draw", Localize.Get("home.quest_result.banner.draw"), stars: 0, Palette.Mist);

    [Template(BattleResultDisplayBase.LOSE_BANNER)]
    internal static SceneObject Lose() => Make("ingame_lose", Localize.Get("home.quest_result.banner.lose"), stars: 0, Palette.Disabled);

    static SceneObject Make(string name, string words, int stars, Color tint)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, name);
        var glow = Image(SpriteNames.Glow, 620, 300, "Glow");
        glow.Color = Palette.Lamp with { A = 0.55f };
        var band = Banner(words, 440);
        foreach (var sprite in band.Owner.GetAllInChildren<Sprite>(true))
            sprite.Color = tint;
        var holder = Box(700, 220, "Holder").At(0, TOP).Holding(glow.At(0, 30), band);
        root.Holding(holder);
        var starSprites = new List<Sprite>();
        for (int i = 0; i < stars; i++)
        {
            var star = Icon("star_4", i == 1 ? 92 : 72).Named($"Star{i}");
            starSprites.Add(star);
            holder.Holding(star.At((i - 1) * 90, i == 1 ? 72 : 60));
        }
        var figure = root.Owner.Add<SkeletonAnimation>();
        figure.parts.AddRange([glow, .. band.Owner.GetAllInChildren<Widget>(true), .. starSprites]);
        figure.Define(MOTION, LENGTH, t => Pose(t, holder, glow, starSprites));
        figure.DefineEvent(MOTION, SETTLED, NEXT_EVENT);
        Pose(0, holder, glow, starSprites);
        return root.Owner;
    }

    static void Pose(float t, Widget holder, Sprite glow, List<Sprite> stars)
    {
        float k = Math.Clamp(t / 0.45f, 0, 1);
        float drop = 1 - (1 - k) * (1 - k);
        holder.Alpha = k;
        holder.Placement.LocalScale = new Vector3(REST * (1.5f - 0.5f * drop));
        glow.Alpha = Math.Clamp(t / 0.6f, 0, 1) * 0.9f;
        for (int i = 0; i < stars.Count; i++)
        {
            float s = Math.Clamp((t - 0.5f - i * 0.15f) / 0.25f, 0, 1);
            stars[i].Alpha = s;
            stars[i].Placement.LocalScale = new Vector3(s <= 0 ? 0.01f : 1.6f - 0.6f * s);
        }
    }
}
