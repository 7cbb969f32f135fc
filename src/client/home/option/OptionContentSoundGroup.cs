using Halden;

namespace Home.Option;

/// <summary>Mute and the three volumes, heard at once while they move; stored only by a save.</summary>
public sealed class OptionContentSoundGroup : OptionContentGroup
{
    OptionContentToggle _muteAll = null!;
    OptionContentSlider _bgm = null!, _se = null!, _voice = null!;
    bool _created;

    public override string titleText => "option.sound_option.title";

    public override void OnCreate()
    {
        var data = ZunaDataManager.GetLocalSetting();
        _muteAll = AddContentOnOffToggle("option.sound_option.mute_all", data.muteAllVolume, OnMuteAll);
        _bgm = AddContentSlider("option.sound_option.bgm", data.bgmVolume, OnBGM, null);
        _bgm.SetTitleType(ZunaLabelColor.ColorType.STRONG_BLUE_NUM);
        _se = AddContentSlider("option.sound_option.se", data.seVolume, OnSE, OnSEDragFinished);
        _se.SetTitleType(ZunaLabelColor.ColorType.STRONG_BLUE_NUM);
        _voice = AddContentSlider("option.sound_option.voice", data.voiceVolume, OnVoice, OnVoiceDragFinished);
        _created = true;
    }

    public override void OnInitialize()
    {
        var data = ZunaDataManager.GetLocalSetting();
        UpdateToggle(_muteAll, data.muteAllVolume, true);
        foreach (var (slider, volume) in Sliders(data))
        {
            slider.initValue = volume;
            slider.value = volume;
        }
    }

    public override void OnInitializeSetting()
    {
        UpdateToggle(_muteAll, 1, true);
        foreach (var (slider, volume) in new[] { (_bgm, LocalSettingData.INITIAL_BGM), (_se, LocalSettingData.INITIAL_SE), (_voice, LocalSettingData.INITIAL_VOICE) })
        {
            slider.initValue = volume;
            slider.value = volume;
        }
    }

    public override IEnumerator OnSave()
    {
        var data = ZunaDataManager.GetLocalSetting();
        _muteAll.UpdateInitIndex();
        data.muteAllVolume = isToggleOn(_muteAll.index);
        _bgm.initValue = data.bgmVolume = _bgm.value;
        _se.initValue = data.seVolume = _se.value;
        _voice.initValue = data.voiceVolume = _voice.value;
        yield break;
    }

    // The sliders show the stored volumes, also while everything is muted.
    (OptionContentSlider, float)[] Sliders(LocalSettingData data) => [(_bgm, data.bgmVolume), (_se, data.seVolume), (_voice, data.voiceVolume)];

    public void OnMuteAll(int index)
    {
        if (!_created)
            return;
        if (isToggleOn(index))
            SoundManager.SetUpGlovalVolume(0, 0, 0);
        else
            SoundManager.SetUpGlovalVolume(_bgm.value, _se.value, _voice.value);
    }

    public void OnBGM(float value)
    {
        if (!IsMuted)
            SoundManager.SetUpGlovalVolume(value, _se.value, _voice.value);
    }

    public void OnSE(float value)
    {
        if (!IsMuted)
            SoundManager.SetUpGlovalVolume(_bgm.value, value, _voice.value);
    }

    public void OnVoice(float value)
    {
        if (!IsMuted)
            SoundManager.SetUpGlovalVolume(_bgm.value, _se.value, value);
    }

    public void OnSEDragFinished() => SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);

    public void OnVoiceDragFinished()
    {
        SoundManager.StopVoice();
        SoundManager.PlayAssetVoice(ZunaResourceDefine.Voice.OPTION_SAMPLE);
    }

    public static bool isToggleOn(int index) => index == 0;

    // While the rows are being made, the sliders that follow do not exist yet, and nothing is to be heard.
    bool IsMuted => !_created || isToggleOn(_muteAll.index);
}
