using GameEnum;

namespace Home;

// The room that the home's 3D view shows, kept across displays so that every display over the view finds it standing. A second stage
// lets a screen change rooms with no black frame: the new one loads beside the old one, which stays on show until it is ready.
public sealed partial class HomeBackgroundController
{
    SceneObject? _root3D;
    StageController? _stageController, _subStageController;
    bool _isUsingSubStage;

    /// <summary>The stage on show, if one was loaded.</summary>
    public StageController? stage => _isUsingSubStage ? _subStageController : _stageController;

    /// <summary>The light-map suffix of a time of day: noon light by day, evening light at dusk, night light after dark.</summary>
    public static string LightMapSuffix(DayTerm term) => term switch
    {
        DayTerm.MORNING or DayTerm.DAYTIME => "_d",
        DayTerm.EVENING => "_e",
        _ => "_n",
    };

    /// <summary>A stage name lit for the present time of day, unless it already names its light.</summary>
    public static string WithLightMap(string name, DayTerm term) =>
        name.Length >= 2 && name[^2] == '_' && name[^1] is 'd' or 'e' or 'n' ? name : name + LightMapSuffix(term);

    /// <summary>Loads a stage at the origin, unturned; the callback hears whether it loaded.</summary>
    public void Load3DStage(string assetName, Action<bool>? callback, bool addLightMapName) =>
        Load3DStage(assetName, Vector3.Zero, Vector3.Zero, callback, addLightMapName);

    /// <summary>Loads a stage into the 3D view and places it; the stage already standing is only placed.</summary>
    public void Load3DStage(string assetName, Vector3 position, Vector3 angles, Action<bool>? callback, bool addLightMapName)
    {
        if (addLightMapName)
            assetName = WithLightMap(assetName, GameDefine.GetDayTerm());
        if (_stageController != null && _stageController.assetName == assetName)
        {
            Place(_stageController, position, angles);
            callback?.Invoke(true);
            return;
        }
        var target = _stageController ??= CreateStage();
        target.LoadStage(assetName, success =>
        {
            Place(target, position, angles);
            callback?.Invoke(success);
        });
    }

    /// <summary>Loads a stage into the stage that is not on show and swaps them when it is ready. No light-map suffix is added.</summary>
    public void Load3DStageWithoutBlack(string assetName, Vector3 position, Vector3 angles, Action<bool>? callback)
    {
        StageController target;
        StageController? other;
        if (_isUsingSubStage || (_stageController != null && _stageController.assetName == assetName))
        {
            (target, other) = (_stageController ??= CreateStage(), _subStageController);
            _isUsingSubStage = false;
        }
        else
        {
            (target, other) = (_subStageController ??= CreateStage(), _stageController);
            _isUsingSubStage = true;
        }

        void LoadEnd()
        {
            Place(target, position, angles);
            target.Owner.Active = true;
            if (other != null)
                other.Owner.Active = false;
        }

        if (target.assetName == assetName)
        {
            LoadEnd();
            callback?.Invoke(true);
            return;
        }
        target.LoadStage(assetName, success =>
        {
            LoadEnd();
            callback?.Invoke(success);
        });
    }

    /// <summary>Shows or hides the stage on show; showing it hides the canvas.</summary>
    public void Set3DStageActive(bool active)
    {
        if (stage is not { } shown)
            return;
        if (shown.Owner.Active != active)
            shown.Owner.Active = active;
        if (active)
            _backgroundCanvas.Owner.Active = false;
    }

    StageController CreateStage()
    {
        _root3D ??= new SceneObject("Root3D");
        return StageController.Create(_root3D.Placement);
    }

    static void Place(StageController stage, Vector3 position, Vector3 angles)
    {
        stage.Placement.LocalPosition = position;
        stage.Placement.LocalEuler = angles;
    }
}
