namespace Reefbite.Game;

/// <summary>
/// The turn settings and state both follow cameras share: how far the camera follows the target's facing,
/// backing off while the target spins faster than <see cref="spinTurnLimit"/>.
/// </summary>
public abstract class FollowCameraBase : CameraRig
{
    private const float SpinSettle = 0.75f;

    public float moveSpeed = 3f;
    public float turnSpeed = 1f;
    public float rollSpeed = 0.2f;
    public bool followVelocity = false;
    public bool followTilt = true;
    public float spinTurnLimit = 90f;
    public float targetVelocityLowerLimit = 4f;
    public float smoothTurnTime = 0.2f;
    public Vector3 rollUp = Vectors.Up;

    private float lastFlatAngle;
    private float currentTurnAmount;
    private float turnSpeedVelocityChange;

    protected float CurrentTurnAmount => currentTurnAmount;

    /// <summary>Steps 2 to 4 of a follow step: the facing and up of the target, and the turn amount.</summary>
    protected (Vector3 Facing, Vector3 Up) ReadTarget(Transform followed, float deltaTime)
    {
        Vector3 facing = followed.forward, up = followed.up;
        if (followVelocity)
        {
            up = Vectors.Up;
            var body = followed.gameObject.GetComponent<Rigidbody>();
            if (body.Exists() && body.velocity.Length() > targetVelocityLowerLimit) facing = Vectors.Normalized(body.velocity);
            currentTurnAmount = Maths.SmoothDamp(currentTurnAmount, 1f, ref turnSpeedVelocityChange, smoothTurnTime, deltaTime);
            return (facing, up);
        }
        float flatAngle = MathF.Atan2(facing.X, facing.Z) * Maths.Rad2Deg;
        if (spinTurnLimit <= 0f) currentTurnAmount = 1f;
        else
        {
            float spin = MathF.Abs(Maths.DeltaAngle(lastFlatAngle, flatAngle)) / deltaTime;
            float wanted = Maths.Clamp01(Maths.InverseLerp(spinTurnLimit, spinTurnLimit * SpinSettle, spin));
            float smoothing = wanted < currentTurnAmount ? 0.1f : 1f;
            currentTurnAmount = Maths.SmoothDamp(currentTurnAmount, wanted, ref turnSpeedVelocityChange, smoothing, deltaTime);
        }
        lastFlatAngle = flatAngle;
        return (facing, up);
    }

    /// <summary>Steps 6 and 7: the rotation the camera would turn to.</summary>
    protected Quaternion WantedRotation(Vector3 facing)
    {
        if (!followTilt)
        {
            facing.Y = 0f;
            if (facing.LengthSquared() < float.Epsilon) facing = transform.forward;
        }
        return Rotations.LookRotation(facing, rollUp);
    }

    /// <summary>Turns a direction toward another through the angle between them, its length easing alongside.</summary>
    protected static Vector3 SlerpDirection(Vector3 from, Vector3 to, float t)
    {
        t = Maths.Clamp01(t);
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        Vector3 a = from / fromLength, b = to / toLength;
        Vector3 axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f) return Vector3.Lerp(from, to, t);
        float degrees = MathF.Acos(Maths.Clamp(Vector3.Dot(a, b), -1f, 1f)) * Maths.Rad2Deg;
        Vector3 direction = Vector3.Transform(a, Rotations.AngleAxis(degrees * t, axis));
        return direction * Maths.Lerp(fromLength, toLength, t);
    }

    /// <summary>Hides every model and shows the chosen shark's, when there is one of that number.</summary>
    protected static void ShowChosen(GameObject?[] models)
    {
        foreach (var model in models)
            if (model.Exists()) model.SetActive(false);
        if (StaticVariables._sharkSelected == 0) StaticVariables._sharkSelected = 1;
        int chosen = StaticVariables._sharkSelected;
        if (chosen >= 1 && chosen <= models.Length && models[chosen - 1].Exists()) models[chosen - 1]!.SetActive(true);
    }
}
