using Home.Mypage;

namespace Game;

/// <summary>
/// Keeps the picture of the field on its object from being drawn under the battle's header, which is opaque across its whole
/// rectangle: on the software rasteriser what is drawn there costs as much as what shows. It is judged again just before every
/// drawing of the interface, from where the header and the picture stand then, so that a header that slides, fades or hides uncovers
/// the field in that same frame.
/// </summary>
public sealed class BattleFieldCut : Component
{
    [Filled] public Widget _header = null!;

    Picture? _field;
    Camera? _interfaceCamera;

    protected override void OnFrame()
    {
        if (_interfaceCamera != null || Owner.Get<Picture>() is not { Root.Camera: { } camera } field)
            return;
        (_field, _interfaceCamera) = (field, camera);
        camera.Preparing += Cut;
    }

    protected override void OnDisabled()
    {
        if (_interfaceCamera != null)
            _interfaceCamera.Preparing -= Cut;
        _interfaceCamera = null;
        if (_field != null)
            _field.Scissor = null;
    }

    void Cut()
    {
        if (_field != null)
            _field.Scissor = _field.IsVisible ? MypageChromeCut.Uncovered(_field.ScreenRect, MypageChromeCut.Opaque(_header), null) : null;
    }
}
