using Halden;

namespace Home.Training;

/// <summary>
/// What the training top hands its interface on each change of state: the frames the change concerns (may be empty or none), the
/// display's one list of frames, shared by reference, and the state to change to.
/// </summary>
public sealed class TrainingActiveParameter(
    List<TrainingFrameInfo>? frameList, TrainingStatusList list, TrainingDefine.TRAINING_UI_TYPE type) : IDisplayChangeParameter
{
    public List<TrainingFrameInfo>? FrameList = frameList;
    public TrainingStatusList StatusList = list;
    public TrainingDefine.TRAINING_UI_TYPE Type = type;
}
