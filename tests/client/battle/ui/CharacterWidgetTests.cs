/*
 * Checks the small parts of a character's battle display: the remaining count on an effect icon,
 * the health gauge, and the icons looked up by name in an atlas. The widgets are assembled by
 * hand, with their private sprites and labels filled in before the first call that draws. Names an
 * atlas lacks are read back from the engine's log, which the tests treat as part of the behaviour.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class CharacterWidgetTests : UiStage
{
    /// <summary>
    /// A count of 0 means that limit is not in use, so the other one is shown: 0 turns and 3 uses
    /// give 3. Only when both are above 0 does the smaller win, and two zeros give 0.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(4, 0, 4)]
    [InlineData(0, 0, 0)]
    public void AnEffectCountsTheSmallerOfItsTurnsAndUsesWhenBothCount(int turns, int uses, int shown) =>
        Assert.Equal(shown, BattleUIAttachEffectIcon.RemainCount(turns, uses));

    [Fact]
    public void AGaugeMovedInNoTimeIsEmptiedWhateverTheRatioAndAMovedOneRestsBeforeItEnds()
    {
        var track = Put(new Sprite { Width = 100, Height = 10 });
        var gauge = track.Owner.Add<BattleUICharacterGauge>();
        gauge._hpGauge = Put(new Sprite { Width = 100, Height = 10 }, track);
        gauge.Initialize(0.8f);

        // A duration of 0 makes no tween, so callers have to accept null. The gauge goes to 0 and
        // not to the ratio passed in.
        Assert.Null(gauge.ChangeHPGauge(0.5f, 0));
        Assert.Equal(0, gauge.fillAmount);

        var tween = gauge.ChangeHPGauge(0.5f, 0.3f);
        // The fill arrives after 0.3 s, but the tween goes on through a short rest and is complete
        // by 0.55 s. Whoever waits for the tween waits for the rest as well.
        Engine.Advance(0.35);
        Assert.Equal(0.5f, gauge.fillAmount, 3);
        Assert.NotNull(tween);
        Assert.False(tween.IsComplete);
        Engine.Advance(0.2);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// Lays the names side by side in one texture, two pixels each: three names give a texture 6
    /// wide with entries at 0, 2 and 4.
    /// </summary>
    static SpriteAtlas AtlasOf(params string[] names) =>
        new([new Texture(2 * names.Length, 2)], [.. names.Select((name, i) => new AtlasEntry(name, 0, 2 * i, 0, 2, 2, 28, 28))]);

    /// <summary>
    /// A buff's icon and a strong match's mark are asked for by name: one that the atlas has shows, one that it lacks shows nothing and
    /// is reported, as any picture asked for by name and not found is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABuffIconOrMatchMarkThatTheAtlasLacksIsReported(bool inAtlas)
    {
        var data = new AttachEffectData
        {
            type = AttachEffectType.ATK_UP, value = 10, rank = 1, turn = 2, remainTurn = 2, useCount = -1, remainUseCount = -1,
        };
        var effect = AttachEffectManager.CreateAttachEffectInstance(data.type)!;
        // The instance gets its data here, before its icon name is asked for and before the icon
        // draws it.
        AttachEffectManager.InitializeAttachEffect(data, effect);
        string iconName = effect.GetIconName();
        string markName = BattleDefine.GetCompatibilitySpriteName(Compatibility.GOOD, CompatibilityIcon.SPRITE_PREFIX);

        var icon = Put(new Widget()).Owner.Add<BattleUIAttachEffectIcon>();
        // In the failing case the atlas exists but holds another name, so the lookup itself fails
        // and not the access to an atlas.
        icon._iconSprite = Put(new Sprite { Atlas = inAtlas ? AtlasOf(iconName) : AtlasOf("ico_other") }, icon);
        icon._turnLabel = Put(new Label(), icon);
        icon.SetBuff(effect);
        var mark = Put(new Sprite { Atlas = inAtlas ? AtlasOf(markName) : AtlasOf("ico_other") }).Owner.Add<CompatibilityIcon>();
        mark.SetCompatibility(Compatibility.GOOD, true);

        Assert.Equal(inAtlas, icon.IsActive);
        Assert.Equal(inAtlas, mark.IsEnabled);
        // Log entries that report no missing name are dropped by OfType. The order matters in the
        // comparison: the buff icon is drawn first, then the mark.
        var missed = Engine.Log.Select(entry => entry.Missing).OfType<MissingName>().ToArray();
        Assert.Equal(inAtlas ? [] : [new MissingName(MissingKind.Picture, iconName), new MissingName(MissingKind.Picture, markName)], missed);
    }
}
