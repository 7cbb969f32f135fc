namespace Home.Training;

/// <summary>The training screens' constants: the turn of a stage character and the kinds that every training piece shares.</summary>
public static class TrainingDefine
{
    /// <summary>The seconds a stage character takes to turn.</summary>
    public static readonly float CharacterRotationDulation = 0.4f;

    /// <summary>A frame: not released, released and empty, training, or finished.</summary>
    public enum TrainingStateType { LOCK = 0, NONE = 1, TRAINING = 2, COMPLETE = 3 }

    /// <summary>A place on the stage.</summary>
    public enum PlaceType { LEFT = 0, CENTER = 1, RIGHT = 2, NONE = 3 }

    public enum TrainingMenu { NONE = 0, STRETCH = 1, JOMP_ROOP = 2, HULAHOOP = 3, KENDO = 4, YOGA = 5 }

    /// <summary>The cheer items; a cheer id names one by member name or by number.</summary>
    public enum CheerItem { UNDEF = 0, PLUM = 1, DRINK = 2, PAN = 3, JELLY = 4, BOWL = 5 }

    /// <summary>The states of the training screen's interface.</summary>
    public enum TRAINING_UI_TYPE { NONE = 0, TOP = 1, FOCUS = 2, SELECT = 3, START = 4, CHEER = 5, COMPLETE = 6 }

    /// <summary>Why a cheer item's drop is refused.</summary>
    public enum CHEER_ERROR_TYPE { NO_DRAG = 0, FINISHED = 1 }
}
