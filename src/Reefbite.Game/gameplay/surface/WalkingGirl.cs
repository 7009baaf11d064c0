namespace Reefbite.Game;

/// <summary>A person the shark can eat, like <see cref="Enemy"/>, who finds her effects at start and bleeds with the second effect for camera angle 3.</summary>
public sealed class WalkingGirl : Behaviour
{
    public ParticleSystem? EnemyBlood1;
    public ParticleSystem? EnemyBlood2;
    public GuiText? ScorePop;

    [NonSerialized] private Victim _victim;

    protected override void OnStart()
    {
        EnemyBlood1 = Victim.FindBlood("BloodParticle");
        EnemyBlood2 = Victim.FindBlood("2ndCamBlood");
        ScorePop = Victim.FindScorePop();
    }

    protected override void OnTriggerEnter(Collider other) =>
        _victim.Strike(this, other, ScorePop, StaticVariables._selectedCamAngle == 1 ? EnemyBlood1 : EnemyBlood2);

    public void DestroyMe() => Victim.Count(gameObject);
}
