namespace Reefbite.Game;

/// <summary>
/// The chooser's follow camera: trails the object named "CamLookAt" at a set distance behind and height
/// above it, easing its turn and height, and looks at it. Without that object the camera stays where it is.
/// </summary>
public sealed class SmooothCamera : Behaviour
{
    private const string LookAtName = "CamLookAt";
    private const string SecondAnchorName = "NewCamPos";

    public Transform? PlayerPos;
    private string? selectedCroc;
    public GameObject? croc1, croc2, croc3, croc4, croc5;
    public Transform? target;
    public Transform? target2;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    protected override void OnStart()
    {
        selectedCroc = SelectMe.SelectedCroc;
        target = GameObject.Find(LookAtName)?.transform;
        target2 = GameObject.Find(SecondAnchorName)?.transform;
    }

    protected override void OnLateFrame()
    {
        if (!target.Exists()) return;
        float wantedYaw = target.eulerAngles.Y;
        float wantedHeight = target.position.Y + height;
        float yaw = Maths.LerpAngle(transform.eulerAngles.Y, wantedYaw, rotationDamping * Time.Delta);
        float currentHeight = Maths.Lerp(transform.position.Y, wantedHeight, heightDamping * Time.Delta);
        Vector3 behind = Vector3.Transform(Vectors.Forward, Rotations.Euler(0f, yaw, 0f)) * distance;
        Vector3 position = target.position - behind;
        transform.position = position with { Y = currentHeight };
        transform.LookAt(target.position);
    }
}
