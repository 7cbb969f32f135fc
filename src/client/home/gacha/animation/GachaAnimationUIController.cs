/*
 * Plays the flat overlay of a draw by switching objects on and off and by naming the animation
 * each skeleton runs. The controller makes its star and card-effect puppets once in OnCreated and
 * reuses them, while the spinner is made and destroyed on demand. LoadCardImage has to finish
 * before StartCardAnimation: the first hangs the picture at alpha 0, the second raises the alpha
 * to 1 and starts the skeleton. Reset ends a round by destroying the picture and blanking the
 * animation names.
 */
using Halden;
using CommonSe = ZunaResourceDefine.SE.Common;

namespace Home.GachaAnimation;

/// <summary>
/// The 2D layer over the draw's 3D scene: the skip button, the revealed card carried by its skeleton with the light that goes with
/// it, the rarity stars, a veil behind the card, and a spinner while downloads are pending.
/// </summary>
[ShowsPuppet(STAR_PATH, "star-1", "star-2", "star-3", "star-4")]
[ShowsPuppet(CARD_EFFECT_PATH, CARD_EFFECT_SPINE_HIGH_NAME, CARD_EFFECT_SPINE_NORMAL_NAME)]
[ShowsPuppet(LOADING_PATH, "animation")]
public sealed class GachaAnimationUIController : ComponentExtend
{
    /// <summary>
    /// A prefix, completed in StartStarSpine: rarity 3 gives "star-3". The names declared for this
    /// prefab run from 1 to 4.
    /// </summary>
    public const string STAR_SPINE_NAME = "star-";
    public const string CARD_EFFECT_SPINE_HIGH_NAME = "high";
    public const string CARD_EFFECT_SPINE_NORMAL_NAME = "normal";
    public const string STAR_PATH = "Prefabs/Spine/gacha_star";
    public const string CARD_EFFECT_PATH = "Prefabs/Spine/gacha_card_effect";
    public const string LOADING_PATH = "Prefabs/Spine/gacha_loading";

    [Filled] public GachaAnimationDisplay _display = null!;
    [Filled] public GachaAnimationCardSpine _cardSpine = null!;
    [Filled] public Widget _cardEffectHolder = null!;
    [Filled] public Widget _starHolder = null!;
    [Filled] public SceneObject _cover = null!;
    [Filled] public ZunaButtonBase _skipButton = null!;
    [Filled] public Widget _loadingHolder = null!;

    /// <summary>
    /// Either one stays null when its prefab does not load. The methods below check for that, so
    /// the rest of the reveal goes on without it.
    /// </summary>
    Puppet? _cardEffect, _star;
    Template? _loadingSpinePref;
    SceneObject? _loadingSpine;

    public Puppet? cardEffect => _cardEffect;

    public Puppet? star => _star;

    public SceneObject? loadingSpine => _loadingSpine;

    protected override void OnCreated()
    {
        _skipButton.onClick = _display.ClickSkipButton;
        _cardEffect = _Make(CARD_EFFECT_PATH, _cardEffectHolder);
        _star = _Make(STAR_PATH, _starHolder);
        _loadingSpinePref = BuiltIns.Load<Template>(LOADING_PATH);
    }

    /// <summary>
    /// Gives null when the template is missing. The puppet takes its holder's depth, so the layout
    /// decides what it draws over by setting the holder alone.
    /// </summary>
    static Puppet? _Make(string path, Widget holder)
    {
        var puppet = BuiltIns.Load<Template>(path)?.Instantiate<Puppet>(holder.Placement);
        if (puppet != null)
            puppet.Depth = holder.Depth;
        return puppet;
    }

    static void _Show(Puppet? puppet, bool shown)
    {
        if (puppet != null)
            puppet.Owner.Active = shown;
    }

    /// <summary>
    /// Hides only; unlike Reset it leaves the card picture and the animation names as they are.
    /// </summary>
    public void Setup()
    {
        _cover.Active = false;
        _Show(_star, false);
        _Show(_cardEffect, false);
    }

    public void Reset()
    {
        _cover.Active = false;
        // This also destroys the loaded picture, so LoadCardImage is needed again before the next
        // reveal.
        _cardSpine.StopAnimation();
        foreach (var puppet in new[] { _star, _cardEffect })
        {
            if (puppet == null)
                continue;
            // Blanked before hiding, so that the old animation is not still set when the object is
            // next switched on.
            puppet.AnimationName = "";
            _Show(puppet, false);
        }
    }

    public void StartStarSpine(int cardRarity)
    {
        if (_star == null)
            return;
        _Show(_star, true);
        _star.AnimationName = STAR_SPINE_NAME + cardRarity;
    }

    /// <summary>
    /// The veil, the card and the sound do not depend on the effect puppet; without it only the
    /// light is missing. A true rarity picks "high", false picks "normal".
    /// </summary>
    public void StartCardAnimation(bool rarity)
    {
        _cover.Active = true;
        _Show(_cardEffect, true);
        _cardSpine.StartAnimation();
        if (_cardEffect != null)
            _cardEffect.AnimationName = rarity ? CARD_EFFECT_SPINE_HIGH_NAME : CARD_EFFECT_SPINE_NORMAL_NAME;
        SoundManager.PlaySE(CommonSe.GROUP_NAME, CommonSe.GACHA04);
    }

    public IEnumerator LoadCardImage(string cardId)
    {
        yield return _cardSpine.SetCardTexture(cardId);
    }

    public SceneObject GetCardSpineObject() => _cardSpine.Owner;

    /// <summary>
    /// Does nothing while a spinner exists, so repeated calls do not stack several of them.
    /// </summary>
    public void StartLoadingSpine()
    {
        if (_loadingSpine != null || _loadingSpinePref == null)
            return;
        _loadingSpine = _loadingSpinePref.Instantiate(_loadingHolder.Placement);
        if (_loadingSpine.Get<Puppet>() is { } spinner)
            spinner.Depth = _loadingHolder.Depth;
    }

    public void HideLoadingSpine()
    {
        if (_loadingSpine != null)
            Life.Destroy(_loadingSpine);
        // Cleared so that the next StartLoadingSpine passes its null check and makes a new
        // spinner.
        _loadingSpine = null;
    }
}

/// <summary>
/// The revealed card: its full picture hung in the holder's skeleton, hidden until the tap that shows it turns it over. It hides by
/// its widget's alpha rather than by switching its object off, so that the picture goes on loading while it is hidden.
/// </summary>
[ShowsPuppet(PATH, ANIMATION)]
public sealed class GachaAnimationCardSpine : ComponentExtend
{
    public const int WIDTH = 584;
    public const int HEIGHT = 876;
    public const string PATH = "Prefabs/Spine/gacha_card";
    public const string ANIMATION = "animation";
    const string ContainerAnchor = "container";

    /// <summary>Where the puppet is made; the card hangs under its anchor.</summary>
    [Filled] public Widget _holder = null!;
    [Filled] public Panel _panel = null!;

    Puppet? _animation;
    /// <summary>
    /// The anchor found by name inside the skeleton. It is null when the prefab or the anchor is
    /// missing, and the picture then hangs on this component's own object.
    /// </summary>
    SceneObject? _container;

    public Puppet? animation => _animation;

    public SceneObject? container => _container;

    protected override void OnCreated()
    {
        _animation = BuiltIns.Load<Template>(PATH)?.Instantiate<Puppet>(_holder.Placement);
        if (_animation == null)
            return;
        _animation.Depth = _holder.Depth;
        _container = _animation.Owner.Placement.Find(ContainerAnchor)?.Owner;
    }

    /// <summary>
    /// Clears the container, starts the load and ends only when the texture reports back, so a
    /// caller that waits on it can show the card without a blank moment.
    /// </summary>
    public IEnumerator SetCardTexture(string cardId)
    {
        StopAnimation();
        var card = ZunaDataManager.GetMaster().GetCardInfo(cardId);
        bool done = false;
        var parent = _container ?? Owner;
        // The callback's argument is ignored: whatever it reports ends the wait.
        var texture = CardTexture.Create(parent, card, _ => done = true);
        texture.SetSize(WIDTH, HEIGHT);
        // One above the panel's own depth, so the picture is ordered over it.
        texture.SetDepth(_panel.Depth + 1);
        Shown = false;
        // Checks once a frame; if the callback has already run, the loop is skipped.
        while (!done)
            yield return null;
    }

    /// <summary>Whether the holder shows.</summary>
    public bool Shown
    {
        // Without a widget there is no alpha to read, so the card counts as shown and the setter
        // changes nothing.
        get => Owner.Get<Widget>() is not { } view || view.Alpha > 0;
        set
        {
            if (Owner.Get<Widget>() is { } view)
                view.Alpha = value ? 1 : 0;
        }
    }

    public void StartAnimation()
    {
        Shown = true;
        if (_animation != null)
            _animation.AnimationName = ANIMATION;
    }

    public void StopAnimation()
    {
        if (_container != null)
        {
            // Iterates over a copy, because destroying a child may change the collection being
            // walked.
            foreach (var child in _container.Placement.Children.ToList())
                Life.Destroy(child.Owner);
        }
        if (_animation != null)
            _animation.AnimationName = "";
    }
}
