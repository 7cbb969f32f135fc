using Home.Option;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

/// <summary>A volume row follows its slider: told that the slider moved, it takes the slider's value and tells its listeners.</summary>
public sealed class OptionSliderTests : UiStage
{
    [Fact]
    public void A_change_notice_takes_the_sliders_value_and_marks_the_row_changed()
    {
        var row = Templates.Instantiate<OptionContentSlider>(OptionContentSlider.PREFAB_PATH, Root.Placement);
        float heard = -1;
        int rowNotices = 0;
        row.Initialize("option.sound_option.bgm", 0.7f, value => heard = value, null);
        row.onChange = () => rowNotices++;
        Engine.Step();
        Assert.False(row.changed);

        row._slider.Value = 0.25f;
        row.OnChange();

        Assert.Equal(0.25f, row.value, 3);
        Assert.Equal(0.25f, heard, 3);
        Assert.True(rowNotices > 0);
        Assert.True(row.changed);
        Assert.Equal(0.7f, row.initValue, 3);
    }
}
