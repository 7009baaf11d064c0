namespace Reefbite.Game;

/// <summary>A person the shark can eat; finds the blood effects and the score pop-up one second after start.</summary>
public sealed class Enemy : Behaviour
{
    public ParticleSystem? EnemyBlood1;
    public ParticleSystem? EnemyBlood2;
    public GuiText? ScorePop;

    [NonSerialized] private Victim _victim;

    protected override void OnStart() => Invoke(nameof(LoadBlood), 1f);

    public void LoadBlood()
    {
        EnemyBlood1 = Victim.FindBlood("BloodParticle");
        EnemyBlood2 = Victim.FindBlood("2ndCamBlood");
        ScorePop = Victim.FindScorePop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int angle = StaticVariables._selectedCamAngle;
        _victim.Strike(this, other, ScorePop, angle == 1 || angle == 3 ? EnemyBlood1 : EnemyBlood2);
    }

    public void DestroyMe() => Victim.Count(gameObject);
}
