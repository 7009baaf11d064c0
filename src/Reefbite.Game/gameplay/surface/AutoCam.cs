namespace Reefbite.Game;

/// <summary>
/// The play camera of the beach: shows the chosen shark among the fifteen models, then glides toward the
/// anchor of the camera angle (1 "CamLookAt", 2 "SharkCam2", 3 "SharkCam3") and turns toward its facing.
/// </summary>
public sealed class AutoCam : FollowCameraBase
{
    /// <summary>Set once the chosen model is shown; the beach people act only while it is.</summary>
    public static bool PlayerEnabled;

    public GameObject? croc1, croc2, croc3, croc4, croc5, croc6, croc7, croc8, croc9, croc10,
        croc11, croc12, croc13, croc14, croc15;

    public Transform? _camPosi1;
    public Transform? _camPosi2;
    public Transform? _camPosi3;

    protected override void OnStart()
    {
        StaticVariables._selectedCamAngle = 1;
        PlayerEnabled = false;
        ShowChosen([croc1, croc2, croc3, croc4, croc5, croc6, croc7, croc8, croc9, croc10,
            croc11, croc12, croc13, croc14, croc15]);
        PlayerEnabled = true;
        _camPosi3 = SurfaceScene.FindByTag("SharkCam3")?.transform;
        _camPosi2 = SurfaceScene.FindByTag("SharkCam2")?.transform;
        _camPosi1 = GameObject.Find(AutoTargetName)?.transform;
        target = _camPosi1;
        base.OnStart();
    }

    protected override void FollowTarget(float deltaTime)
    {
        if (deltaTime <= 0f || !target.Exists()) return;
        var (facing, up) = ReadTarget(target, deltaTime);
        var anchor = StaticVariables._selectedCamAngle switch
        {
            1 => _camPosi1,
            2 => _camPosi2,
            3 => _camPosi3,
            _ => null,
        };
        if (StaticVariables._selectedCamAngle is >= 1 and <= 3)
        {
            target = anchor;
            if (target.Exists()) transform.position = Vectors.Lerp(transform.position, target.position, moveSpeed * deltaTime);
        }
        var wanted = WantedRotation(facing);
        rollUp = rollSpeed > 0f ? SlerpDirection(rollUp, up, rollSpeed * deltaTime) : Vectors.Up;
        transform.rotation = Rotations.Slerp(transform.rotation, wanted, turnSpeed * CurrentTurnAmount * deltaTime);
    }
}
