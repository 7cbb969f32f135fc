
namespace Game;

public sealed partial class BattleUITargeting
{
    public const string _SPINE_PATH = "Prefabs/Spine/battle_targeting";

    /// <summary>A mark and where it stands: it plays its motions in a queue and, while shown, follows its position each frame.</summary>
    public class SpineInstance(Puppet animation, Func<Vector3> positionUpdater)
    {
        public readonly Puppet animation = animation;
        public readonly Func<Vector3> positionUpdater = positionUpdater;
        AnimationSetting[] _lastPlayed = [];

        public IReadOnlyList<AnimationSetting> lastPlayed => _lastPlayed;

        /// <summary>Queues the motions from their start, unless exactly these are playing already: a mark is never restarted.</summary>
        public void Play(params AnimationSetting[] settings)
        {
            if (settings.Length == 0 || animation == null || !animation.IsAlive)
                return;
            animation.Owner.Active = true;
            if (animation.IsEnabled && animation.Current() != null && settings.SequenceEqual(_lastPlayed))
                return;
            animation.ClearTracks();
            _lastPlayed = settings;
            foreach (var setting in settings)
                animation.Enqueue(setting.animationName, setting.isLoop, setting.delay);
            // The first pose shows in this very frame.
            animation.Advance(0);
            Follow();
        }

        public void Follow()
        {
            if (animation != null && animation.IsAlive && animation.Owner.Active)
            {
                var place = positionUpdater();
                animation.Placement.LocalPosition = new Vector3(place.X, place.Y, animation.Placement.LocalPosition.Z);
            }
        }

        public void Hide()
        {
            _lastPlayed = [];
            if (animation != null && animation.IsAlive)
                animation.Owner.Active = false;
        }

        public void Destroy()
        {
            _lastPlayed = [];
            if (animation != null && animation.IsAlive)
                Lumivane.Engine.Life.Destroy(animation.Owner);
        }
    }

    /// <summary>The mark of one enemy, over the middle of its model; selected while the player prefers it.</summary>
    public sealed class BattleSpineIcon(Puppet animation, BattleCharacterInfo target)
        : SpineInstance(animation, () => BattleDefine.GetCharacterCenter2DPosition(target.modelIndex, target.isUser))
    {
        public readonly BattleCharacterInfo target = target;
        public bool selected;
    }
}
