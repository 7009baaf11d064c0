/*
 * Turns a gunman toward his target and times his shots by the animation. Coming within range sets
 * ShootTrigger, and the next frame starts a repeating PlayShootAnim. OnFrame then follows the
 * clip's own time and calls ShootNow once it passes ShotAt, with Shooted holding back further
 * bullets until the clip has started over.
 */
namespace Reefbite.Game;

/// <summary>
/// A gunman who faces the object named "ShooterTarget" and, once it has come within range, plays "Shoot" every
/// 3 s for the rest of the level and fires one bullet from the resource "Bullet" at it on each play.
/// </summary>
public sealed class Shooter : Behaviour
{
    public const string TargetName = "ShooterTarget";
    private const string ShootClip = "Shoot";
    /// <summary>
    /// Clip times in seconds: a play fires past 1.2, and a time below ReloadBefore makes the next
    /// play ready to fire.
    /// </summary>
    private const float ShotAt = 1.2f;
    private const float ReloadBefore = 1.0f;
    private const float BulletForce = 2000f;

    public Transform? SpawnPoint;
    public Transform? Target;
    public float MyRange = 20f;
    public bool ImAcctive;
    public bool ShootTrigger;

    [NonSerialized] private bool Shooted;
    [NonSerialized] private GameObject? Bullet;
    [NonSerialized] private Vector3 Direction;
    [NonSerialized] private Vector3 LookAtMe;
    [NonSerialized] private Animation? _clips;

    protected override void OnStart()
    {
        ImAcctive = false;
        _clips = GetComponent<Animation>();
    }

    protected override void OnFrame()
    {
        if (ShootTrigger)
        {
            // The first play comes without delay; clearing the trigger below keeps later frames
            // from starting more repeats.
            InvokeRepeating(nameof(PlayShootAnim), 0f, 3f);
            ShootTrigger = false;
        }
        var targetObject = GameObject.Find(TargetName);
        if (!targetObject.Exists()) return;
        if (!Target.Exists()) Target = targetObject.transform;
        // ImAcctive stays set after the first approach, so leaving the range does not stop the
        // shooting.
        if (Vector3.Distance(transform.position, Target.position) < MyRange && !ImAcctive)
        {
            ImAcctive = true;
            ShootTrigger = true;
        }
        // Taking his own height keeps him upright instead of tilting toward a higher or lower
        // target.
        LookAtMe = new Vector3(Target.position.X, transform.position.Y, Target.position.Z);
        transform.LookAt(LookAtMe);
        if (!_clips.Exists() || !_clips.IsPlaying(ShootClip)) return;
        float time = _clips[ShootClip]!.time;
        // At 1.25 s the bullet leaves and Shooted blocks the frames after it; at 0.02 s of the
        // next play it is cleared again.
        if (time > ShotAt && !Shooted) ShootNow();
        if (time < ReloadBefore) Shooted = false;
    }

    public void PlayShootAnim()
    {
        if (ImAcctive && _clips.Exists()) _clips.Play();
    }

    /// <summary>One bullet from the muzzle at the target; a scene without the target fires none.</summary>
    public void ShootNow()
    {
        var targetObject = GameObject.Find(TargetName);
        if (!targetObject.Exists() || !SpawnPoint.Exists()) return;
        Target = targetObject.transform;
        Log.Info($"Distance_{Vector3.Distance(transform.position, Target.position)}");
        Log.Info("Shooted");
        // Unit length, so the force is the same at every distance.
        Direction = Vectors.Normalized(Target.position - SpawnPoint.position);
        var prefab = Assets.Load<Prefab>(SurfaceTags.Bullet);
        // Set before the prefab check, so a missing resource is not asked for again on each later
        // frame of this play.
        Shooted = true;
        if (prefab == null) return;
        Bullet = GameObject.Instantiate(prefab, SpawnPoint.position, Quaternion.Identity);
        var body = Bullet.GetComponent<Rigidbody>();
        if (body.Exists())
        {
            // A kinematic body ignores forces, so this has to come before AddForce.
            body.isKinematic = false;
            body.AddForce(Direction * BulletForce);
        }
        // One second is well under the 3 s between plays, so Bullet still holds this shot when
        // DestroyBullet runs.
        Invoke(nameof(DestroyBullet), 1f);
        DesignPage.PlayAtCamera("Gun");
    }

    public void DestroyBullet()
    {
        if (Bullet.Exists()) GameObject.Destroy(Bullet);
    }
}
