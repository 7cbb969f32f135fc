using Halden;
using Network;

namespace Home.Training;

/// <summary>The face of one training in the selection: its picture, its name with its length, and the bond it gives.</summary>
public sealed class TrainingMenuThumbnail : ComponentExtend
{
    public const string IconNamePrefix = "img_ui_training_";

    [Filled] public Label _addPoint = null!;
    [Filled] public Label _trainingName = null!;
    [Filled] public Sprite _trainingIcon = null!;

    Widget? _panel;
    ZunaCommonAnimation.SlideDirection _sliderDirection = ZunaCommonAnimation.SlideDirection.TOP;

    public Widget Widget => _panel ??= Owner.GetOrAdd<Widget>();

    /// <summary>The training's picture by its kind: the stretch, the jump-rope, the hula-hoop, the kendo or the yoga.</summary>
    public static string iconName(TrainingMenuInfo menu) => TrainingHelper.TrainindIDConvertType(menu.trainingId) switch
    {
        TrainingDefine.TrainingMenu.STRETCH => IconNamePrefix + "stretch",
        TrainingDefine.TrainingMenu.JOMP_ROOP => IconNamePrefix + "jump-rope",
        TrainingDefine.TrainingMenu.HULAHOOP => IconNamePrefix + "hula-hoop",
        TrainingDefine.TrainingMenu.KENDO => IconNamePrefix + "kendo",
        TrainingDefine.TrainingMenu.YOGA => IconNamePrefix + "yoga",
        _ => "",
    };

    public void Initialize(TrainingMenuInfo menu)
    {
        _addPoint.Text = Localize.Get("training.add_intimacy", menu.point);
        _trainingIcon.SpriteName = iconName(menu);
        _trainingName.Text = menu.name + TrainingHelper.Duration(menu.needTime);
    }

    public void SetSlideDirection(ZunaCommonAnimation.SlideDirection direction) => _sliderDirection = direction;

    public TweenSequence GetTweenSequence() => ZunaCommonAnimation.CommonTransition.FadeSlideIn(Widget, _sliderDirection);
}
