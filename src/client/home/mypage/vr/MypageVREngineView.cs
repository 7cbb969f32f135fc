using Lumivane.Engine.Canvas;
using ScriptEngine;
using ScriptEngine.MypageVR;
using ScriptEngine.Story;
using Theme;

namespace Home.Mypage;

/// <summary>
/// The stereo room's story engine, which the room instances from its template for each visit: the room's own actor, camera and
/// interface managers with the story's others, the story interface with its play-mode, preparation and count-down windows, the
/// room's back and change buttons for both views, the gaze pointer, and the canvas on the floor that the icons lie on.
/// </summary>
public static class MypageVREngineView
{
    public const string TemplatePath = "Prefabs/Mypage/VR/MypageVREngine";

    const float FloorLift = 0.01f;

    /// <summary>The engine with its managers and interface, on a screen canvas under the engine's object, which the room puts at the top of the scene.</summary>
    [Template(TemplatePath)]
    internal static SceneObject Layout(MypageVREngine engine)
    {
        var holder = new SceneObject("MypageVREngine") { Layer = InterfaceRoot.DefaultLayer };
        holder.Attach(engine);
        // The room's managers stand first, so that the story's lookups by their base kinds find them and no story ones join them.
        holder.Attach(new MypageVRActorManager());
        holder.Attach(new MypageVRCameraManager());
        holder.Attach(new MypageVRUIManager());
        engine.Setting = StoryCommandTable.Create();
        StoryEngine.AttachManagers(holder);
        StoryInterface.Build(engine, holder.Placement);
        var ui = engine.MypageVRUI;
        // A scene in the stereo room is looked at, not read: it has no log, auto or skip row.
        if (ui.Header is { } header)
            Life.DestroyNow(header.Owner);
        ui.header = null;
        // With no row of buttons above it, the gyro view's hint takes the top edge.
        ui.GyroModeHeader!.Placement.Find("Strip")!.Owner.Get<CanvasRect>()!.Offset = Vector2.Zero;
        var layers = ui.Root!.Placement;
        // The gyro view's buttons belong to its header: a click hides them with it, and the covers lie over them.
        var gyro = ui.GyroModeHeader!.Placement;
        ui.gyroModeBackButtonContainer = BackButton("GyroModeBackButton", gyro);
        ui.gyroModeCharacterChangeButtonContainer = ChangeButton("GyroModeCharacterChangeButton", gyro);
        var vr = ui.VRCanvas!.Placement;
        ui.vrPointCanvas = ui.VRCanvas;
        ui.vrModeBackButtonContainer = BackButton("VRModeBackButton", layers);
        ui.vrModeCharacterChangeButtonContainer = ChangeButton("VRModeCharacterChangeButton", layers);
        ui.changeIcon = Mark("ChangeIcon", vr, "icon_next");
        ui.backIcon = Mark("BackIcon", vr, "icon_back");
        ui.vrIconCanvas = Floor(holder);
        ui.focusPoint = Pointer(holder);
        foreach (var container in new[] { ui.gyroModeBackButtonContainer, ui.gyroModeCharacterChangeButtonContainer, ui.vrModeBackButtonContainer, ui.vrModeCharacterChangeButtonContainer })
            container.SetActive(false);
        return holder;
    }

    static T Element<T>(string name, Placement parent) where T : UIElement, new()
    {
        var owner = new SceneObject(name, parent) { Layer = parent.Owner.Layer };
        owner.Add<CanvasRect>();
        return owner.Add<T>();
    }

    static UIElement BackButton(string name, Placement parent) =>
        Corner(name, parent, "Back", ButtonStyle.Cancel, 140, new Rect(0, 1, 0, 0), Pivot.TopLeft, new Vector2(20, -64));

    /// <summary>The character change, named for what it does: a bare "Next" reads as the next line of a scene.</summary>
    static UIElement ChangeButton(string name, Placement parent) =>
        Corner(name, parent, "Next keeper", ButtonStyle.Secondary, 200, new Rect(0, 0, 0, 0), Pivot.BottomLeft, new Vector2(20, 24));

    /// <summary>A button of the theme in a corner of the room: its enamel plate, and white letters with an ink rim over the room.</summary>
    static UIElement Corner(string name, Placement parent, string word, ButtonStyle style, float width, Rect span, Pivot pivot, Vector2 offset)
    {
        var container = Element<UIElement>(name, parent);
        (container.RectTransform.Span, container.RectTransform.ExtraSize, container.RectTransform.Pivot, container.RectTransform.Offset) =
            (span, new Vector2(width, (int)ButtonSize.Normal), pivot, offset);
        var button = Element<UIButton>("Button", container.Placement);
        button.RectTransform.Stretch();
        var plate = button.Owner.Add<Sprite>();
        plate.SpriteName = SpriteNames.Button(style, ButtonSize.Normal);
        var press = button.Owner.Add<CanvasButton>();
        (press.Face, press.PressedTint) = (plate, Palette.Pressed);
        var label = Element<UIText>("Label", button.Placement);
        label.RectTransform.Stretch(margin: 4);
        label.RectTransform.TakesTouches = false;
        var text = TextStyle.OnButton(ButtonSize.Normal).ApplyTo(label.Owner.Add<CustomText>());
        (text.Align, text.Level, text.Text) = (TextAlign.Centre, TextLevel.Middle, word);
        return container;
    }

    static UIImage Mark(string name, Placement parent, string sprite)
    {
        var image = Element<UIImage>(name, parent);
        image.RectTransform.ExtraSize = new Vector2(64, 64);
        image.Owner.Add<Sprite>().SpriteName = sprite;
        image.SetActive(false);
        return image;
    }

    /// <summary>A canvas lying on the floor: its x runs along the world's x and its y along the world's z.</summary>
    static UIElement Floor(SceneObject holder)
    {
        var floor = InTheRoom("VRIconCanvas", holder);
        floor.Placement.LocalPosition = new Vector3(0, FloorLift, 0);
        floor.Placement.LocalRotation = Rotations.FromEuler(90, 0, 0);
        floor.Add<CanvasRoot>();
        return floor.Add<UIElement>();
    }

    /// <summary>The gaze pointer stands in the room, turned to the camera, on a canvas of its own at the origin.</summary>
    static MypageVRFocusPointor Pointer(SceneObject holder)
    {
        var room = InTheRoom("FocusPointCanvas", holder);
        room.Placement.LocalPosition = Vector3.Zero;
        room.Add<CanvasRoot>();
        // The pointer takes its resting size from its scale when it is made, so the scale comes first.
        var owner = new SceneObject("FocusPoint", room.Placement) { Layer = room.Layer };
        owner.Add<CanvasRect>();
        owner.Placement.LocalScale = new Vector3(0.002f, 0.002f, 0);
        var pointer = owner.Add<MypageVRFocusPointor>();
        var image = Element<UIImage>("Image", pointer.Placement);
        image.RectTransform.ExtraSize = new Vector2(32, 32);
        image.Owner.Add<Sprite>().SpriteName = "dot_lit";
        (pointer._mImage, pointer._pointorSprite, pointer._circleSprite) = (image, "dot_lit", "dot");
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>
    /// An object of the room itself, drawn by the room's cameras, under the engine's object, which stands at the top of the scene: its
    /// local placement is its place in the room, and it goes when the engine goes.
    /// </summary>
    static SceneObject InTheRoom(string name, SceneObject holder) =>
        new(name, holder.Placement) { Layer = CharacterModelController.CharacterLayer };
}
