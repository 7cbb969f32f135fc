/*
 * Keeps one mark for each character that is not the user's and decides which of them show.
 * Initialize builds the marks hidden; OnAutoMode and _Refresh then choose by mode, life and
 * preference, while UpdateTargeting and OnSelectTargeting single out one target. All of them work
 * on _assistIcons, where each mark's selected flag carries the preference from one call to the
 * next. OnFrame keeps the shown marks on their characters, and OnDestroyed removes them.
 */
using Halden;

namespace Game;

/// <summary>
/// The marks over the enemies in the automatic mode: with no preference every living enemy shows a short mark once; once the player
/// names one by its sub-button, only that one keeps a mark, which then goes on pulsing. Out of the automatic mode nothing shows.
/// </summary>
[ShowsPuppet(_SPINE_PATH, "target-in", "target-loop")]
public sealed partial class BattleUITargeting : ComponentExtend
{
    /// <summary>One motion of a mark: its name, whether it loops, and how long after the one before it starts.</summary>
    public readonly struct AnimationSetting(string animationName, bool isLoop, float delay) : IEquatable<AnimationSetting>
    {
        public readonly string animationName = animationName;
        public readonly bool isLoop = isLoop;
        public readonly float delay = delay;

        /// <summary>
        /// SpineInstance.Play compares settings through this to tell whether a mark already plays
        /// the same motions. The tolerance grows with the delay, about 0.0000003 at 0.3; the tiny
        /// floor lets two delays of 0 pass the strict comparison.
        /// </summary>
        public bool Equals(AnimationSetting other) => animationName == other.animationName && isLoop == other.isLoop
            && MathF.Abs(delay - other.delay) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(delay), MathF.Abs(other.delay)), float.Epsilon * 8);

        public override bool Equals(object? obj) => obj is AnimationSetting other && Equals(other);

        /// <summary>
        /// A default setting has a null name, which counts as 0 here.
        /// </summary>
        public override int GetHashCode() => (animationName?.GetHashCode(StringComparison.Ordinal) ?? 0) ^ isLoop.GetHashCode() ^ ((int)MathF.Round(delay * 1000)).GetHashCode();

        public static bool operator ==(AnimationSetting left, AnimationSetting right) => left.Equals(right);

        public static bool operator !=(AnimationSetting left, AnimationSetting right) => !left.Equals(right);
    }

    public static readonly AnimationSetting TARGET_IN = new("target-in", false, 0);
    public static readonly AnimationSetting TARGET_LOOP = new("target-loop", true, 0.3f);

    readonly List<BattleSpineIcon> _assistIcons = [];
    Placement? _root;
    Placement? _container;
    Template? _markTemplate;
    /// <summary>
    /// Tells a template not yet looked up from one looked up and not found, since _markTemplate is
    /// null in both cases.
    /// </summary>
    bool _markTemplateLoaded;

    public bool isAuto { get; set; }

    public IReadOnlyList<BattleSpineIcon> assistIcons => _assistIcons;

    /// <summary>One mark for each enemy of the running state, in the order of the characters' indexes.</summary>
    public void Initialize(Placement root, BattleExecuteInfo executeInfo) =>
        Initialize(root, [.. (executeInfo.characters ?? []).OrderBy(character => character.index)]);

    public void Initialize(Placement root, IReadOnlyList<BattleCharacterInfo> targetCharacters)
    {
        _root = root;
        foreach (var icon in _assistIcons)
            icon.Destroy();
        // Cleared before the early return below, so that without a container or template the list
        // is empty and the other methods have nothing to loop over.
        _assistIcons.Clear();
        var container = Container();
        if (container == null || MarkTemplate() is not { } template)
            return;
        foreach (var character in targetCharacters.Where(character => !character.isUser))
        {
            var mark = template.Instantiate<Puppet>(container);
            mark.Owner.SetLayerDeep(container.Owner.Layer);
            var icon = new BattleSpineIcon(mark, character);
            // A new mark stays hidden until _Refresh or OnSelectTargeting plays it; building the
            // marks does not show them.
            icon.Hide();
            _assistIcons.Add(icon);
        }
    }

    /// <summary>The marks' template from the built-in resources, looked up once; without it there are no marks.</summary>
    Template? MarkTemplate()
    {
        if (!_markTemplateLoaded)
        {
            _markTemplateLoaded = true;
            _markTemplate = BuiltIns.Load<Template>(_SPINE_PATH);
        }
        return _markTemplate;
    }

    Placement? Container()
    {
        // A container that is still alive is used again, so repeated calls to Initialize do not
        // pile up containers; _root matters only when a new one is built.
        if (_container != null && _container.Owner.IsAlive)
            return _container;
        if (_root == null)
            return null;
        var container = new SceneObject("TargetingContainer", _root) { Layer = _root.Owner.Layer };
        container.Add<Widget>();
        return _container = container.Placement;
    }

    public void OnAutoMode(bool auto)
    {
        isAuto = auto;
        _Refresh();
    }

    public void _Refresh()
    {
        if (!isAuto)
        {
            _Hide();
            return;
        }
        // Needed before the loop, as one selected mark changes what the others do. With three
        // living enemies and none selected, all three play the short mark; with the second
        // selected, it plays on in a loop and the first and third hide.
        bool anySelected = _assistIcons.Any(icon => icon.selected);
        foreach (var icon in _assistIcons)
        {
            if (icon.target is not { isAlive: true })
                icon.Hide();
            else if (icon.selected)
                icon.Play(TARGET_IN, TARGET_LOOP);
            else if (!anySelected)
                icon.Play(TARGET_IN);
            else
                icon.Hide();
        }
    }

    public void UpdateTargeting(TargetingOverriderBase? overrider)
    {
        // Repeated calls with the same target do not restart its mark, because Play leaves motions
        // that are already running alone.
        if (isAuto && overrider?.GetTargetingCharacter() is { } target)
        {
            OnSelectTargeting(target);
            return;
        }
        _Hide();
    }

    public void OnSelectTargeting(BattleCharacterInfo? target)
    {
        if (target == null)
        {
            _Hide();
            return;
        }
        foreach (var icon in _assistIcons)
        {
            // Matches by reference, so the target must be the very object given to Initialize; an
            // equal copy would deselect and hide every mark.
            icon.selected = ReferenceEquals(icon.target, target);
            if (icon.selected)
                icon.Play(TARGET_IN, TARGET_LOOP);
            else
                icon.Hide();
        }
    }

    public void OnReleaseTargeting() => _Hide();

    /// <summary>
    /// Leaves the selected flags as they are, so a later _Refresh in the automatic mode still goes
    /// by them.
    /// </summary>
    public void _Hide()
    {
        foreach (var icon in _assistIcons)
            icon.Hide();
    }

    public void OnStartTurn() { }

    public void SetVisible(bool isVisible)
    {
        // Switches the container and not the marks, so each mark keeps its own shown or hidden
        // state. Before Initialize has given a root there is no container and the call does
        // nothing.
        if (Container() is { } container)
            container.Owner.Active = isVisible;
    }

    protected override void OnFrame()
    {
        foreach (var icon in _assistIcons)
            icon.Follow();
    }

    protected override void OnDestroyed()
    {
        foreach (var icon in _assistIcons)
            icon.Destroy();
        _assistIcons.Clear();
        base.OnDestroyed();
    }
}
