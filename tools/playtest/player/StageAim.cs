namespace Lumivane.Playtest;

/// <summary>
/// Where a press touches a keeper who stands on a 3D stage, as the game finds a touch: the main camera's ray through the place meets
/// one of her shapes first. The screen is tried on a grid; of the places that touch her, the one nearest their middle is taken, so
/// that the press does not graze an edge while she moves. A place that an interface control takes is no good, but a catcher over the
/// whole screen, which hands presses to the stage, is.
/// </summary>
static class StageAim
{
    const float Step = 16, Reach = 100;

    public static Vector2? PlaceOn(SceneObject model, Sight sight)
    {
        if (!GameCameraController.HasInstance)
            return null;
        var camera = GameCameraController.Instance;
        var half = new Vector2(GameScreen.BaseWidth, GameScreen.BaseWidth * GameScreen.Height / (float)Math.Max(1, GameScreen.Width)) / 2;
        List<Vector2> touching = [];
        for (float y = -half.Y + Step / 2; y < half.Y; y += Step)
        {
            for (float x = -half.X + Step / 2; x < half.X; x += Step)
            {
                var place = new Vector2(x, y);
                if (Rays.First(camera.GetCameraRay(Sight.ToPixels(place)), Reach, CharacterManager.CharacterLayerMask) is { } hit
                    && hit.Shape.Placement.Root.Owner == model.Placement.Root.Owner && ReachesStage(place, sight, half))
                    touching.Add(place);
            }
        }
        if (touching.Count == 0)
            return null;
        var middle = touching.Aggregate(Vector2.Zero, (sum, place) => sum + place) / touching.Count;
        return touching.MinBy(place => Vector2.DistanceSquared(place, middle));
    }

    /// <summary>
    /// A place in the rectangle (interface units) whose camera ray meets one of the model's shapes first, if any does; with a body
    /// region, only a shape of that region counts.
    /// </summary>
    public static Vector2? Touches(SceneObject model, Rect rect, CharacterModelDefine.BodyType body = CharacterModelDefine.BodyType.NONE)
    {
        var regions = body == CharacterModelDefine.BodyType.NONE ? null : model.Placement.Root.Owner.GetInChildren<CharacterColliderController>();
        if (!GameCameraController.HasInstance)
            return null;
        var camera = GameCameraController.Instance;
        const float Fine = 6;
        for (float y = rect.Y + Fine / 2; y < rect.Max.Y; y += Fine)
        {
            for (float x = rect.X + Fine / 2; x < rect.Max.X; x += Fine)
            {
                var place = new Vector2(x, y);
                if (Rays.First(camera.GetCameraRay(Sight.ToPixels(place)), Reach, CharacterManager.CharacterLayerMask) is { } hit
                    && hit.Shape.Placement.Root.Owner == model.Placement.Root.Owner && (regions == null || regions.GetBodyType(hit.Shape) == body))
                    return place;
            }
        }
        return null;
    }

    static bool ReachesStage(Vector2 place, Sight sight, Vector2 half)
    {
        if (Sight.HitAt(place) is not { } taker)
            return true;
        var area = sight.RectOf(taker).Size;
        return area.X * area.Y >= 0.8f * 4 * half.X * half.Y;
    }
}
