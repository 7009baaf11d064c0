namespace Reefbite.Game;

/// <summary>
/// The menu's intro camera: flies the scene's path "MenuCamIn" in 10 s and, from 1.5 s on, turns to the end
/// orientation of <see cref="_endCameraRotation"/>.
/// </summary>
public sealed class CameraMenu : Behaviour
{
    public const string IntroPath = "MenuCamIn";
    private const float FlightTime = 10f;

    public Transform? _endCameraRotation;

    protected override void OnStart()
    {
        Tween.MoveTo(gameObject, Tween.Args("name", "CameraIntro", "path", IntroPath,
            "time", FlightTime, "easetype", Ease.OutSine));
        Invoke(nameof(CameraRotate), 1.5f);
    }

    // The end orientation is turned to by its Euler angles; its quaternion parts are not angles.
    private void CameraRotate()
    {
        if (!_endCameraRotation.Exists()) return;
        Vector3 end = _endCameraRotation.eulerAngles;
        Tween.RotateTo(gameObject, Tween.Args("x", end.X, "y", end.Y, "z", end.Z, "time", FlightTime,
            "easetype", Ease.OutSine));
    }
}
