using GameEnum;
using Halden;

namespace Home;

// The room that the home's 3D view shows, kept across displays so that every display over the view finds it standing.
public sealed partial class HomeBackgroundController
{
    StageController? _stage;

    /// <summary>The stage on show, if one was loaded.</summary>
    public StageController? stage => _stage;

    /// <summary>The light-map suffix of a time of day: noon light by day, evening light at dusk, night light after dark.</summary>
    public static string LightMapSuffix(DayTerm term) => term switch
    {
        DayTerm.MORNING or DayTerm.DAYTIME => "_d",
        DayTerm.EVENING => "_e",
        _ => "_n",
    };

    /// <summary>Loads a stage into the 3D view, with the light of the present day term when asked; the callback hears whether it loaded.</summary>
    public void Load3DStage(string name, Action<bool>? callback, bool addLightMapName)
    {
        _stage ??= StageController.Create(null);
        if (addLightMapName)
            name += LightMapSuffix(Lumivane.Protocol.GameDay.TermOf(ZunaDataManager.GetTimeInfo().Now));
        _stage.LoadStage(name, callback);
    }

    /// <summary>Shows or hides the loaded stage.</summary>
    public void Set3DStageActive(bool active)
    {
        if (_stage != null)
            _stage.Owner.Active = active;
    }
}
