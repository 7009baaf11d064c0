namespace Reefbite.Game;

/// <summary>The shark's mouth: a visible fish that enters it feeds the shark and is eaten.</summary>
public sealed class EatFishEffect : Behaviour
{
    public const string SmallFishTag = "SmallFish";

    public SharkController? _sharkCall;
    private GameObject? _fishEat;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(SmallFishTag)) return;
        var body = other.gameObject.GetComponent<SkinnedMeshRenderer>();
        if (!body.Exists() || !body.enabled) return;
        if (GameManagerUW._gameMgrUW.Exists()) GameManagerUW._gameMgrUW.FishEaten(30f);
        if (_sharkCall.Exists()) _sharkCall.KillFishEffect(other.gameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(SmallFishTag)) return;
        _fishEat = other.gameObject;
        Invoke(nameof(Bleeding), 2f);
    }

    public void Bleeding()
    {
        if (_sharkCall.Exists()) _sharkCall.StopKillFish();
    }

    public void EatingFish() { }

    /// <summary>The last fish that left the mouth.</summary>
    public GameObject? LastFishOut => _fishEat;
}
