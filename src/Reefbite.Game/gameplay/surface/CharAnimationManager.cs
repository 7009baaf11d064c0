/*
 * Keeps a scream latch: the first frame with the shark nearer than 30 starts the clip and the
 * sound, and ScreamNow then blocks a restart until the shark is farther than 30 again. The shark
 * is found by tag at start, and looked for again while it is missing.
 */
namespace Reefbite.Game;

/// <summary>Makes a person scream while the shark is within 30 and face it while it is farther than 10.</summary>
public sealed class CharAnimationManager : Behaviour
{
    private const float ScreamRange = 30f;
    private const float FaceRange = 10f;

    public GameObject? Croc;
    public bool ScreamNow = false;
    public AudioSource? _peopleScream;

    [NonSerialized] private Animation? _clips;

    protected override void OnStart()
    {
        _clips = GetComponent<Animation>();
        Croc = GameObject.FindWithTag(SurfaceTags.Player);
        _peopleScream = GameObject.FindWithTag(SurfaceTags.PeopleScream)?.GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (AutoCam.PlayerEnabled && !Croc.Exists()) Croc = GameObject.FindWithTag(SurfaceTags.Player);
        if (!Croc.Exists()) return;
        Vector3 shark = Croc.transform.position;
        float distance = Vector3.Distance(transform.position, shark);
        if (AutoCam.PlayerEnabled && distance < ScreamRange && !ScreamNow) StartScreaming();
        else if (AutoCam.PlayerEnabled && ScreamNow && distance > ScreamRange) ScreamNow = false;
        // Not tied to PlayerEnabled, so a person already screaming goes on facing the shark: at 20
        // away they turn, at 8 they hold their last facing.
        if (ScreamNow && distance > FaceRange) transform.LookAt(shark);
    }

    private void StartScreaming()
    {
        if (_clips.Exists()) _clips.CrossFade("ScreamNew", 0.1f);
        ScreamNow = true;
        if (_peopleScream.Exists() && !_peopleScream.isPlaying) _peopleScream.Play();
    }
}
