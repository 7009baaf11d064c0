/*
 * Finds its anchor by name at start, makes it the target, and on each follow step acts by the
 * selected camera angle, which start sets to 1.
 */
namespace Reefbite.Game;

/// <summary>A reduced follow camera: three models, one anchor, and it moves without ever turning.</summary>
public sealed class AutoCam1 : FollowCameraBase
{
    public static bool PlayerEnabled;

    public GameObject? croc1, croc2, croc3;
    public Transform? _camPosi1;

    protected override void OnStart()
    {
        StaticVariables._selectedCamAngle = 1;
        PlayerEnabled = false;
        ShowChosen([croc1, croc2, croc3]);
        PlayerEnabled = true;
        _camPosi1 = GameObject.Find(AutoTargetName)?.transform;
        target = _camPosi1;
        base.OnStart();
    }

    protected override void FollowTarget(float deltaTime)
    {
        if (deltaTime <= 0f || !target.Exists()) return;
        ReadTarget(target, deltaTime);
        switch (StaticVariables._selectedCamAngle)
        {
            // Angle 1 only points the target back at the anchor; the glide below, a moveSpeed *
            // deltaTime share of the remaining way, belongs to angles 2 and 3.
            case 1:
                target = _camPosi1;
                break;
            case 2 or 3:
                transform.position = Vectors.Lerp(transform.position, target.position, moveSpeed * deltaTime);
                break;
        }
    }
}
