namespace Reefbite.Game;

/// <summary>
/// What a person does when the leaping shark touches them, shared by <see cref="Enemy"/> and
/// <see cref="WalkingGirl"/>: a scream and a splash of blood, "+100", and 0.1 s later the person is gone and
/// counted. The once-flag makes a person count once, however many of the shark's shapes touch them.
/// </summary>
internal struct Victim
{
    public const int Points = 100;

    private bool _struck;

    /// <summary>Contacts are ignored while a revive offer holds the level (time at 0 or health out).</summary>
    public static bool SharkCanKill => TimeManager.guiTime != 0f && Controller.Health > 0f;

    /// <summary>The first valid contact with the shark; false when it was not one.</summary>
    public bool Strike(Behaviour person, Collider other, GuiText? scorePop, ParticleSystem? blood)
    {
        if (_struck || other.gameObject.tag != SurfaceTags.Player || !SharkCanKill) return false;
        _struck = true;
        string? scream = person.gameObject.tag switch
        {
            SurfaceTags.EnemyMale => "GuyScream",
            SurfaceTags.EnemyFeMale => "GirlScream",
            _ => null,
        };
        if (scream != null)
        {
            DesignPage.PlayAtCamera(scream);
            DesignPage.PlayAtCamera("BLOOD SPLASH");
            if (scorePop.Exists()) scorePop.text = "+" + Points;
        }
        person.Invoke("DestroyMe", 0.1f);
        if (blood.Exists()) blood.Play();
        return true;
    }

    public static void Count(GameObject person)
    {
        GameObject.Destroy(person);
        Prefs.SetInt(StoredKeys.LevelScore, Prefs.GetInt(StoredKeys.LevelScore) + Points);
        GameManager.TargetsFinished += 1;
    }

    public static ParticleSystem? FindBlood(string name) => GameObject.Find(name)?.GetComponent<ParticleSystem>();

    public static GuiText? FindScorePop() => GameObject.Find("ScorePop")?.GetComponent<GuiText>();
}
