/*
 * Dresses and plays the band that announces a skill. SetupSkinType, Flip, CharacterTexture and
 * SkillName write the look straight to the widgets, and Play then starts one of three animator
 * states picked by battle speed. The end is known by the animator entering "Empty": a callback on
 * that state's hash runs the caller's onEnd once, and Stop removes the callback first so that a
 * cut-in broken off does not report. Colours and sprite names come from two static tables, one
 * keyed by the text of an attribute or skill kind, the other by SkillType.
 */
namespace Game;

/// <summary>
/// The look of a skill's cut-in: a band in the colours of the actor's attribute or of the skill's kind, base lines above and below,
/// the character's picture with a coloured shadow, the skill's icon and name. An enemy's is turned round and still reads normally.
/// </summary>
public sealed class SkillCutinController : Component
{
    /// <summary>
    /// The names count as well as the numbers: SetupSkinType finds the rows for BUFF, DEBUFF,
    /// RECOVER and AILMENT in _SKINS by their text, so a member renamed without its row makes that
    /// lookup throw. A new member needs an entry in _BASE_LINES too.
    /// </summary>
    public enum SkillType { ATTACK = 0, SPECIAL = 1, BUFF = 2, DEBUFF = 3, RECOVER = 4, AILMENT = 5 }

    /// <summary>
    /// Ordered by speed, since Play uses speed - 1 as the index. It must stay above _STATE_HASHES,
    /// because static initialisers run from top to bottom and the hashes are taken from this list.
    /// </summary>
    public static readonly IReadOnlyList<string> _STATE_NAMES = ["animation_x1", "animation_x2", "animation_x3"];
    public const string _IDLE_STATE_NAME = "Empty";
    public const float _UI_SCALE_16x9 = 0.774f;
    public const float _UI_SCALE_3x2 = 0.819f;
    public const float _UI_SCALE_4x3 = 0.9f;

    static Color Rgba(byte r, byte g, byte b, byte a) => Color.FromBytes(r, g, b, a);

    /// <summary>
    /// Backgrounds carry alpha 204, which is 0.8 of 255, and shadows 77, about 0.3. These fields
    /// must stay above _SKINS, which copies their values as the class is initialised.
    /// </summary>
    public static readonly Color _COLOR_BG_RED = Rgba(255, 71, 71, 204);
    public static readonly Color _COLOR_BG_BLUE = Rgba(48, 200, 242, 204);
    public static readonly Color _COLOR_BG_GREEN = Rgba(100, 202, 0, 204);
    public static readonly Color _COLOR_BG_WHITE = Rgba(255, 196, 38, 204);
    public static readonly Color _COLOR_BG_BLACK = Rgba(136, 83, 184, 204);
    public static readonly Color _COLOR_BG_ULTIMA = Rgba(178, 178, 178, 204);
    public static readonly Color _COLOR_BG_SPECIAL = Rgba(255, 255, 255, 204);
    public static readonly Color _COLOR_BG_BUFF = Rgba(191, 240, 255, 204);
    public static readonly Color _COLOR_BG_DEBUFF = Rgba(255, 206, 206, 204);
    public static readonly Color _COLOR_BG_AILMENT = Rgba(235, 218, 255, 204);
    public static readonly Color _COLOR_BG_RECOVER = Rgba(195, 255, 245, 204);
    public static readonly Color _COLOR_SHADOW_RED = Rgba(114, 20, 44, 77);
    public static readonly Color _COLOR_SHADOW_BLUE = Rgba(2, 60, 104, 77);
    public static readonly Color _COLOR_SHADOW_GREEN = Rgba(25, 87, 48, 77);
    public static readonly Color _COLOR_SHADOW_WHITE = Rgba(71, 39, 1, 77);
    public static readonly Color _COLOR_SHADOW_BLACK = Rgba(58, 30, 86, 77);
    public static readonly Color _COLOR_SHADOW_ULTIMA = Rgba(23, 23, 23, 77);
    public static readonly Color _COLOR_SHADOW_BUFF = Rgba(2, 71, 59, 77);
    public static readonly Color _COLOR_SHADOW_DEBUFF = Rgba(248, 0, 0, 77);
    public static readonly Color _COLOR_SHADOW_AILMENT = Rgba(111, 0, 248, 77);
    public static readonly Color _COLOR_SHADOW_RECOVER = Rgba(2, 71, 59, 77);
    public const string _SPRITE_SKILL_NAME_BG_RED = "red_skill_obi";
    public const string _SPRITE_SKILL_NAME_BG_BLUE = "blue_skill_obi";
    public const string _SPRITE_SKILL_NAME_BG_GREEN = "green_skill_obi";
    public const string _SPRITE_SKILL_NAME_BG_WHITE = "yellow_skill_obi";
    public const string _SPRITE_SKILL_NAME_BG_BLACK = "purple_skill_obi";
    public const string _SPRITE_SKILL_NAME_BG_ULTIMA = "ultima_skill_obi";
    public const string _SPRITE_SKILL_NAME_BG_SPECIAL = "spacial_skill_obi";
    public const string _SPRITE_BASE_LINE_NORMAL = "base_line";
    public const string _SPRITE_BASE_LINE_SPECIAL = "base_line_glow";
    public const string _SPRITE_BASE_LINE_BUFF = "buff_base_line";
    public const string _SPRITE_BASE_LINE_DEBUFF = "debuff_base_line";
    public const string _SPRITE_BASE_LINE_RECOVER = "recovery_base_line";
    public const string _SPRITE_BASE_LINE_AILMENT = "unusual_base_line";

    /// <summary>Background, shadow and name band by attribute, and the kinds that colour a cut-in of their own; MIX has no row.</summary>
    static readonly Dictionary<string, (Color Background, Color? Shadow, string? Band)> _SKINS = new()
    {
        ["RED"] = (_COLOR_BG_RED, _COLOR_SHADOW_RED, _SPRITE_SKILL_NAME_BG_RED),
        ["BLUE"] = (_COLOR_BG_BLUE, _COLOR_SHADOW_BLUE, _SPRITE_SKILL_NAME_BG_BLUE),
        ["GREEN"] = (_COLOR_BG_GREEN, _COLOR_SHADOW_GREEN, _SPRITE_SKILL_NAME_BG_GREEN),
        ["WHITE"] = (_COLOR_BG_WHITE, _COLOR_SHADOW_WHITE, _SPRITE_SKILL_NAME_BG_WHITE),
        ["BLACK"] = (_COLOR_BG_BLACK, _COLOR_SHADOW_BLACK, _SPRITE_SKILL_NAME_BG_BLACK),
        ["ULTIMA"] = (_COLOR_BG_ULTIMA, _COLOR_SHADOW_ULTIMA, _SPRITE_SKILL_NAME_BG_ULTIMA),
        ["SPECIAL"] = (_COLOR_BG_SPECIAL, null, _SPRITE_SKILL_NAME_BG_SPECIAL),
        ["BUFF"] = (_COLOR_BG_BUFF, _COLOR_SHADOW_BUFF, null),
        ["DEBUFF"] = (_COLOR_BG_DEBUFF, _COLOR_SHADOW_DEBUFF, null),
        ["AILMENT"] = (_COLOR_BG_AILMENT, _COLOR_SHADOW_AILMENT, null),
        ["RECOVER"] = (_COLOR_BG_RECOVER, _COLOR_SHADOW_RECOVER, null),
    };

    /// <summary>
    /// Read with the plain indexer, so a SkillType without an entry here throws in SetupSkinType
    /// after the colours have already been changed.
    /// </summary>
    static readonly Dictionary<SkillType, string> _BASE_LINES = new()
    {
        [SkillType.ATTACK] = _SPRITE_BASE_LINE_NORMAL, [SkillType.SPECIAL] = _SPRITE_BASE_LINE_SPECIAL, [SkillType.BUFF] = _SPRITE_BASE_LINE_BUFF,
        [SkillType.DEBUFF] = _SPRITE_BASE_LINE_DEBUFF, [SkillType.RECOVER] = _SPRITE_BASE_LINE_RECOVER, [SkillType.AILMENT] = _SPRITE_BASE_LINE_AILMENT,
    };

    [Filled] public Sprite _bg = null!;
    [Filled] public Widget _bgAlphaContainer = null!;
    [Filled] public Sprite _baseLineTop = null!;
    [Filled] public Sprite _baseLineButtom = null!;
    [Filled] public Sprite _skillNameBG = null!;
    [Copied] public List<Picture> _charaTextureList = [];
    [Filled] public Picture _charaShaow = null!;
    [Filled] public SceneObject _skillIconLeftContainer = null!;
    [Filled] public SceneObject _skillIconRightContainer = null!;
    [Filled] public Label _skillNameLabel = null!;

    /// <summary>
    /// The scale the object had before any adjustment; zero means that it has not been taken yet.
    /// </summary>
    Vector3 _initialScale;
    Animator? _animatorCache;
    /// <summary>
    /// Fetched only when Play is given an onEnd, so while it is null there is no callback to
    /// remove.
    /// </summary>
    AnimatorStateHandler? _endStateHanderCache;

    // The engine's state hashes are fixed numbers of the names, so they are taken once for every cut-in.
    static readonly int[] _STATE_HASHES = [.. _STATE_NAMES.Select(Animator.Hash)];
    /// <summary>
    /// "Empty" serves both as the state Stop jumps to and as the signal that a cut-in has ended,
    /// which is why Stop must unregister before it plays this state.
    /// </summary>
    static readonly int _IDLE_STATE_HASH = Animator.Hash(_IDLE_STATE_NAME);

    /// <summary>
    /// Holds the kind last given to SetupSkinType, and ATTACK, the zero value, before the first
    /// call.
    /// </summary>
    public SkillType _SkillType { get; private set; }

    /// <summary>
    /// The left container is the one Flip leaves active for an ally; the right one is active for an
    /// enemy.
    /// </summary>
    public SceneObject AllySkillIconContainer => _skillIconLeftContainer;

    public SceneObject EnemySkillIconContainer => _skillIconRightContainer;

    /// <summary>
    /// The shadow is the same picture tinted by SetupSkinType, so it has to change together with
    /// the others. Null takes the texture off all of them.
    /// </summary>
    public Texture? CharacterTexture
    {
        set
        {
            _charaShaow.Texture = value;
            foreach (var texture in _charaTextureList)
                texture.Texture = value;
        }
    }

    public string SkillName { set => _skillNameLabel.Text = value; }

    protected override void OnCreated() => AdjustLocalScale();

    public void AdjustLocalScale()
    {
        // The starting scale is taken once and each later call multiplies that, not the current
        // scale. With a factor of 0.774 and a start of 1, two calls give 0.774 and not 0.599.
        if (_initialScale == Vector3.Zero)
            _initialScale = Placement.LocalScale;
        Placement.LocalScale = _initialScale * Halden.ScreenManager.LerpByScreenRate(_UI_SCALE_16x9, _UI_SCALE_3x2, _UI_SCALE_4x3);
    }

    public static float ScaleFactor() => Halden.ScreenManager.LerpByScreenRate(0.774f, 0.9523256f, 1.0465115f);

    /// <summary>The attribute's colours, which a buff, debuff, heal or ailment replaces with its own on a plain band.</summary>
    public void SetupSkinType(GameEnum.Attribute attribute, SkillType skillType)
    {
        // An attribute without a row, such as MIX, gets the background and band of SPECIAL with
        // the shadow of BLACK, because the SPECIAL row has no shadow of its own.
        var (background, shadow, band) = _SKINS.TryGetValue(attribute.ToString(), out var skin) ? skin
            : (_SKINS["SPECIAL"].Background, _SKINS["BLACK"].Shadow, _SKINS["SPECIAL"].Band);
        // ATTACK and SPECIAL keep the attribute's colours. A RED attribute with BUFF takes the
        // pale blue background and green shadow of the BUFF row, while RED with SPECIAL stays red
        // and differs only in its base lines.
        if (skillType is SkillType.BUFF or SkillType.DEBUFF or SkillType.RECOVER or SkillType.AILMENT)
        {
            var kind = _SKINS[skillType.ToString()];
            (background, shadow, band) = (kind.Background, kind.Shadow, _SPRITE_SKILL_NAME_BG_SPECIAL);
        }
        // Shadow is empty only in the SPECIAL row, and a clear colour then hides the shadow
        // picture.
        _charaShaow.Color = shadow ?? Color.Clear;
        _bg.Color = background;
        // The container takes the background's own alpha, so changing the alpha of a _COLOR_BG_
        // value also changes how strongly the container's contents show.
        _bgAlphaContainer.Alpha = background.A;
        // The four kind rows have no band. The branch above names one for them, and this fallback
        // covers a row without a band that was reached by attribute.
        _skillNameBG.SpriteName = band ?? _SPRITE_SKILL_NAME_BG_SPECIAL;
        // ATTACK and SPECIAL share the attack colour through the default case.
        ZunaLabelColor.UpdateLabelColor(_skillNameLabel, skillType switch
        {
            SkillType.BUFF => ZunaLabelColor.ColorType.SKILL_BUFF,
            SkillType.DEBUFF => ZunaLabelColor.ColorType.SKILL_DEBUFF,
            SkillType.RECOVER => ZunaLabelColor.ColorType.SKILL_RECOVER,
            SkillType.AILMENT => ZunaLabelColor.ColorType.SKILL_AILMENT,
            _ => ZunaLabelColor.ColorType.SKILL_ATTACK,
        }, false);
        _SkillType = skillType;
        string line = _BASE_LINES[skillType];
        _SetBaseLine(_baseLineTop, line);
        _SetBaseLine(_baseLineButtom, line);
    }

    static void _SetBaseLine(Sprite sprite, string name)
    {
        sprite.SpriteName = name;
        // The line sprites may differ in height, so the widget takes the height of the frame,
        // rounded to a whole number: 12.6 gives 13. Without an atlas or a matching frame the old
        // height stays.
        if (sprite.UsedAtlas?.Find(name) is { } frame)
            sprite.Height = (int)MathF.Round(frame.Size.Y);
    }

    /// <summary>An enemy's cut-in is turned round; its name and icon are turned back so that they read normally.</summary>
    public bool Flip
    {
        set
        {
            // The type needs its full namespace here, as the plain name Flip means this property
            // inside the class. Mirroring the pictures makes up for the half turn of the root, so
            // the character keeps facing the same way while its place moves to the other side.
            _charaShaow.Flip = value ? Lumivane.Engine.Widgets.Flip.Horizontal : Lumivane.Engine.Widgets.Flip.None;
            foreach (var texture in _charaTextureList)
                texture.Flip = value ? Lumivane.Engine.Widgets.Flip.Horizontal : Lumivane.Engine.Widgets.Flip.None;
            Placement.LocalEuler = new Vector3(0, value ? 180 : 0, 0);
            // The children inherit the root's 180 degrees, and -180 brings them back to 0, so the
            // text is not seen from behind.
            var back = value ? new Vector3(0, -180, 0) : Vector3.Zero;
            _skillNameLabel.Placement.LocalEuler = back;
            _skillIconLeftContainer.Placement.LocalEuler = back;
            _skillIconRightContainer.Placement.LocalEuler = back;
            _skillIconLeftContainer.Active = !value;
            _skillIconRightContainer.Active = value;
        }
    }

    /// <summary>Plays the state of the battle's speed index, held within the three, and reports its end as it reaches "Empty".</summary>
    public void Play(int speed, Action? onEnd)
    {
        if (_STATE_NAMES.Count == 0)
        {
            onEnd?.Invoke();
            return;
        }
        // Speeds 1, 2 and 3 give indexes 0, 1 and 2; 0 or less plays the first state and 4 or more
        // the last.
        int index = Math.Clamp(speed - 1, 0, _STATE_NAMES.Count - 1);
        _Play(_STATE_HASHES[index], onEnd);
    }

    void _Play(int stateNameHash, Action? onEnd)
    {
        var animator = _animatorCache ??= Owner.Get<Animator>();
        // Without a ready animator no state would ever be entered, so the end is reported at once.
        // A caller must therefore expect onEnd to run before Play returns.
        if (animator is not { IsReady: true })
        {
            onEnd?.Invoke();
            return;
        }
        animator.Play(stateNameHash, 0, 0);
        if (onEnd == null)
            return;
        _endStateHanderCache ??= animator.GetHook<AnimatorStateHandler>();
        _endStateHanderCache?.RegisterStateEnterCallback(_IDLE_STATE_HASH, (_, _, _) =>
        {
            // Unregistered before onEnd runs, because onEnd may call Play again: that registers
            // under the same hash, and removing it afterwards would take away the new callback. It
            // also keeps the report to one for each Play.
            _endStateHanderCache.UnregisterStateEnterCallback(_IDLE_STATE_HASH);
            onEnd();
        });
    }

    public void Stop()
    {
        // Removed before the jump to "Empty", as entering that state would otherwise run onEnd for
        // a cut-in that was stopped.
        _endStateHanderCache?.UnregisterStateEnterCallback(_IDLE_STATE_HASH);
        if ((_animatorCache ??= Owner.Get<Animator>()) is { IsReady: true } animator)
            animator.Play(_IDLE_STATE_HASH, 0, 0);
    }

    /// <summary>The name of the state that plays now: one of the three by battle speed, or "Empty" between cut-ins.</summary>
    public string state => (_animatorCache ??= Owner.Get<Animator>())?.CurrentState().Name is { Length: > 0 } name ? name : _IDLE_STATE_NAME;

    protected override void OnDestroyed()
    {
        // The callback captures this object and the caller's onEnd, so it must not outlive the
        // component.
        _endStateHanderCache?.UnregisterStateEnterCallback(_IDLE_STATE_HASH);
        ReleaseTextures();
    }

    public void ReleaseTextures() => CharacterTexture = null;
}
