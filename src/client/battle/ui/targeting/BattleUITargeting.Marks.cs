using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUITargeting
{
    /// <summary>A mark and where it stands: it plays its motions in a queue and, while shown, follows its position each frame.</summary>
    public class SpineInstance(SceneObject animation, Func<Vector3> positionUpdater)
    {
        public readonly SceneObject animation = animation;
        public readonly Func<Vector3> positionUpdater = positionUpdater;
        AnimationSetting[] _lastPlayed = [];

        public IReadOnlyList<AnimationSetting> lastPlayed => _lastPlayed;

        /// <summary>Queues the motions from their start, unless exactly these are playing already: a mark is never restarted.</summary>
        public void Play(params AnimationSetting[] settings)
        {
            if (settings.Length == 0 || animation == null || !animation.IsAlive)
                return;
            bool wasShown = animation.Active;
            animation.Active = true;
            if (wasShown && settings.SequenceEqual(_lastPlayed))
                return;
            _lastPlayed = settings;
            Tween.KillFor(animation);
            var mark = animation.Placement;
            var widget = animation.Get<Widget>()!;
            var sequence = Tween.Sequence().For(animation);
            foreach (var setting in settings)
            {
                sequence.ThenWait(setting.delay);
                if (setting.animationName == TARGET_IN.animationName)
                {
                    sequence.ThenCall(() =>
                    {
                        mark.LocalScale = new Vector3(1.8f);
                        widget.Alpha = 0;
                    })
                        .Then(mark.TweenScale(1, 0.3f).Eased(Ease.OutBack))
                        .With(widget.TweenAlpha(1, 0.2f));
                }
                else if (setting.isLoop)
                {
                    // A loop has no end of its own: it goes on apart from the queue.
                    sequence.ThenCall(() => Tween.Sequence().For(animation)
                        .Then(mark.TweenScale(1.12f, 0.5f).Eased(Ease.InOutQuad))
                        .Then(mark.TweenScale(1, 0.5f).Eased(Ease.InOutQuad))
                        .Looped());
                }
            }
            Follow();
        }

        public void Follow()
        {
            if (animation != null && animation.IsAlive && animation.Active)
            {
                var place = positionUpdater();
                animation.Placement.LocalPosition = new Vector3(place.X, place.Y, animation.Placement.LocalPosition.Z);
            }
        }

        public void Hide()
        {
            _lastPlayed = [];
            if (animation != null && animation.IsAlive)
            {
                Tween.KillFor(animation);
                animation.Active = false;
            }
        }

        public void Destroy()
        {
            _lastPlayed = [];
            if (animation != null && animation.IsAlive)
                Lumivane.Engine.Life.Destroy(animation);
        }
    }

    /// <summary>The mark of one enemy, over the middle of its model; selected while the player prefers it.</summary>
    public sealed class BattleSpineIcon(SceneObject animation, BattleCharacterInfo target)
        : SpineInstance(animation, () => BattleDefine.GetCharacterCenter2DPosition(target.modelIndex, target.isUser))
    {
        public readonly BattleCharacterInfo target = target;
        public bool selected;
    }

    /// <summary>A brass ring with a pointer above it, in the lamp's light.</summary>
    static SceneObject CreateMark(Placement container)
    {
        var ring = Image(SpriteNames.TurnRing, 96, 96, "TargetMark");
        ring.Color = Palette.Lamp;
        var pointer = Icon("down", 34).Named("Pointer");
        ring.Holding(pointer.At(0, 66));
        ring.Placement.SetParent(container, keepWorld: false);
        ring.Owner.Layer = container.Owner.Layer;
        foreach (var part in ring.Owner.GetAllInChildren<Widget>(includeInactive: true))
            part.Owner.Layer = container.Owner.Layer;
        return ring.Owner;
    }
}
