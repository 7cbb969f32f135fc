/*
 * Holds six toggle rows and moves their values between the screen and the local settings record.
 * OnCreate makes the rows and must come first, since the other methods use them. OnInitialize
 * fills them from the record, OnInitializeSetting puts in defaults, and OnSave alone writes back
 * to the record. For on/off rows index 0 is on and 1 is off; the quality row counts 0 to 2 for
 * high to low, one less than the stored 1 to 3.
 */
namespace Home.Option;

/// <summary>The battle settings; the option screen and the battle's option window share it.</summary>
public sealed class OptionContentBattleGroup : OptionContentGroup
{
    OptionContentToggle _metamorphose = null!, _attackeffect = null!, _quality = null!, _imageEffect = null!, _autoKeep = null!,
        _battleEndVibration = null!;

    public override string titleText => "option.game_option.title";

    /// <summary>
    /// Read from the fields at each call, so it is usable only after OnCreate. A new row has to be
    /// listed here as well to get its width.
    /// </summary>
    IEnumerable<OptionContentToggle> Toggles => [_metamorphose, _attackeffect, _quality, _imageEffect, _autoKeep, _battleEndVibration];

    public override void OnCreate()
    {
        var data = ZunaDataManager.GetLocalSetting();
        _metamorphose = AddContentOnOffToggle("option.game_option.metamorphose_scene", data.enableMetamorphoseScene, null);
        _attackeffect = AddContentOnOffToggle("option.game_option.attack_effect", data.enableAttackEffect, null);
        // OnQualityChange reaches into _imageEffect, which is made just after this row, so it can
        // run only once both exist.
        _quality = AddContentToggle("option.game_option.image_quality",
            ["option.game_option.image_quality.button.high", "option.game_option.image_quality.button.middle", "option.game_option.image_quality.button.low"],
            false, QualityIndex(data), OnQualityChange);
        _imageEffect = AddContentOnOffToggle("option.game_option.image_effect", data.enableImageEffect, null);
        _autoKeep = AddContentOnOffToggle("option.game_option.continue_auto", data.gameAutoKeep, null);
        _battleEndVibration = AddContentOnOffToggle("option.game_option.battle_end_vibrate", data.battleEndVibration, null);
    }

    public override void OnInitialize()
    {
        var data = ZunaDataManager.GetLocalSetting();
        UpdateToggle(_metamorphose, data.enableMetamorphoseScene, true);
        UpdateToggle(_attackeffect, data.enableAttackEffect, true);
        UpdateToggle(_quality, QualityIndex(data), true);
        // Set after the quality, so the stored choice is the last value written to this row.
        UpdateToggle(_imageEffect, data.enableImageEffect, true);
        UpdateToggle(_autoKeep, data.gameAutoKeep, true);
        UpdateToggle(_battleEndVibration, data.battleEndVibration, true);
    }

    public override void OnInitializeSetting()
    {
        int d = (int)ZunaQualityManager.Instance.defaultQuality;
        UpdateToggle(_metamorphose, 0, true);
        UpdateToggle(_attackeffect, 0, true);
        // The enum counts from 1 and the row from 0: a default of 2 selects index 1, middle, and
        // the next line then turns the image effect off.
        UpdateToggle(_quality, d - 1, true);
        UpdateToggle(_imageEffect, d - 1 == 0 ? 0 : 1, true);
        // Continued auto play and the vibration default to off, unlike the two effects above.
        UpdateToggle(_autoKeep, 1, true);
        UpdateToggle(_battleEndVibration, 1, true);
    }

    /// <summary>Below high quality the image effect is off and cannot be chosen.</summary>
    public void OnQualityChange(int index)
    {
        // Only index 0, high, opens the image effect row again; it stays off until the player
        // turns it on, as the earlier choice is not brought back.
        if (index < 1)
        {
            _imageEffect.SetUIWidgetAlpha(1);
            _imageEffect.SetToggleActiveCollider(true);
            return;
        }
        UpdateToggle(_imageEffect, 1, false);
        _imageEffect.SetUIWidgetAlpha(0.3f);
        _imageEffect.SetToggleActiveCollider(false);
    }

    /// <summary>Writes the six settings and applies the quality and the image effect; the caller writes the file.</summary>
    public override IEnumerator OnSave()
    {
        var data = ZunaDataManager.GetLocalSetting();
        data.enableAttackEffect = IsToggleOn(_attackeffect);
        data.enableMetamorphoseScene = IsToggleOn(_metamorphose);
        // Index 2, low, is stored as 3; QualityIndex takes the one off again when reading.
        data.quality = _quality.index + 1;
        ZunaQualityManager.Instance.SetQuality((ZunaQualityManager.Quality)data.quality);
        data.enableImageEffect = IsToggleOn(_imageEffect);
        // With no post effect on the main camera the choice is still stored, just not applied at
        // once.
        if (GameCameraController.Instance.GetMainCameraPostEffect() is { } effect)
            effect.useCollect = data.enableImageEffect;
        data.gameAutoKeep = IsToggleOn(_autoKeep);
        data.battleEndVibration = IsToggleOn(_battleEndVibration);
        // Being an iterator, the method does nothing when merely called; its body runs once a
        // routine steps through it.
        yield break;
    }

    public void SetUIWidgetWidth(int width)
    {
        foreach (var toggle in Toggles)
            toggle.SetUIWidgetWidth(width);
    }

    // A record from before the quality was chosen holds 0: the device's default then.
    static int QualityIndex(LocalSettingData data) =>
        (data.quality is >= 1 and <= 3 ? data.quality : (int)ZunaQualityManager.Instance.defaultQuality) - 1;
}
