/// <summary>A window that the window manager can stack: a depth, a place in front of the camera and a name unique among live windows.</summary>
public interface IZunaWindowManager
{
    int popupDepth { get; set; }

    float popupZ { get; set; }

    string popupName { get; }
}
